/*
 * Drives the table background screens by click, wheel and drag. One test previews, cancels and
 * sets a background, then restarts on the same folder to see that it and the deck were kept. The
 * other replaces the background table with thirty rows and checks how the recycling grid lays out,
 * scrolls and turns. Both record preview messages in a list and let frames run after each input,
 * because nodes open and close over time. The helpers at the end measure rectangles by their world
 * corners.
 */
using System.Numerics;
using Patience.Game.Features.Deck;
using Patience.Game.Features.Theme;
using Patience.Game.Frame;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Home.CustomTable;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.Frame.Launch;
using Patience.Game.Tests.Persistence.Support;
using Patience.Toolkit.Scene;
using Xunit;
using static Patience.Game.Tests.Screens.Screens;

namespace Patience.Game.Tests.Screens;

public sealed class CustomTableTests : GlobalStateTest
{
    [Theory]
    [InlineData(true, "en")]
    [InlineData(false, "ar")]
    [InlineData(true, "ar")]
    public void A_background_is_previewed_cancelled_then_set_and_it_survives_a_restart_with_the_deck_in_use(bool landscape, string language)
    {
        var folder = Directory.CreateTempSubdirectory("patience-desk-").FullName;
        try
        {
            // Kept outside the first host's block, since the restarted game is checked against it.
            int chosen;
            using (var game = new LaunchHost(landscape ? 1280 : 720, landscape ? 720 : 1280, language, dataFolder: folder))
            {
                game.StartUp();
                var shape = $"{(landscape ? "landscape" : "portrait")}.{language}";
                var previews = new List<int>();
                // Each preview message appends its id, so the list shows both which backgrounds
                // were asked for and in what order.
                Messager.Add<int>(MessageCmd.OnDeskBgPre, previews.Add);
                var page = MainPage.Instance!;
                var grid = page.OpenNode<CustomDeskNode>(OpenPolicy.Default, DeskIndex.Background, 4)!;
                // Runs slightly longer than a node takes to open, so the grid is read once it has
                // settled.
                game.Host.RunFor(Node.InDuration + 0.1);
                var before = ThemeDataManager.DeskBackgroundId;
                Assert.Equal(before, grid.SelectedId);
                Assert.Equal([before], Chosen(grid));
                Save(game, "CustomDeskNode", shape);

                // Any tile but the one in use will do; with the same one, the later checks could
                // not tell a change from none.
                chosen = grid.Tiles.Keys.First(id => id != before);
                Click(game, grid.Tiles[chosen].Rect);
                game.Host.RunFor(0.2);
                var preview = page.GetNode<CustomDeskPreviewNode>()!;
                Assert.True(preview.IsOpen);
                Assert.Equal([chosen], previews);
                // A press only asks for the preview: the tile in use stays the one marked.
                Assert.Equal([before], Chosen(grid));
                Save(game, "CustomDeskPreviewNode", shape);
                Click(game, preview.CancelButton.Rect);
                game.Host.RunFor(0.2);
                // Cancelling sends a second message with the background in use, which puts the
                // table's look back. The setting itself has not moved, as the check below shows.
                Assert.Equal([chosen, before], previews);
                Assert.True(grid.IsOpen);
                Assert.Equal(before, ThemeDataManager.DeskBackgroundId);

                Click(game, grid.Tiles[chosen].Rect);
                game.Host.RunFor(0.2);
                Click(game, preview.SetButton.Rect);
                game.Host.RunFor(Node.InDuration + 0.1);
                // Setting, unlike cancelling, closes the grid along with the preview.
                Assert.False(preview.IsOpening);
                Assert.False(grid.IsOpening);
                Assert.Equal(chosen, ThemeDataManager.DeskBackgroundId);
                page.OpenNode<CustomDeskNode>(OpenPolicy.Default, DeskIndex.Background, 4);
                game.Host.RunFor(Node.InDuration + 0.1);
                // The reopened grid is read through the reference from the first opening, so this
                // relies on the same node being used again with its mark brought up to date.
                Assert.Equal([chosen], Chosen(grid));
                page.CloseNode<CustomDeskNode>(false);

                // The deck is added to the collection before it is put in use; the restart checks
                // both facts separately.
                DeckPacketHandler.AddDeckPacketMutely(2);
                DeckPacketHandler.UsingDeck(2);
                Assert.Empty(game.Errors);
                // Ends the run the regular way, before the host is disposed and the folder is read
                // again.
                game.Host.Quit();
            }

            // Drops the values held in statics, so the checks below can pass only on what the
            // folder holds.
            GameStatics.ResetAll();
            using var next = new LaunchHost(dataFolder: folder);
            next.StartUp();
            Assert.Equal(chosen, ThemeDataManager.DeskBackgroundId);
            Assert.True(DeckPacketDataMgr.Instance!.IsDeckCollected(2));
            Assert.True(DeckPacketHandler.IsDeckInUsing(2));
            Assert.Equal(2, SettingsData.Data.DeskFaceIndex);
            Assert.Empty(next.Errors);
        }
        finally
        {
            // The second host is scoped to the try block, so it is already disposed when its
            // folder is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    private const string DeskBgHeader = "ID,Atlas,Image,Type,Pos,Effect,IsHide,AnimBg,SimpleAnimBg,IsVip,UnlockId,IsUnlockGuide";
    /// <summary>
    /// Nine pictures serve thirty rows by id modulo nine: ids 1 and 10 both take index 1,
    /// desk_bg_3, and id 9 takes index 0.
    /// </summary>
    private static readonly string[] Pictures = ["desk_bg_1", "desk_bg_3", "desk_bg_5", "desk_bg_6", "desk_bg_7", "desk_bg_8", "desk_bg_9", "desk_bg_10", "desk_bg_11"];

    [Theory]
    [InlineData(true, "en")]
    [InlineData(false, "en")]
    [InlineData(false, "ar")]
    public void Thirty_backgrounds_scroll_by_wheel_and_drag_in_centred_columns_and_the_last_one_opens_its_preview(bool landscape, string language)
    {
        using var game = new LaunchHost(landscape ? 1280 : 720, landscape ? 720 : 1280, language);
        // Start-up comes before the table is replaced, and the replacement before the node opens,
        // so the grid is built from the rows below.
        game.StartUp();
        // Thirty tiles make ten rows, more than either orientation shows; a hidden row never becomes a tile.
        ConfDeskBg.Create(TableRows.FromCsv(DeskBgHeader, [
            .. Enumerable.Range(1, 30).Select(id => $"{id},Atlas/DeskBg,{Pictures[id % Pictures.Length]},Full,0.5,,false,,,false,0,false"),
            "99,Atlas/DeskBg,desk_bg_1,Full,0.5,,true,,,false,0,false"]));
        try
        {
            var previews = new List<int>();
            Messager.Add<int>(MessageCmd.OnDeskBgPre, previews.Add);
            var page = MainPage.Instance!;
            var node = page.OpenNode<CustomDeskNode>(OpenPolicy.Default, DeskIndex.Background, 4)!;
            game.Host.RunFor(Node.InDuration + 0.1);
            var grid = node.Grid;
            // Thirty-one rows were given, but the one with id 99 has IsHide set to true and must
            // not be counted.
            Assert.Equal(30, grid.ItemCount);
            Assert.DoesNotContain(node.Backgrounds, b => b.Id == 99);
            Assert.Equal(3, grid.Columns);
            Assert.NotNull(grid.GetShownItem(0));
            // A tile out of view has no shown item, so null here proves that the list does not fit
            // and there is something to scroll.
            Assert.Null(grid.GetShownItem(29));
            AssertCentredInReadingOrder(grid, rightToLeft: language == "ar");

            var view = grid.ScrollView.Viewport;
            var middle = ScreenPoint(game, view);
            // A negative turn moves towards the later rows, taking the first tile out of view.
            game.Host.Wheel(middle.X, middle.Y, -3);
            game.Host.RunFor(0.2);
            Assert.Null(grid.GetShownItem(0));

            // Drags that start on the tiles scroll the grid; their press is not a press on a tile.
            var (low, high) = (ScreenPoint(game, view, 0.2f), ScreenPoint(game, view, 0.8f));
            // Stops as soon as the last tile is shown. Ten drags are the limit, so a grid that
            // does not scroll ends in a failed check rather than an endless loop.
            for (var i = 0; i < 10 && grid.GetShownItem(29) is null; i++)
            {
                // Nine points from k = 0 to 8 run from the lower to the higher point, which pulls
                // later rows into view.
                game.Host.Drag([.. Enumerable.Range(0, 9).Select(k => Vector2.Lerp(low, high, k / 8f)).Select(p => (p.X, p.Y))]);
                game.Host.RunFor(0.6);
            }
            // Holds whether the preview node was never made (null) or exists but is not opening.
            Assert.NotEqual(true, page.GetNode<CustomDeskPreviewNode>()?.IsOpening);
            Assert.Empty(previews);
            // Only the rows in view are made, and rows that scrolled away served the new ones.
            Assert.InRange(grid.CreatedCount, 1, 24);
            AssertCentredInReadingOrder(grid, rightToLeft: language == "ar");
            Save(game, "CustomDeskNode.scrolled", $"{(landscape ? "landscape" : "portrait")}.{language}");

            // Indexes start at zero while ids start at one, so index 29 is the tile with id 30.
            var last = grid.GetShownItem(29)!.Row<DeskItem>()!;
            Assert.Equal(30, last.ID);
            Click(game, last.Rect);
            game.Host.RunFor(0.2);
            var preview = page.GetNode<CustomDeskPreviewNode>()!;
            Assert.True(preview.IsOpen);
            Assert.Equal([30], previews);

            // Turned, the view takes the other orientation's rows (three wide, five upright, and half of the
            // next) and the columns are centred again once the frame has settled.
            Click(game, preview.CancelButton.Rect);
            game.Host.RunFor(0.2);
            // The window began in the given orientation, so landscape expects three rows now and
            // five after the turn, and portrait the reverse.
            AssertShowsRowsAndAHalf(grid, landscape ? 3 : 5);
            game.Host.Rotate();
            game.Host.RunFor(0.5);
            AssertShowsRowsAndAHalf(grid, landscape ? 5 : 3);
            AssertCentredInReadingOrder(grid, rightToLeft: language == "ar");
            Assert.Empty(game.Errors);
        }
        finally
        {
            // The table is static and would otherwise carry these thirty rows into later tests.
            ConfDeskBg.Clear();
        }
    }

    // The shown tiles of a row follow the reading side, and the columns stand as far from either edge of the view.
    private static void AssertCentredInReadingOrder(Patience.Toolkit.Widgets.RecyclingGrid grid, bool rightToLeft)
    {
        // With three columns, an index divisible by three starts a row: 27 gives tiles 27, 28 and
        // 29. The other two must be shown as well, or the next line fails on null.
        var shown = grid.ShownItems.Where(i => i.Index % 3 == 0).First();
        var row = Enumerable.Range(0, 3).Select(c => Edges(grid.GetShownItem(shown.Index + c)!.Rect)).ToArray();
        var view = Edges(grid.ScrollView.Viewport);
        // Right to left, the row's third tile is the leftmost, so the ends swap to keep the
        // margins measured from the outer edges.
        var (first, end) = rightToLeft ? (row[2], row[0]) : (row[0], row[2]);
        Assert.True(rightToLeft ? row[0].Left > row[1].Left : row[0].Left < row[1].Left, "the first tile starts the row on the reading side");
        // Equal margins mean centred columns: with a view from 0 to 10 and tiles from 1 to 9, both
        // sides give 1. They must agree to three decimals.
        Assert.Equal(first.Left - view.Left, view.Right - end.Right, 3);
        Assert.True(first.Left > view.Left, "the columns lie inside the view");
    }

    // The view is as tall as that many rows, each with the gap below it, and half a tile of the next row.
    private static void AssertShowsRowsAndAHalf(Patience.Toolkit.Widgets.RecyclingGrid grid, int rows)
    {
        // World height per layout unit, taken from a real tile, so the view can be compared in the
        // units of the cell size.
        var scale = Height(grid.ShownItems[0].Rect) / grid.CellSize.Y;
        // For example, three rows with cells 100 high and gaps of 10 give 3 × 110 + 50 = 380.
        var expected = (rows * (grid.CellSize.Y + grid.Spacing.Y)) + (grid.CellSize.Y / 2);
        Assert.Equal(expected, Height(grid.ScrollView.Viewport) / scale, 1);
    }

    /// <summary>
    /// Subtracts the first corner's Y from the second's, which gives the height only for a
    /// rectangle that is not rotated.
    /// </summary>
    private static float Height(Rect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return corners[1].Y - corners[0].Y;
    }

    /// <summary>
    /// Corners 0 and 2 are diagonal opposites, so their X values are the two sides of an upright
    /// rectangle, in world units.
    /// </summary>
    private static (float Left, float Right) Edges(Rect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners[0].X, corners[2].X);
    }

    private static void Save(LaunchHost game, string name, string shape)
    {
        game.Host.SavePng(Path.Combine(ScreensFolder(), $"{name}.{shape}.png"));
    }

    /// <summary>
    /// Returns every marked tile, so comparing with a one-element array also proves that no second
    /// tile is marked.
    /// </summary>
    private static int[] Chosen(CustomDeskNode grid) => [.. grid.Tiles.Where(t => t.Value.IsOn).Select(t => t.Key)];
}
