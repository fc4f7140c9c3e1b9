using Patience.Game.Engine.Handlers;
using Patience.Game.Engine.Model;
using Patience.Game.Features.Levels;
using Patience.Game.Features.Props;
using Patience.Game.Features.RoyalBuff;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Persistence.Hub;
using Patience.Game.Persistence.Records;
using Patience.Game.Persistence.Store;
using Patience.Game.Services.Support;
using Patience.Game.Services.UserId;

namespace Patience.Game.Features.Common;

/// <summary>
/// The rules every feature shares: the level at which each one opens, what reaching a level sets off, the
/// royal-buff start, the treasure-box roll, the support entry and the score-factor level. It keeps no state.
/// </summary>
public static class CommonHandler
{
    /// <summary>A level no player reaches.</summary>
    public const int NeverUnlocked = int.MaxValue;

    /// <summary>Every rolled box offers to double its reward.</summary>
    public const int TreasureBoxMulti = 2;

    /// <summary>Support opened within this many seconds is active again at start-up.</summary>
    public const long SupportActiveSeconds = 86401;

    /// <summary>The interstitial pacing for installs from 1.27.0 on.</summary>
    public const string AdInterPacing = "420,50";

    static readonly Version AdInterPacingFrom = new(1, 27, 0);

    static readonly Dictionary<ConditionFunction, int> UnlockLevels = new()
    {
        [ConditionFunction.Journey] = 1,
        [ConditionFunction.Gem] = 2,
        [ConditionFunction.RateUs] = 4,
        [ConditionFunction.Deck] = 5,
        [ConditionFunction.Task] = 5,
        [ConditionFunction.RoyalBuff] = 6,
        [ConditionFunction.DailyChallenge] = 8,
        [ConditionFunction.Roulette] = NeverUnlocked,
    };

    // The royal buff collects aces in this suit order; index 0 is a placeholder so that level N takes N suits.
    const int CardsPerSuit = 13;

    static readonly CardStyle[] RoyalBuffSuits = [CardStyle.None, CardStyle.Club, CardStyle.Heart, CardStyle.Diamond, CardStyle.Spade];

    static int CurrentLevel => LevelDataManager.Instance?.Level ?? LevelStoreData.Data?.CurLevel ?? 1;

    /// <summary>Whether the player's level has reached the feature's unlock level; never for a feature without one.</summary>
    public static bool IsConditionFunctionMet(ConditionFunction function) =>
        UnlockLevels.TryGetValue(function, out var level) && CurrentLevel >= level;

    /// <summary>The level at which the feature opens, 0 for one without a level.</summary>
    public static int GetUnlockLv(ConditionFunction function) => UnlockLevels.GetValueOrDefault(function);

    /// <summary>Runs once for every level gained, after the level was raised: its rewards, then the unlocks.</summary>
    public static void OnLevelUp()
    {
        LevelHandler.AddRewardForLevelUp();
        var level = CurrentLevel;
        FeatureHooks.RouletteLevelUp?.Invoke(level);
        FeatureHooks.GemLevelUp?.Invoke(level);
        FeatureHooks.DailyChallengeLevelUp?.Invoke(IsConditionFunctionMet(ConditionFunction.DailyChallenge));
        FeatureHooks.DeckShopLevelUp?.Invoke(IsConditionFunctionMet(ConditionFunction.Deck));
        FeatureHooks.TasksLevelUp?.Invoke(IsConditionFunctionMet(ConditionFunction.Task));
        Messager.Dispatch(MessageCmd.OnLevelUp);
    }

    /// <summary>The stage score changed: the play button's red dot, then the score's listeners.</summary>
    public static void OnStageScoreChange()
    {
        Messager.Dispatch(MessageCmd.RefreshRedDotOfPlay);
        Messager.Dispatch(MessageCmd.StageScoreChange);
    }

    /// <summary>The rate-us prompt was shown.</summary>
    public static void DoRateUsState() => GeneralData.Data.HasShowRateUs = true;

    /// <summary>Whether the royal buff is unlocked.</summary>
    public static bool IsRoyalBuffActive() => IsConditionFunctionMet(ConditionFunction.RoyalBuff);

    /// <summary>Whether the royal buff applies to the game now: a random game, unlocked and switched on.</summary>
    public static bool IsRoyalBuffCanUsing() =>
        GameData.Data?.NowGameType == GameType.Random && IsRoyalBuffActive() && (RoyalBuffData.Data?.IsOn ?? false);

    /// <summary>
    /// Plays the aces of the royal buff at the start of a game and opens its start screen, which calls
    /// <paramref name="finished"/>. Without the screen or a card's zone view, <paramref name="finished"/> runs at once,
    /// so the game-start flow goes on.
    /// </summary>
    public static void UsingRoyalBuff(int level, Action? finished)
    {
        var arg = new RoyalBuffArg { Level = level, Callback = finished };
        var last = Math.Min(RoyalBuffSuits.Length - 1, level);
        // Every ace's place as dealt, read before any of them leaves it: an ace taken from a pile would shift
        // the places the model gives the cards under it, while their views stay where they were dealt.
        var places = RoyalBuffSuits.Skip(1).Take(last).ToDictionary(suit => suit, suit => FeatureHooks.CardSlot?.Invoke(AceIndex(suit)));
        for (var i = 1; i <= last; i++)
        {
            var suit = RoyalBuffSuits[i];
            var record = ChessHandler.CollectCard(suit, CardValue.One);
            if (!record.IsMove)
                continue;
            if (places[suit] is not { } slot)
            {
                D.Error("[CommonHandler] No view of zone {0}; the royal buff starts without its screen", record.FromZone);
                finished?.Invoke();
                return;
            }
            arg.MoveRecords[suit] = record;
            arg.Slots[suit] = slot;
        }
        if (FeatureHooks.OpenRoyalBuffStart is { } open)
            open(arg);
        else
            finished?.Invoke();
    }

    static int AceIndex(CardStyle suit) => ((int)suit - 1) * CardsPerSuit;

    /// <summary>Rolls one reward of a treasure box; grants nothing. A box without a row or contents rolls the empty result.</summary>
    public static TreasureBoxResult OpenTreasureBox(int treasureId)
    {
        if (ConfTreasureBox.Get(treasureId) is not { } row)
        {
            D.Error("[CommonHandler] No treasure box {0}", treasureId);
            return default;
        }
        var count = Math.Min(row.Props.Count, row.PropCounts.Count);
        if (count == 0)
        {
            D.Error("[CommonHandler] Treasure box {0} holds nothing", treasureId);
            return default;
        }
        // Only positions that have both a prop and a count can be drawn.
        var index = StoreEnvironment.Random.Next(count);
        return new TreasureBoxResult(treasureId, TreasureBoxMulti, (PropType)row.Props[index], row.PropCounts[index]);
    }

    /// <summary>Activates customer support when it was opened within the last day.</summary>
    public static void TryActiveSupport()
    {
        if (NowSeconds() < GeneralData.Data.SupportOpenTime + SupportActiveSeconds)
            SupportMgr.Inst?.SetActive();
    }

    /// <summary>Opens the support screen with the player's facts, then clears the unread count.</summary>
    public static void OpenSupport(string message, Action<bool>? callback)
    {
        var general = GeneralData.Data;
        general.SupportOpenTime = NowSeconds();
        var data = new SupportCustomData
        {
            Wexid = WexidMgr.GetWexid() ?? "",
            PlayDay = general.PlayDays,
            NormalGameCount = NormalModeData.Data?.TotalPlayed ?? 0,
            JourneyGameCount = FeatureHooks.JourneyLevel?.Invoke() ?? JourneyData.Data?.JourneyLevel ?? 0,
            MagicPropCount = general.MagicWandTotalCount,
            HintPropCount = (int)Math.Min(PropData.Data.HintPropCount, int.MaxValue),
        };
        SupportMgr.Inst?.Show(message, data.ToString(), callback);
        SupportMgr.Inst?.ConsumeUnReadMessage();
    }

    /// <summary>The interstitial pacing text for the ad manager; interstitials themselves are never shown.</summary>
    public static string GetAdInterStrPair() =>
        (EnvDataManager.Instance?.FirstVersion ?? new Version(1, 0, 0)) >= AdInterPacingFrom ? AdInterPacing : "";

    /// <summary>The score factor as a level of 1 to 3.</summary>
    public static int GetScoreFactorLevel()
    {
        var factor = Math.Max(GameData.Data?.ScoreFactor ?? 1, 1);
        return factor < 4 ? 1 : factor < 8 ? 2 : 3;
    }

    static long NowSeconds() => StoreEnvironment.Now.TimestampSecond();
}
