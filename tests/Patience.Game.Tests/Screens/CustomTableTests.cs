using Patience.Game.Features.Deck;
using Patience.Game.Features.Theme;
using Patience.Game.Frame;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Home.CustomTable;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.Frame.Launch;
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
            int chosen;
            using (var game = new LaunchHost(landscape ? 1280 : 720, landscape ? 720 : 1280, language, dataFolder: folder))
            {
                game.StartUp();
                var shape = $"{(landscape ? "landscape" : "portrait")}.{language}";
                var previews = new List<int>();
                Messager.Add<int>(MessageCmd.OnDeskBgPre, previews.Add);
                var page = MainPage.Instance!;
                var grid = page.OpenNode<CustomDeskNode>(OpenPolicy.Default, DeskIndex.Background, 4)!;
                game.Host.RunFor(Node.InDuration + 0.1);
                var before = ThemeDataManager.DeskBackgroundId;
                Assert.Equal(before, grid.SelectedId);
                Assert.Equal([before], Chosen(grid));
                Save(game, "CustomDeskNode", shape);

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
                Assert.Equal([chosen, before], previews);
                Assert.True(grid.IsOpen);
                Assert.Equal(before, ThemeDataManager.DeskBackgroundId);

                Click(game, grid.Tiles[chosen].Rect);
                game.Host.RunFor(0.2);
                Click(game, preview.SetButton.Rect);
                game.Host.RunFor(Node.InDuration + 0.1);
                Assert.False(preview.IsOpening);
                Assert.False(grid.IsOpening);
                Assert.Equal(chosen, ThemeDataManager.DeskBackgroundId);
                page.OpenNode<CustomDeskNode>(OpenPolicy.Default, DeskIndex.Background, 4);
                game.Host.RunFor(Node.InDuration + 0.1);
                Assert.Equal([chosen], Chosen(grid));
                page.CloseNode<CustomDeskNode>(false);

                DeckPacketHandler.AddDeckPacketMutely(2);
                DeckPacketHandler.UsingDeck(2);
                Assert.Empty(game.Errors);
                game.Host.Quit();
            }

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
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Save(LaunchHost game, string name, string shape)
    {
        game.Host.SavePng(Path.Combine(ScreensFolder(), $"{name}.{shape}.png"));
    }

    private static int[] Chosen(CustomDeskNode grid) => [.. grid.Tiles.Where(t => t.Value.IsOn).Select(t => t.Key)];
}
