using Microsoft.Extensions.Time.Testing;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Frame;
using Patience.Game.Frame.Launch;
using Patience.Game.Frame.Resources;
using Patience.Game.Persistence.Records;
using Patience.Game.TableView.Cards;
using Patience.Game.TableView.Effects;
using Patience.Game.TableView.Table;
using Patience.Game.Tests.TableView;
using Xunit;

namespace Patience.Game.Tests.Frame.Launch;

public sealed class TableLaunchTests : GlobalStateTest
{
    private const string RandomGameLink = "patience://play/random-game";

    [Fact]
    public void The_random_game_link_deals_on_the_table_and_the_stock_plays_on_the_hosts_clock()
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 10, 9, 30, 0, TimeSpan.Zero));
        using var game = new LaunchHost(url: RandomGameLink, clock: clock);
        game.StartUp();
        game.Host.RunFor(3);

        var manager = ChessManager.Instance!;
        var view = ChessView.Instance!;
        var table = CardTableNode.Current!;
        Assert.Same(manager.Chess, view.Chess);
        Assert.Same(view, manager.Chess.View);
        Assert.True(table.IsOpen);
        Assert.Equal(StateGame.Playing, manager.Record.GameState);
        Assert.Equal(GameType.Random, manager.Record.NowGameType);
        Assert.Equal(52, view.CardViews.Count);
        Assert.Equal(52, manager.Chess.PlayData.GetCardsCount() + manager.Chess.HideData.GetCardsCount() + manager.Chess.ResultData.GetCardsCount());
        Assert.False(Patience.Game.Screens.Home.HomeNodeManager.IsShow());
        TableWorld.AssertCardsMatchModel(view, table);

        // A click on the stock draws through the card table's own button, and from then the game clock
        // follows the host's clock, not the wall clock.
        var stock = game.Host.World.Camera.WorldToScreen(table.HideHolders[0].Position);
        game.Host.Click(stock.X, stock.Y);
        game.Host.RunFor(1);
        Assert.Single(manager.Chess.HideData.Waste);
        var before = manager.Record.Time;
        game.Host.RunFor(5);
        Assert.InRange(manager.Record.Time - before, 4f, 6f);
        TableWorld.AssertCardsMatchModel(view, table);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_card_reaching_a_foundation_bursts_its_suit_there_and_plays_a_combo_jingle()
    {
        using var game = new LaunchHost(url: RandomGameLink);
        game.StartUp();
        game.Host.RunFor(3);
        var manager = ChessManager.Instance!;
        var heart = manager.Chess.CacheCards.First(c => c.CardStyle == CardStyle.Heart);
        var mixer = game.Host.Services.Audio;
        var playing = mixer.ActiveEffects;

        manager.DoResultEffect(heart, HolderId.C);
        game.Host.Step();

        var burst = PfxMgr.Inst!.RootEffect!.Owner.Children.Single(c => c.Name.StartsWith("CardHeartPfx", StringComparison.Ordinal) && c.ActiveSelf);
        var foundation = CardTableNode.Current!.ResultHolders[(int)HolderId.C].Position;
        Assert.True(System.Numerics.Vector2.Distance(
            game.Host.World.Camera.WorldToScreen(burst.Transform.Position),
            game.Host.World.Camera.WorldToScreen(foundation)) < 2f);
        Assert.True(mixer.ActiveEffects > playing);
        // The "+N" collect reward stays hidden during ordinary play.
        Assert.DoesNotContain(PfxMgr.Inst.RootEffect.Owner.Children, c => c.Name.StartsWith("CardCollectPfx", StringComparison.Ordinal) && c.ActiveSelf);
        game.Host.RunFor(1.5);
        Assert.False(burst.ActiveSelf && burst.Parent == PfxMgr.Inst.RootEffect.Owner);
    }

    [Fact]
    public void Without_a_link_the_table_is_bound_the_cards_are_made_ahead_and_no_game_is_dealt()
    {
        using var game = new LaunchHost();
        game.StartUp();
        game.Host.RunFor(1);

        Assert.NotNull(ChessView.Instance);
        Assert.Same(ChessManager.Instance!.Chess, ChessView.Instance!.Chess);
        Assert.True(Patience.Game.Screens.Home.HomeNodeManager.IsShow());
        Assert.NotEqual(StateGame.Playing, ChessManager.Instance.Record.GameState);
        // All 52 card views came out of the 64 made during set-up.
        var container = game.Host.World.Roots.Single(r => r.Name == "CardContainer");
        Assert.Equal(ResManager.PreloadCardCount - 52, container.Children.Count);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Closing_the_window_saves_the_game_in_play_and_the_next_launch_restores_it()
    {
        var folder = Directory.CreateTempSubdirectory("patience-table-").FullName;
        try
        {
            int[] waste;
            string? deal;
            using (var game = new LaunchHost(url: RandomGameLink, dataFolder: folder))
            {
                game.StartUp();
                game.Host.RunFor(3);
                var stock = game.Host.World.Camera.WorldToScreen(CardTableNode.Current!.HideHolders[0].Position);
                game.Host.Click(stock.X, stock.Y);
                game.Host.RunFor(1);
                game.Host.Click(stock.X, stock.Y);
                game.Host.RunFor(1);
                waste = [.. ChessManager.Instance!.Chess.HideData.Waste.Select(c => c.Index)];
                deal = GameData.Data.CardData;
                Assert.NotEmpty(waste);
                game.Host.Quit();
            }

            GameStatics.ResetAll();
            using var next = new LaunchHost(dataFolder: folder);
            next.StartUp();
            Assert.Equal(StateGame.Playing, GameData.Data.GameState);
            Assert.Equal(deal, GameData.Data.CardData);
            GameManager.RestoreGame();
            next.Host.RunFor(0.5);
            Assert.Equal(waste, ChessManager.Instance!.Chess.HideData.Waste.Select(c => c.Index));
            TableWorld.AssertCardsMatchModel(ChessView.Instance!, CardTableNode.Current!);
            Assert.Empty(next.Errors);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
