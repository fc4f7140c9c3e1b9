using System.Numerics;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Home.Decks;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.Frame.Launch;
using Patience.Toolkit.Scene;
using Xunit;

namespace Patience.Game.Tests.Screens;

public sealed class DeckScreensTests : GlobalStateTest
{
    [Theory]
    [InlineData(true, "en")]
    [InlineData(false, "en")]
    [InlineData(true, "ar")]
    [InlineData(false, "ar")]
    public void Ten_cards_are_drawn_revealed_and_collected_by_pointer(bool landscape, string language)
    {
        using var game = new LaunchHost(landscape ? 1280 : 720, landscape ? 720 : 1280, language);
        game.StartUp();
        var shape = $"{(landscape ? "landscape" : "portrait")}.{language}";
        PropData.Data.DiamondPropCount = 3000;
        var page = MainPage.Instance!;
        var collection = page.OpenNode<DeckCollectionNode>(OpenPolicy.Default, new DeckCollectionNodeArg { source = "banner_card" })!;
        game.Host.RunFor(0.2);
        Assert.Equal("3000", collection.DiamondText);
        Picture(game, "DeckCollectionNode", shape);

        Click(game, collection.ShopButton.Rect);
        game.Host.RunFor(Node.InDuration + 0.1);
        var shop = page.GetNode<DeckIapNode>()!;
        Assert.True(shop.IsOpen);
        Picture(game, "DeckIapNode", shape);

        Click(game, shop.DrawTenButton!.Rect);
        game.Host.RunFor(0.1);
        var reveal = page.GetNode<DrawTenCardsNode>()!;
        Assert.True(reveal.IsOpen);
        Assert.False(shop.IsOpening);
        game.Host.RunFor(1.5);
        Assert.True(reveal.IsWaitingForPress);
        Picture(game, "DrawTenCardsNode.backs", shape);
        Click(game, reveal.Catcher.Rect);
        game.Host.RunFor(0.6);
        Assert.True(reveal.IsCollectable);
        Picture(game, "DrawTenCardsNode", shape);
        Assert.True(PropData.Data.DiamondPropCount >= 2100);

        Click(game, reveal.CollectButton.Rect);
        game.Host.RunFor(Node.InDuration + 0.1);
        Assert.False(reveal.IsOpening);
        page.OpenNode<EarnDiamondsNode>(OpenPolicy.Default, new EarnDiamondNodeArg { source = "card_scr" });
        game.Host.RunFor(Node.InDuration + 0.1);
        Picture(game, "EarnDiamondsNode", shape);
        Assert.Empty(game.Errors);
    }

    private static void Picture(LaunchHost game, string name, string shape) =>
        game.Host.SavePng(Path.Combine(ScreensFolder(), $"{name}.{shape}.png"));

    private static void Click(LaunchHost game, Rect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var point = game.Host.World.Camera.WorldToScreen((corners[0] + corners[2]) / 2);
        game.Host.Click(point.X, point.Y);
    }

    private static string ScreensFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Patience.slnx")))
            folder = folder.Parent;
        var screens = Path.Combine(folder?.FullName ?? Path.GetTempPath(), "artifacts", "screens");
        Directory.CreateDirectory(screens);
        return screens;
    }
}
