using Patience.Game.Persistence.Records;

namespace Patience.Game.Features;

/// <summary>
/// Where the features that build on the shared rules join them: each later feature sets the step it owns
/// (level updates, card backs and decks granted, the shortage offer, the table's relayout). A step left
/// unset does nothing.
/// </summary>
public static partial class FeatureHooks
{
    /// <summary>The roulette hears the new level.</summary>
    public static Action<int>? RouletteLevelUp { get; set; }

    /// <summary>The gem event hears the new level.</summary>
    public static Action<int>? GemLevelUp { get; set; }

    /// <summary>The daily challenge hears whether it is unlocked now.</summary>
    public static Action<bool>? DailyChallengeLevelUp { get; set; }

    /// <summary>The deck shop hears whether decks are unlocked now.</summary>
    public static Action<bool>? DeckShopLevelUp { get; set; }

    /// <summary>The game tasks hear whether they are unlocked now.</summary>
    public static Action<bool>? TasksLevelUp { get; set; }

    /// <summary>A card back was won (its id): the theme manager marks it new and records it as won.</summary>
    public static Action<int>? CardBackGranted { get; set; }

    /// <summary>A whole deck was won (its id).</summary>
    public static Action<int>? DeckGranted { get; set; }

    /// <summary>A prop was asked for with none left: the shortage offer for its type.</summary>
    public static Action<PropType>? PropNotEnough { get; set; }

    /// <summary>The royal-buff start screen, which animates the aces and then calls the argument's callback.</summary>
    public static Action<RoyalBuff.RoyalBuffArg>? OpenRoyalBuffStart { get; set; }

    /// <summary>Where a card (by index) rests on the table; null while the table's view is missing.</summary>
    public static Func<int, System.Numerics.Vector3?>? CardSlot { get; set; }

    /// <summary>The table view lays the cards out again for the current orientation and hand.</summary>
    public static Action? RelayoutTable { get; set; }

    /// <summary>The sound service is switched on or off.</summary>
    public static Action<bool>? SwitchSound { get; set; }

    /// <summary>The rotation setting is applied to the window.</summary>
    public static Action? ApplyRotation { get; set; }

    /// <summary>The journey level, for the support data.</summary>
    public static Func<int>? JourneyLevel { get; set; }

    /// <summary>Whether the daily challenge's coin animation is still due (its last win pays a bonus line).</summary>
    public static Func<bool>? DcCoinCollectPending { get; set; }

    /// <summary>The date of the daily challenge being played.</summary>
    public static Func<DateTime?>? CurrentDcDate { get; set; }

    /// <summary>Unsets every step.</summary>
    public static void Reset()
    {
        RouletteLevelUp = GemLevelUp = null;
        DailyChallengeLevelUp = DeckShopLevelUp = TasksLevelUp = null;
        CardBackGranted = DeckGranted = null;
        PropNotEnough = null;
        OpenRoyalBuffStart = null;
        CardSlot = null;
        RelayoutTable = null;
        SwitchSound = null;
        ApplyRotation = null;
        JourneyLevel = null;
        DcCoinCollectPending = null;
        CurrentDcDate = null;
        ResetWinSteps();
    }
}
