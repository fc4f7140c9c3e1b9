using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Patience.Game.Features.Dc;
using Patience.Game.Features.Deck;
using Patience.Game.Features.Tasks;
using Patience.Game.Frame;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Logic;
using Patience.Game.Frame.UI;
using Patience.Game.Screens.Game.GameTask;
using Patience.Game.Screens.Game.Hud.Gem;
using Patience.Game.Screens.Game.Journey;
using Patience.Game.Screens.Game.Level;
using Patience.Game.Screens.Game.Settings;
using Patience.Game.Screens.Game.TreasureBox;
using Patience.Game.Screens.Home;
using Patience.Game.Screens.Home.CalendarChallenge;
using Patience.Game.Screens.Home.Decks;
using Patience.Game.Screens.Home.Journey;
using Patience.Game.Screens.Home.Navigation;
using Patience.Game.Screens.Home.StageChallenge;
using Patience.Game.TableView.Effects;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.Frame.Launch;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;
using Patience.Toolkit.Widgets;
using Xunit;
using static Patience.Game.Tests.Robustness.AdvancedSaves;

namespace Patience.Game.Tests.Robustness;

/// <summary>
/// The scene scan: a random run from an advanced save looks at every object in the scene after each action,
/// and watches every effect the effect player shows in every frame. Each frame component that a screen is
/// meant to carry must be met live, and each effect of the catalogue that a moment of the game asks for must
/// show in that moment (its screen open). Moments a short random run seldom reaches (a box opened, a level
/// gained, a pack drawn, a won day's coin) are then played on the same save after a restart.
/// </summary>
public sealed class SceneScanTests : GlobalStateTest
{
    private const int RandomActions = 1200;
    private static readonly DateTimeOffset StartDay = new(2026, 3, 12, 8, 0, 0, TimeSpan.Zero);

    /// <summary>The components that the screens carry, each with the test of meeting it live.</summary>
    private static readonly Dictionary<string, Func<Component, bool>> Expected = new(StringComparer.Ordinal)
    {
        ["UIParticle"] = c => c is UIParticle { System.IsPlaying: true },
        ["ParticleSystemWidget"] = c => c is ParticleSystemWidget w && w.ParticleSystems.Any(p => p.System?.IsPlaying == true),
        ["IncreaseNumberEffect"] = c => c is IncreaseNumberEffect,
        ["RedDotItem"] = c => c is RedDotItem,
        ["SettingsRedDot"] = c => c is SettingsRedDot,
        ["BuffIconItem"] = c => c is BuffIconItem,
        ["RecyclingList"] = c => c is RecyclingList,
        ["RecyclingGrid"] = c => c is RecyclingGrid,
        ["TreasureBox"] = c => c is Patience.Game.Screens.Game.TreasureBox.TreasureBox,
        ["BehaviourGameDescWidget"] = c => c is BehaviourGameDescWidget,
        ["ButtonScaleAnim"] = c => c is ButtonScaleAnim,
        ["UIRaycast"] = c => c is UIRaycast,
        ["UIToggle"] = c => c is UIToggle,
        ["ExchangeImageToggle"] = c => c is ExchangeImageToggle,
        ["CustomToggle"] = c => c is CustomToggle,
        ["ClickListener"] = c => c is ClickListener,
        // As the card view's base: the card takes its taps and drags through it.
        ["InputListener"] = c => c is InputListener && c.GetType().Name == "CardViewUI",
        ["OrientBindingWidget"] = c => c is OrientBindingWidget,
        ["CanvasResolutioner"] = c => c is CanvasResolutioner,
        ["CustomTimer"] = c => c is CustomTimer,
        ["GemIconControllerWidget"] = c => c is GemIconControllerWidget,
    };

    /// <summary>The effects that moments of the game ask for, each with the screens of its moment.</summary>
    private static readonly Dictionary<PfxType, Type[]> Moments = new()
    {
        [PfxType.MarkTarget] = [typeof(JourneyNode)],
        [PfxType.TBRewardShow] = [typeof(TreasureBoxNode)],
        [PfxType.TBRewardMulti] = [typeof(TreasureBoxNode)],
        [PfxType.TBRewardFly] = [typeof(TreasureBoxNode)],
        [PfxType.PropCollection] = [typeof(TreasureBoxNode)],
        [PfxType.TreasureBoxShake] = [typeof(GameFixTaskNode)],
        [PfxType.PropPopup] = [typeof(LevelUpNode)],
        [PfxType.DeckFly] = [typeof(DrawOneCardNode), typeof(DrawTenCardsNode)],
        [PfxType.CoinFly] = [typeof(BuffDcNode), typeof(DailyChallengeNode)],
        [PfxType.DcFlyTo] = [typeof(BuffDcNode), typeof(DailyChallengeNode)],
    };

    private readonly HashSet<string> _met = new(StringComparer.Ordinal);
    private readonly HashSet<PfxType> _inTheirMoment = [];
    private readonly List<string> _outOfMoment = [];

    [Fact]
    public void A_random_run_from_an_advanced_save_meets_every_placed_component_and_each_moment_asks_for_its_effect()
    {
        var folder = Directory.CreateTempSubdirectory("patience-scan-").FullName;
        try
        {
            Write(Kind.Advanced, folder, StartDay);
            using (var player = new RandomPlayer(7, folder, "en", landscape: true, StartDay, Watch))
            {
                player.AfterEachAction = () => Scan(player.Game);
                player.Run(RandomActions, maxFaults: 10);
                Assert.True(player.Faults.Count == 0, string.Join("\n", player.Faults));
            }
            PlayTheMomentsNotMet(folder);

            var missing = Expected.Keys.Where(k => !_met.Contains(k)).ToList();
            Assert.True(missing.Count == 0, "never met live: " + string.Join(", ", missing));
            var unasked = Moments.Keys.Where(t => !_inTheirMoment.Contains(t)).ToList();
            Assert.True(unasked.Count == 0, "never asked for in its moment: " + string.Join(", ", unasked));
            Assert.True(_outOfMoment.Count == 0, "shown out of its moment: " + string.Join(", ", _outOfMoment.Distinct()));
        }
        finally
        {
            GameStatics.ResetAll();
            Directory.Delete(folder, recursive: true);
        }
    }

    // Every frame, the effects showing now, and whether their moment's screen is open.
    private void Watch(LaunchHost game) =>
        game.Host.World.Add(new SceneObject("SceneScan")).AddComponent<EffectWatch>().Seen = OnEffect;

    private void OnEffect(int pfxType)
    {
        var type = (PfxType)pfxType;
        if (!Moments.TryGetValue(type, out var screens))
            return;
        if (screens.Any(s => MainPage.Instance?.FindNode(s) is { Owner.ActiveInHierarchy: true }))
            _inTheirMoment.Add(type);
        else
            _outOfMoment.Add(type.ToString());
    }

    private void Scan(LaunchHost game)
    {
        foreach (var root in game.Host.World.Roots)
        {
            // The settings buttons' red dot waits hidden until a reply comes: it counts as met where its button shows.
            if (root.GetComponentsBelow<SettingsRedDot>(includeInactive: true).Any(d => d.Owner.Parent?.ActiveInHierarchy == true))
                _met.Add("SettingsRedDot");
            foreach (var component in root.GetComponentsBelow<Component>())
            {
                foreach (var (name, meets) in Expected)
                {
                    if (!_met.Contains(name) && meets(component))
                        _met.Add(name);
                }
            }
        }
    }

    // The moments a random run seldom reaches, played on the same save after a restart, each the way its
    // screen is opened in play.
    private void PlayTheMomentsNotMet(string folder)
    {
        GameStatics.ResetAll();
        using var game = new LaunchHost(dataFolder: folder, clock: new FakeTimeProvider(StartDay.AddDays(1)));
        Watch(game);
        game.StartUp();
        RunUntil(game, () => MainPage.Instance!.GetNode<HomeContinueNode>() is { IsOpen: true }, 6);
        DeclineTheGameLeftInPlay(game);
        game.Host.RunFor(2);
        if (!_met.Contains("ExchangeImageToggle") || !_met.Contains("RedDotItem"))
        {
            // The options, as the home page's settings button opens them (the run may leave a tab over the page).
            MainPage.Instance!.OpenNode(UITypes.FindNode("SimpleSettingsNode")!, OpenPolicy.Default, new UiArg { source = "homepage_scr" });
            game.Host.RunFor(1);
            Assert.True(MainPage.Instance!.GetNode<Patience.Game.Screens.Game.Settings.SimpleSettingsNode>() is { IsOpen: true });
            Scan(game);
            Click(game, MainPage.Instance.GetNode<Patience.Game.Screens.Game.Settings.SimpleSettingsNode>()!.CloseButton.Rect);
            game.Host.RunFor(1);
            Assert.Empty(game.Errors);
        }
        Visit(game, [PfxType.MarkTarget], () => HomeNodeManager.OpenHome(HomeNodeManager.HomeNodeType.Journey), 2);
        Visit(game, [PfxType.TreasureBoxShake, PfxType.TBRewardShow, PfxType.TBRewardFly, PfxType.PropCollection, PfxType.TBRewardMulti], () => OpenTaskBoxes(game), 0);
        Visit(game, [PfxType.PropPopup], () => ClaimLevelUp(game), 0);
        Visit(game, [PfxType.DeckFly], DrawOneCard, 2);
        Visit(game, [PfxType.CoinFly, PfxType.DcFlyTo], FlyWonDaysCoin, 3);
        if (!_met.Contains("CustomToggle") || !_met.Contains("RecyclingGrid"))
        {
            // The table backgrounds' grid of tiles, as the options open it.
            var desk = UITypes.FindNode(Patience.Game.Screens.Game.Settings.SimpleSettingsNode.CustomDeskNodeName)!;
            MainPage.Instance!.OpenNode(desk, OpenPolicy.Default, Patience.Game.Screens.Game.Settings.SimpleSettingsNode.DeskIndexBackground,
                Patience.Game.Screens.Game.Settings.SimpleSettingsNode.FromOptions);
            game.Host.RunFor(1);
            Assert.Empty(game.Errors);
        }
        Scan(game);
    }

    // A game left in play offers itself whenever the home page opens; the player declines it.
    private static void DeclineTheGameLeftInPlay(LaunchHost game)
    {
        if (MainPage.Instance!.GetNode<HomeContinueNode>() is not { IsOpen: true } offer)
            return;
        Click(game, offer.CancelButton.Rect);
        game.Host.RunFor(1);
    }

    private void Visit(LaunchHost game, PfxType[] effects, Action reach, double seconds)
    {
        if (effects.All(_inTheirMoment.Contains))
            return;
        reach();
        game.Host.RunFor(seconds);
        Assert.Empty(game.Errors);
    }

    // Finished tasks fill the daily bar and its first box shakes; opened, its reward is doubled by a video
    // (shown, multiplied, flown and collected).
    private static void OpenTaskBoxes(LaunchHost game)
    {
        var tasks = GameTaskDataManager.Instance!;
        tasks.UpdateForLevel(true);
        tasks.CompleteGames = 3;
        tasks.WinStreak = tasks.MaxWinStreak = 2;
        tasks.UsingHint = 2;
        tasks.CollectCard = 3;
        GameTaskUILogic.Run(new GameTaskUILogicArg("homepage_scr", null));
        game.Host.RunFor(5);
        var page = MainPage.Instance!;
        var dialog = page.GetNode<GameFixTaskNode>()!;
        Click(game, dialog.Boxes.Values.First(b => b.IsShaking).Rect!);
        game.Host.RunFor(3);
        var reveal = page.GetNode<TreasureBoxNode>()!;
        Assert.True(reveal.IsOpen);
        Click(game, reveal.DoubleButton.Rect);
        RunUntil(game, () => page.GetNode<Patience.Game.Screens.Game.Ads.SelfRewardAdNode>() is { IsOpen: true }, 3);
        game.Host.RunFor(5.3);
        Click(game, page.GetNode<Patience.Game.Screens.Game.Ads.SelfRewardAdNode>()!.CloseButton.Rect);
        RunUntil(game, () => !reveal.IsOpening, 10);
        Click(game, dialog.CloseButton.Rect);
    }

    // The player reaches the next level that pays a prop, and claims it.
    private static void ClaimLevelUp(LaunchHost game)
    {
        var levels = Patience.Game.Features.Levels.LevelDataManager.Instance!;
        var next = Enumerable.Range(levels.Level + 1, 40).First(l => levels.GetLevelRewards(l) is [{ Type: >= Patience.Game.Persistence.Records.PropType.Exp and <= Patience.Game.Persistence.Records.PropType.Diamond }, ..]);
        Patience.Game.Persistence.Records.LevelStoreData.Data.CurLevel = next;
        UILogicMgr.Inst!.DoLogic<LevelUpUILogic>(new LevelUpUILogicArg(null, default));
        game.Host.RunFor(1);
        var node = MainPage.Instance!.GetNode<LevelUpNode>()!;
        Click(game, node.RightButton.Rect);
        game.Host.RunFor(0.5);
    }

    private static void DrawOneCard()
    {
        Assert.Equal(DeckLotteryResult.Success, DeckPacketHandler.Lottery(out var result, 1));
        MainPage.Instance!.OpenNode<DrawOneCardNode>(OpenPolicy.Default, new DrawCardArg(Vector3.Zero, result!, null, 1));
    }

    // Back from a won stage day: its coin flies from the results to its day and on to the trophy.
    private static void FlyWonDaysCoin()
    {
        var dc = DcDataManager.Inst!;
        dc.UpdateDcData(DcDataManager.CurrentDay);
        dc.SetSelectDate(DcDataManager.CurrentDay);
        MainPage.Instance!.OpenNode<BuffDcNode>(OpenPolicy.Default, BuffDcNodeArg.FromData("result_scr") with { CoinFlyOriginPos = new Vector3(0, -3, 0) });
    }

    private static void Click(LaunchHost game, Rect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var point = game.Host.World.Camera.WorldToScreen((corners[0] + corners[2]) / 2);
        game.Host.Click(point.X, point.Y);
    }

    private static void RunUntil(LaunchHost game, Func<bool> condition, double seconds)
    {
        for (var t = 0.0; t < seconds && !condition(); t += 0.1)
            game.Host.RunFor(0.1);
    }

    /// <summary>Tells, every frame, the type of each effect the effect player shows.</summary>
    private sealed class EffectWatch : Component
    {
        public Action<int>? Seen { get; set; }

        protected override void OnLateUpdate(FrameTime time)
        {
            if (PfxMgr.Inst is not { } pfx)
                return;
            foreach (var effect in pfx.ShowingInstances)
                Seen?.Invoke(effect.Info.PfxType);
        }
    }
}
