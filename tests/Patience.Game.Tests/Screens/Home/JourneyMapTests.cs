/*
 * Checks the journey map at three depths: the layout arithmetic against the positions in the art
 * data, the choice of the tile to scroll to, and the opened JourneyNode itself. The first two need
 * no running game. The node tests start a host, set the player's level on JourneyDataManager and
 * only then open the node, because the map is expected to show the level that was set beforehand.
 * They then read the marked level and the map's shown items.
 */
using System.Numerics;
using Patience.Content.Art.Journey;
using Patience.Game.Features.Journey;
using Patience.Game.Frame.UI;
using Patience.Game.Screens.Home.Journey;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.Frame.Launch;
using Xunit;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Tests.Screens.Home;

public sealed class JourneyMapTests : GlobalStateTest
{
    [Fact]
    public void The_map_places_levels_where_the_art_draws_them()
    {
        foreach (var landscape in new[] { false, true })
        {
            var width = landscape ? JourneyMap.LandscapeWidth : JourneyMap.PortraitWidth;
            // Heights are compared to three decimals, before the positions that are derived from
            // them.
            Assert.Equal(JourneyMap.HeadHeight, JourneyMapLayout.HeadHeight, 3);
            Assert.Equal(JourneyMap.SegmentHeight, JourneyMapLayout.SegmentHeight, 3);
            var head = JourneyMap.HeadLevelsAt(width);
            var tile = JourneyMap.SegmentLevelsAt(width);
            // The Y axis is flipped between art and layout: a level at art Y 0 is expected at the
            // full height, and one at the full height at 0. The subtraction is done before the
            // cast to float and the vectors are compared exactly, so LevelAt has to round the same
            // way. Its first argument is 0 for the head and 1 for a repeating segment.
            for (var i = 0; i < head.Count; i++)
                Assert.Equal(new Vector2((float)head[i].X, (float)(JourneyMap.HeadHeight - head[i].Y)), JourneyMapLayout.LevelAt(0, i, (float)width));
            for (var i = 0; i < tile.Count; i++)
                Assert.Equal(new Vector2((float)tile[i].X, (float)(JourneyMap.SegmentHeight - tile[i].Y)), JourneyMapLayout.LevelAt(1, i, (float)width));
        }
    }

    /// <summary>
    /// Pins the step between levels 9 and 10, where the tile goes from 1 to 2. Level 1 already
    /// gives 1, so the head, tile 0, is not the target even at the start.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(16, 3)]
    public void The_map_scrolls_to_the_tile_of_the_current_level(int level, int tile) =>
        Assert.Equal(tile, JourneyMapLayout.ScrollTile(level));

    [Fact]
    public void A_hard_current_level_has_its_own_plate_and_a_crimson_mark()
    {
        using var game = new LaunchHost(720, 1280);
        game.StartUp();
        JourneyDataManager.Instance!.Level = 29;
        var node = MainPage.Instance!.OpenNode<JourneyNode>(OpenPolicy.Default, new UiArg { source = "home_scr" })!;
        game.Host.RunFor(0.5);
        // The null-conditional read makes a missing mark fail as a plain mismatch of the pair
        // instead of throwing.
        Assert.Equal((29, true), (node.MarkedLevel?.Level, node.MarkIsHard));
        Assert.Equal("journey_node_hard_current", node.MarkedLevel!.Icon.Sprite?.Name);
        game.Host.SavePng(Path.Combine(Screens.ScreensFolder(), "JourneyNode.hard.portrait.en.png"));
    }

    [Theory]
    [InlineData(true, "en")]
    [InlineData(false, "en")]
    [InlineData(true, "ar")]
    [InlineData(false, "ar")]
    public void The_map_marks_the_current_level_with_won_levels_and_boxes_below_it(bool landscape, string language)
    {
        using var game = new LaunchHost(landscape ? 1280 : 720, landscape ? 720 : 1280, language);
        game.StartUp();
        // Level 7 has a won box level just below it, 6, a plain won level, 5, and a box level just
        // ahead, 8, so the neighbours cover the states checked below.
        JourneyDataManager.Instance!.Level = 7;
        var node = MainPage.Instance!.OpenNode<JourneyNode>(OpenPolicy.Default, new UiArg { source = "home_scr" })!;
        game.Host.RunFor(0.5);
        game.Host.SavePng(Path.Combine(Screens.ScreensFolder(), $"JourneyNode.{(landscape ? "landscape" : "portrait")}.{language}.png"));

        Assert.Equal(7, node.MarkedLevel?.Level);
        // Flattens the groups held by the items the list currently shows. Single then requires
        // that a level appears there exactly once, so a level scrolled out of view or shown twice
        // fails.
        var shown = node.Map.ShownItems.Select(i => (MapItemGroup)i.Data!).SelectMany(g => g.Levels).ToList();
        // Box levels show the pooled box of their reward row: open once won, closed and locked beyond the current level.
        var box = shown.Single(l => l.Level == 6);
        Assert.Equal(Patience.Game.Screens.Game.TreasureBox.TreasureBox.State.Open, box.TreasureBox?.CurrentState);
        Assert.True(box.TreasureBox!.Owner.ActiveInHierarchy);
        Assert.False(box.Number.Owner.ActiveSelf);
        Assert.False(box.Lock.ActiveSelf);
        Assert.Equal("journey_node_current", shown.Single(l => l.Level == 7).Icon.Sprite?.Name);
        Assert.Equal("journey_node_done", shown.Single(l => l.Level == 5).Icon.Sprite?.Name);
        var ahead = shown.Single(l => l.Level == 8);
        Assert.Equal(Patience.Game.Screens.Game.TreasureBox.TreasureBox.State.Lock, ahead.TreasureBox?.CurrentState);
        Assert.True(ahead.Lock.ActiveSelf);
        // A level without a reward must hold no box at all; since boxes are pooled, one left over
        // from another level would show up here.
        Assert.All(shown.Where(l => !l.Info.HasTreasureBox), l => Assert.Null(l.TreasureBox));
        foreach (var text in node.Owner.GetComponentsBelow<TextGraphic>())
        {
            // Inactive texts are passed over, because hidden parts of the map need not have a
            // fitting layout.
            if (text.Owner.ActiveInHierarchy)
                Assert.True(text.Value.Length == 0 || text.Layout.Fits, $"'{text.Value}' is cut at {text.Rect.Size}");
        }
        Assert.Empty(game.Errors);
    }
}
