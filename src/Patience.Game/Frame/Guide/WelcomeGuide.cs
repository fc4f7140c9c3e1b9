/*
 * Shows the welcome effect with a running count of welcomed days, and holds the chain until the
 * effect calls back.
 */
using Patience.Game.Frame.Flow;
using Patience.Game.Persistence.Records;

namespace Patience.Game.Frame.Guide;

/// <summary>The welcome-back effect, once a day for a returning player.</summary>
public sealed class WelcomeGuide : Work
{
    /// <inheritdoc />
    public override bool Working =>
        GeneralData.Data.PlayDays > 0 && !GeneralData.Data.HasShowWelcomeToday && GuideScreens.Has(GuideScreens.WelcomeEffectNode);

    /// <inheritdoc />
    public override void DoWork()
    {
        base.DoWork();
        // Working stays false from here until GuideManager's day reset clears the flag.
        GeneralData.Data.HasShowWelcomeToday = true;
        // Raised before opening, so a stored 4 reaches the effect as 5.
        GeneralData.Data.WelcomeDays++;
        Action done = DoWorkSuccess;
        GuideScreens.Open(GuideScreens.WelcomeEffectNode, GeneralData.Data.WelcomeDays, done);
    }
}
