/*
 * Opens the welcome effect on a started game in both orientations and two languages, checks what
 * it shows, then closes it and counts the callback.
 */
using Patience.Game.Frame.UI;
using Patience.Game.Screens.Game.Win;
using Xunit;

namespace Patience.Game.Tests.Frame.GameFlows;

public sealed class WelcomeEffectTests : GlobalStateTest
{
    [Theory]
    [InlineData(true, "en", 3, false)]
    [InlineData(false, "en", 0, false)]
    [InlineData(true, "ar", 3, false)]
    [InlineData(false, "ar", 9, true)]
    public void The_welcome_shows_the_streak_day_or_the_crown_and_calls_back_once_when_it_closes(bool landscape, string language, int day, bool crown)
    {
        using var road = new WinRoadHost(landscape, language);
        var closed = 0;
        var node = MainPage.Instance!.OpenNode<WelcomeEffectNode>(OpenPolicy.Default, day, (Action)(() => closed++))!;
        road.Run(0.6);
        Assert.Equal(crown, node.ShowsCrown);
        // Day 0 must read "1", because the expected number is never below 1; the day 9 row shows
        // the crown, so no number is compared.
        if (!crown)
            Assert.Equal(Math.Max(day, 1).ToString(System.Globalization.CultureInfo.InvariantCulture), node.DayNumber.Value);
        road.Picture(nameof(WelcomeEffectNode));

        road.Click(node.CloseButton.Rect);
        // A count of exactly 1 fails both a lost callback and a repeated one.
        road.Run(WelcomeEffectNode.ClipSeconds);
        Assert.Equal(1, closed);
        Assert.Null(MainPage.Instance!.FindNode(typeof(WelcomeEffectNode)));
        Assert.Empty(road.Game.Errors);
    }
}
