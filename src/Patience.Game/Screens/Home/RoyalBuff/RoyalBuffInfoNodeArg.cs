namespace Patience.Game.Screens.Home.RoyalBuff;

/// <summary>What the royal-buff information shows: today's level and progress, the time left and the switch.</summary>
/// <param name="Level">Today's level.</param>
/// <param name="Progress">Today's progress.</param>
/// <param name="LeftTime">Seconds to midnight.</param>
/// <param name="IsOn">Whether the buff is on.</param>
/// <param name="Source">The analytics source of the screen show.</param>
public sealed record RoyalBuffInfoNodeArg(int Level, int Progress, long LeftTime, bool IsOn, string Source)
{
    /// <summary>The argument for today, as the home page's royal-buff widget opens the dialog.</summary>
    public static RoyalBuffInfoNodeArg ForToday(string source)
    {
        var manager = Features.RoyalBuff.RoyalBuffDataManager.Instance;
        return new RoyalBuffInfoNodeArg(manager?.GetCurrentBufferLevel() ?? 0, manager?.Progress ?? 0,
            Features.RoyalBuff.RoyalBuffDataManager.GetLeftTime(), manager?.IsOn ?? true, source);
    }
}
