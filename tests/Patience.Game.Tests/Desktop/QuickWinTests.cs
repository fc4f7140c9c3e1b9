using Patience.Desktop.Diagnostics;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Frame.Messaging;
using Patience.Game.Screens.Game.Win;
using Patience.Game.TableView.Cards;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.Frame.GameFlows;
using Patience.Game.Tests.Playing;
using Xunit;

namespace Patience.Game.Tests.Desktop;

public sealed class QuickWinTests : GlobalStateTest
{
    private const int FrameLimit = 2 * 60;

    [Fact]
    public void A_game_won_at_its_first_move_opens_its_celebration_with_every_face_already_drawn()
    {
        using var road = new WinRoadHost();
        var host = road.Game.Host;
        var player = new SolutionPlayer(road.Game);
        // The window checks every frame, so the deal is seen before its first move.
        QuickWin.Check();
        player.PlayMove(player.Line(), 0);
        var cards = ChessView.Instance!.CardViews.Values.Select(view => view.UI.Owner).ToList();
        var size = new SkiaSharp.SKSizeI(host.Window.Fit.Width, host.Window.Fit.Height);
        int? toRender = null;
        // Read as the celebration opens, before its first frame draws.
        Messager.Add<Type>(MessageCmd.OnNodeOpened, type =>
        {
            if (type == typeof(WinEffectNode))
                toRender ??= cards.Sum(card => host.World.PicturesToRender(card, size));
        });

        // Each frame checked and drawn as the window does it.
        for (var frame = 0; frame < FrameLimit && toRender is null; frame++)
        {
            QuickWin.Check();
            host.Step();
            using (host.Capture())
            {
            }
        }

        Assert.Equal(0, toRender);
        Assert.Equal(52, ChessManager.Instance!.Chess.ResultData.GetCardsCount());
        Assert.Empty(road.Game.Errors);
    }

    [Fact]
    public void A_game_whose_moves_were_made_before_it_was_seen_is_left_to_the_player()
    {
        // As a game restored with moves already made: its first check finds it moved.
        using var road = new WinRoadHost();
        var player = new SolutionPlayer(road.Game);
        player.PlayMove(player.Line(), 0);
        var opened = new List<Type>();
        Messager.Add<Type>(MessageCmd.OnNodeOpened, opened.Add);

        for (var frame = 0; frame < FrameLimit; frame++)
        {
            QuickWin.Check();
            road.Game.Host.Step();
        }

        Assert.Equal(StateGame.Playing, ChessManager.Instance!.Record.GameState);
        Assert.DoesNotContain(typeof(WinEffectNode), opened);
        Assert.Empty(road.Game.Errors);
    }
}
