namespace Patience.Game.Features;

/// <summary>The steps of the game-win flow that belong to the tasks, journey, challenge, royal-buff and prompt features.</summary>
public static partial class FeatureHooks
{
    /// <summary>The game tasks are open and the win finished a task; the tasks dialog then shows instead of the card fall.</summary>
    public static Func<bool>? HasNewFinishedTask { get; set; }

    /// <summary>Opens the tasks dialog of a win; the action runs when it closes.</summary>
    public static Action<Action>? OpenGameTasks { get; set; }

    /// <summary>The royal buff's level changed with this win: (level, level before, progress, progress before); null otherwise.</summary>
    public static Func<(int Level, int LastLevel, int Progress, int LastProgress)?>? RoyalBuffLevelChange { get; set; }

    /// <summary>Opens the royal-buff result screen with (level, level before, progress, progress before).</summary>
    public static Action<(int Level, int LastLevel, int Progress, int LastProgress)>? OpenRoyalBuffResult { get; set; }

    /// <summary>The royal buff's current level (0 when none is reached today).</summary>
    public static Func<int>? RoyalBuffCurrentLevel { get; set; }

    /// <summary>Whether the rate-us prompt may show now.</summary>
    public static Func<bool>? CanShowRateUs { get; set; }

    /// <summary>Shows the rate-us prompt; the action runs when it is left.</summary>
    public static Action<Action>? ShowRateUs { get; set; }

    /// <summary>Whether a questionnaire is due.</summary>
    public static Func<bool>? IsShowQuestionnaire { get; set; }

    /// <summary>Shows the questionnaire invitation; the action runs when it is declined or the questionnaire closes.</summary>
    public static Action<Action>? ShowQuestionnaire { get; set; }

    /// <summary>Whether the last journey win earned a treasure box.</summary>
    public static Func<bool>? JourneyResultHasReward { get; set; }

    /// <summary>Whether a stage-challenge box reward waits to be shown.</summary>
    public static Func<bool>? DcBoxRewardPending { get; set; }

    /// <summary>Clears the stage challenge's pending box reward.</summary>
    public static Action? ClearDcBoxReward { get; set; }

    static void ResetWinSteps()
    {
        HasNewFinishedTask = null;
        OpenGameTasks = null;
        RoyalBuffLevelChange = null;
        OpenRoyalBuffResult = null;
        RoyalBuffCurrentLevel = null;
        CanShowRateUs = null;
        ShowRateUs = null;
        IsShowQuestionnaire = null;
        ShowQuestionnaire = null;
        JourneyResultHasReward = null;
        DcBoxRewardPending = null;
        ClearDcBoxReward = null;
    }
}
