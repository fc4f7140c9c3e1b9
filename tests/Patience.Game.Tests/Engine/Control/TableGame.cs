/*
 * Runs complete games without a screen and supplies the helpers that play and observe them.
 * TableGame wires the store, the deal library, the table and the controller together, then moves a
 * fake clock and the controller forward frame by frame. RecordingFeatures receives the
 * controller's outgoing calls and keeps them for assertions. ControllerPlayer plays hints through
 * that controller, and WinnableDeals searches seeded shuffles for deals that hints can win, which
 * TableGame uses as its default library. Much of the wiring goes through static state, so a game
 * should be disposed before the next one is made.
 */
using Microsoft.Extensions.Time.Testing;
using Patience.Game.Engine.Binding;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Deals;
using Patience.Game.Engine.Handlers;
using Patience.Game.Engine.Model;
using Patience.Game.Engine.Score;
using Patience.Game.Persistence.Records;
using Patience.Game.Persistence.Store;
using Patience.Game.Tests.Persistence.Support;
using Xunit;

namespace Patience.Game.Tests.Engine.Control;

/// <summary>
/// A game as the program runs it, without a screen: the save store over a temporary folder, the deal
/// library over small tables, the single table and its controller, and frames stepped by hand.
/// </summary>
sealed class TableGame : IDisposable
{
    public const float Frame = 1f / 60;
    public const int LadderDealCount = 4;

    /// <summary>
    /// The order matters: the store's clock and random source are set before the store is created,
    /// and the settings and general data are used only after that. Each consumer gets its own
    /// Random with the same seed, so numbers drawn by one do not shift the sequence of another.
    /// </summary>
    public TableGame(bool draw3 = false, int seed = 1, TempDataFolder? folder = null, DealTables? tables = null)
    {
        // A folder passed in stays with the caller, which lets a test open a second game over the
        // same saved files.
        OwnsFolder = folder is null;
        Folder = folder ?? new TempDataFolder();
        Clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        StoreEnvironment.Time = Clock;
        StoreEnvironment.Random = new Random(seed);
        StoreManager.Create(Folder);
        SettingsData.Data.IsDraw3CardMode = draw3;
        Tables = tables ?? LadderOf(WinnableDeals.Draw1);
        CardDatabase.Init(Tables, GeneralData.Data, new Random(seed));
        Chess = ChessData.Create(GameData.Data, new SettingsTableSettings(), new Random(seed));
        // Looks the manager up at save time instead of capturing one, so a save made when there is
        // no manager does nothing here.
        StoreManager.BeforeEncode = () => ChessManager.Instance?.BeforeSave();
        Manager = ChessManager.Create(Chess, Features, Clock);
        Manager.Init(isWinStreak: true, isStaticQLayer: false);
    }

    bool OwnsFolder { get; }
    public TempDataFolder Folder { get; }
    /// <summary>
    /// Property initializers run before the constructor body, so the clock and the features already
    /// exist when the constructor hands them out.
    /// </summary>
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 10, 9, 30, 0, TimeSpan.Zero));
    public DealTables Tables { get; }
    public RecordingFeatures Features { get; } = new();
    public ChessData Chess { get; }
    public ChessManager Manager { get; }
    public IGameRecord Record => Chess.Record;

    /// <summary>Every ladder row deals from ids 1 to <see cref="LadderDealCount"/>; those are the given deals.</summary>
    public static DealTables LadderOf(IReadOnlyList<string> deals)
    {
        var t = new DealTables();
        // Ids start at 1, so the deal at list index 0 gets id 1.
        for (var i = 0; i < deals.Count; i++)
            t.Deals[i + 1] = new DealRow(i + 1, deals[i], 3, 1);
        // The upper bound is exclusive: four deals give 1 and 5, which covers ids 1 to 4.
        for (var id = CardDatabase.FirstLadderRow; id <= CardDatabase.LastLadderRow; id++)
            t.Ladder[id] = new LadderRow(id, 1, 1 + deals.Count, 2, 2);
        t.Draw3 = new Draw3Ranges(1, deals.Count, 1, 0);
        return t;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The clock moves first, so the update sees the same elapsed time on the clock as in
            // its argument.
            Clock.Advance(TimeSpan.FromSeconds(Frame));
            Manager.Update(Frame);
        }
    }

    /// <summary>
    /// A part of a frame is rounded up to a whole one: 0.01 seconds is 0.6 of a frame and steps
    /// one.
    /// </summary>
    public void Seconds(float seconds) => Frames((int)Math.Ceiling(seconds / Frame));

    /// <summary>Starts a Random game and steps until it can be played.</summary>
    public void StartRandom()
    {
        Manager.NewGame();
        Frames(3);
        Assert.Equal(StateGame.Playing, Record.GameState);
    }

    /// <summary>Starts a game of a given deal and steps until it can be played.</summary>
    public void Start(string deal, GameType type = GameType.Random)
    {
        // GameStart is called directly and not through NewGame, so the record is first reset here
        // with the wanted draw mode and type.
        Record.Reset(Chess.Settings.IsDraw3CardMode, false, false, type);
        Manager.GameStart(new GameStartArg { CardData = deal, GameType = type, LastGameType = type }, false);
        Frames(3);
        Assert.Equal(StateGame.Playing, Record.GameState);
    }

    /// <summary>The table as text: each holder's cards bottom up, "#" before a face-down card.</summary>
    public string Snapshot() => Snap(Chess);

    /// <summary>
    /// Holders are joined in a fixed order: play, result, then hide. An empty holder still leaves
    /// its separator, so a card that changes holder always changes the text. A face-down card 0
    /// under a face-up card 1 reads "#ab".
    /// </summary>
    public static string Snap(ChessData chess)
    {
        var parts = new List<string>();
        foreach (var zone in new BaseZoneData[] { chess.PlayData, chess.ResultData, chess.HideData })
        {
            for (var h = 0; h < zone.Length; h++)
                parts.Add(string.Concat(zone.GetCardsById((HolderId)h)!.Select(c => (c.IsUnlock ? "" : "#") + CardUtil.GetCardChar(c.Index))));
        }
        return string.Join('|', parts);
    }

    public void Dispose()
    {
        // The store goes first, because it works over the folder that may be deleted next.
        StoreManager.Instance?.Destroy();
        if (OwnsFolder)
            Folder.Dispose();
    }
}

/// <summary>The features around the table, recording what the controller asked of them.</summary>
sealed class RecordingFeatures : ChessFeatures
{
    public OpenCounters Counters { get; } = new();
    public override IGameTaskCounters TaskCounters => Counters;
    /// <summary>
    /// Each entry holds the state and the completed games as they were when the save was asked for,
    /// so a test can check what had been updated by then. It is added before the base call and
    /// needs a live ChessManager.
    /// </summary>
    public List<(StateGame State, int CompleteGames)> Saves { get; } = [];
    public List<GameFailType> LimitFails { get; } = [];
    public List<string> Tips { get; } = [];
    public List<string> Messages { get; } = [];
    public int NoMoveFails { get; private set; }
    public int WinFlows { get; private set; }
    public int StartFlows { get; private set; }
    /// <summary>
    /// Handed to the callback at once, inside ShowRewardedVideo, so a test must set it before the
    /// action that asks for a video.
    /// </summary>
    public RewardOutcome Video { get; set; } = RewardOutcome.NotReady;
    public JourneyGame? Journey { get; set; }

    public override void Save()
    {
        Saves.Add((ChessManager.Instance!.Record.GameState, Counters.CompleteGames));
        base.Save();
    }

    public override void SaveInBackground()
    {
        Saves.Add((ChessManager.Instance!.Record.GameState, Counters.CompleteGames));
        base.SaveInBackground();
    }

    /// <summary>
    /// This and the other recording overrides below do not call the base method; only the two saves
    /// do.
    /// </summary>
    public override void OpenLimitFail(GameFailType type) => LimitFails.Add(type);
    public override void OpenNoMoveFail() => NoMoveFails++;
    public override void StartGameWinWorkFlow() => WinFlows++;
    public override void StartGameWorkFlow(GameType type, bool isNewGame) => StartFlows++;
    public override void ShowTipBar(string key) => Tips.Add(key);
    public override void ShowMessage(string key) => Messages.Add(key);
    public override void ShowRewardedVideo(string position, Action<RewardOutcome> outcome) => outcome(Video);
    public override JourneyGame? CreateJourneyGame() => Journey;
    public List<bool> FirstClickChanges { get; } = [];
    public override void OnFirstClickChanged(bool hasFirstClick) => FirstClickChanges.Add(hasFirstClick);

    public sealed class OpenCounters : IGameTaskCounters
    {
        public bool IsFixGameTaskOpen => true;
        public int WinStreak { get; set; }
        public int MaxWinStreak { get; set; }
        public int CompleteGames { get; set; }
        public int CollectCard { get; set; }
        public int UsingHint { get; set; }
        public int UsingUndo { get; set; }
        public int UsingMagicWand { get; set; }
    }
}

/// <summary>Plays through the controller as a person would: taps where a tap does the hint's move, drags otherwise.</summary>
static class ControllerPlayer
{
    /// <summary>Plays hints until the table can complete itself; false when the hints run out.</summary>
    public static bool PlayToCompletable(TableGame g, int maxSteps = 600)
    {
        // The step limit ends a game whose hints go round in circles, which then counts as not
        // completable.
        for (var step = 0; step < maxSteps; step++)
        {
            // The controller gets a frame before each move, so a change of state caused by the
            // last move is seen by the check below.
            g.Frames(1);
            if (g.Record.GameState != StateGame.Playing)
                return false;
            if (g.Chess.IsAutoFill())
                return true;
            if (!PlayOneHint(g))
                return false;
        }
        return false;
    }

    /// <summary>
    /// Plays one hint and returns true only if the move count rose, so an action the controller
    /// ignored counts as a failure.
    /// </summary>
    public static bool PlayOneHint(TableGame g)
    {
        g.Chess.TipData.DoCheck();
        var hints = g.Chess.TipData.CheckResults;
        if (hints.Count == 0)
            return false;
        // Prefers a hint that moves a card; the stock is clicked only when all hints lead to the
        // Hide zone.
        var hint = hints.FirstOrDefault(h => h.ToZone != Zone.Hide) ?? hints[0];
        var moves = g.Record.Move;
        if (hint.ToZone == Zone.Hide)
        {
            ChessHandler.DoClickStock();
            return g.Record.Move > moves;
        }
        var (card, zone, holder) = (hint.Target!, hint.ToZone, hint.ToHolderId);
        var tap = g.Chess.CheckNextTarget(card);
        // Compared before the result is recycled, because a recycled object may be reused and must
        // not be read afterwards.
        var tapDoesIt = tap is not null && tap.ToZone == zone && tap.ToHolderId == holder;
        if (tap is not null)
            CheckResult.Recycle(tap);
        // A tap is used only on even move counts, so both input paths get exercised. If a tap
        // would do the move, it is tapped at move 4 but dragged at move 5.
        if (tapDoesIt && g.Record.Move % 2 == 0)
        {
            g.Manager.DoClickCard(card);
        }
        else
        {
            if (!g.Manager.DoDragCardBegin(card))
                return false;
            g.Manager.DoDragCardEnd(zone, holder);
        }
        return g.Record.Move > moves;
    }
}

/// <summary>Deals the hint player wins, found once per run.</summary>
static class WinnableDeals
{
    /// <summary>
    /// The search plays many games, so it runs only when a test first needs the deals, and its
    /// result is shared afterwards.
    /// </summary>
    static readonly Lazy<string[]> s_draw1 = new(() => Find(false, TableGame.LadderDealCount));
    static readonly Lazy<string[]> s_draw3 = new(() => Find(true, 2));

    public static IReadOnlyList<string> Draw1 => s_draw1.Value;
    public static IReadOnlyList<string> Draw3 => s_draw3.Value;

    static string[] Find(bool draw3, int count)
    {
        var found = new List<string>();
        // Seeds are tried in order from 0, and the search stops as soon as enough deals are found.
        for (var seed = 0; seed < 5000 && found.Count < count; seed++)
        {
            var t = new Table(draw3, seed);
            t.Play.Start("");
            var deal = t.Record.CardData!;
            if (HintPlayer.PlayToWin(t))
                found.Add(deal);
        }
        // Fails if 5000 seeds were too few. Lazy keeps the exception, so later uses of the deals
        // in the same run fail too.
        Assert.Equal(count, found.Count);
        return [.. found];
    }
}
