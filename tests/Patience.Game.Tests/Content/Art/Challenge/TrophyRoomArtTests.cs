/*
 * Checks that the trophy room's wall panels line up with its cups, by laying out the cup grid
 * centred on the screen and comparing its column edges with PanelSpans.
 */
using Patience.Content.Art.Challenge;
using Patience.Game.Screens.Home.CalendarChallenge;
using Xunit;

namespace Patience.Game.Tests.Content.Art.Challenge;

public sealed class TrophyRoomArtTests
{
    [Theory]
    [InlineData(1920, 1080, TrophyRoomNode.LandscapeColumns, TrophyRoomNode.LandscapeGap)]
    [InlineData(1080, 1920, TrophyRoomNode.PortraitColumns, TrophyRoomNode.PortraitGap)]
    public void Each_wall_panel_frames_a_pair_of_the_rooms_cup_columns(double width, double height, int columns, float gap)
    {
        // There is one gap fewer than there are columns.
        var grid = (columns * TrophyItem.Width) + ((columns - 1) * gap);
        var left = (width - grid) / 2;
        var panels = TrophyRoomArt.PanelSpans(width, height);
        Assert.Equal(columns / 2, panels.Count);
        for (var p = 0; p < panels.Count; p++)
        {
            // Panel p holds columns 2p and 2p + 1, so panel 1 must span from the left edge of
            // column 2 to the right edge of column 3.
            var first = left + (2 * p * (TrophyItem.Width + gap));
            var last = first + TrophyItem.Width + gap + TrophyItem.Width;
            Assert.InRange(first, panels[p].X, panels[p].X + panels[p].Width);
            Assert.InRange(last, panels[p].X, panels[p].X + panels[p].Width);
            if (p > 0)
                Assert.True(panels[p].X > panels[p - 1].X + panels[p - 1].Width, "panels stand apart");
        }
    }
}
