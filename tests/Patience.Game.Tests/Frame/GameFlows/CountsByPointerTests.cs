/*
 * Plays whole games through pointer input and checks what the task, royal bonus and stage records
 * hold afterwards. The first two tests run on a LevelSixRoad, the last two on a PointerSession
 * with the first-run prompts off, and all of them wait for the dealt table before acting on it.
 * Counts are read once the animation or the new deal is over, so that a second booking along the
 * way would show. Each test ends by checking that no errors were logged.
 */
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Features.RoyalBuff;
using Patience.Game.Features.Tasks;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Hud;
using Patience.Game.Screens.Home.Navigation;
using Patience.Game.TableView.Cards;
using Patience.Game.TableView.Table;
using Patience.Game.Tests.Frame.Launch;
using Patience.Game.Tests.Playing;
using Xunit;

namespace Patience.Game.Tests.Frame.GameFlows;

/// <summary>What the tasks and the royal bonus count of a player's presses: each press and each win once.</summary>
public sealed class CountsByPointerTests : GlobalStateTest
{
    [Fact]
    public void One_press_of_the_wand_counts_one_wand_use_for_the_tasks()
    {
        using var session = new LevelSixRoad(LaunchHost.DefaultStart);
        var road = session.Road;
        road.Click(road.HomePage().NewGameButton.Rect!);
        new SolutionPlayer(road.Game).WaitForTable();

        road.PressOnHud("Magic wand");
        // Waiting for the wand to end, for at most 6 seconds, also catches a use that would be
        // counted at the end as well as at the press.
        Assert.True(road.RunUntil(() => !ChessView.Instance!.MagicWandView.IsPlaying, 6), "the wand never ended");

        Assert.Equal(1, GameTaskDataManager.Instance!.UsingMagicWand);
        Assert.Empty(session.AllErrors());
    }

    [Fact]
    public void Restarting_a_game_won_behind_the_quit_dialog_books_its_win_once()
    {
        using var session = new LevelSixRoad(LaunchHost.DefaultStart);
        var road = session.Road;
        road.Click(road.HomePage().NewGameButton.Rect!);
        new SolutionPlayer(road.Game).WaitForTable();
        var tasks = GameTaskDataManager.Instance!;
        // Taken before the win so that the final check measures growth, whatever the records held
        // at the start.
        var (wins, progress) = (tasks.CompleteGames, RoyalBuffDataManager.Instance!.Progress);

        // The quit dialog is up when the table completes itself behind it; its Restart is then pressed while the
        // win is being celebrated over it, so the button is pressed in place of a pointer that the overlay stops.
        road.Click(MainPage.Instance!.GetNode<UIBehavioursNode>()!.BackButton.Rect!);
        Assert.True(road.RunUntil(() => MainPage.Instance!.GetNode<HomeQuitGameNode>() is { IsOpen: true }, 3));
        // Lets the dialog's opening time pass, with a small margin, so that it stands fully open
        // before the win begins.
        road.Run(Node.InDuration + 0.1);
        road.Win();
        Assert.Equal(StateGame.Winning, ChessManager.Instance!.Record.GameState);
        MainPage.Instance!.GetNode<HomeQuitGameNode>()!.RestartButton.Click();
        // The win has already been recorded as Winning; returning to Playing shows that the
        // restart has gone through, and the counts are compared after both.
        Assert.True(road.RunUntil(() => ChessManager.Instance.Record.GameState == StateGame.Playing, 8), $"the deal never came back: {ChessManager.Instance.Record.GameState}");

        Assert.Equal((wins + 1, progress + 1), (tasks.CompleteGames, RoyalBuffDataManager.Instance!.Progress));
        Assert.Empty(session.AllErrors());
    }

    [Fact]
    public void A_new_players_first_lost_game_ends_the_ramp_and_announces_the_stage_score()
    {
        using var session = new PointerSession(LaunchHost.DefaultStart, firstRunPrompts: false);
        var announced = new List<MessageCmd>();
        // The listeners are added before the first deal, and both write to one list, so the final
        // check covers the order of the two messages and that each came once.
        Messager.Add(MessageCmd.RefreshRedDotOfPlay, () => announced.Add(MessageCmd.RefreshRedDotOfPlay));
        Messager.Add(MessageCmd.StageScoreChange, () => announced.Add(MessageCmd.StageScoreChange));
        Assert.Equal(1, GeneralData.Data.QLayerStage);
        session.Press("New game");
        session.Player.WaitForTable();

        // One card drawn, then a new deal from the quit dialog: the first game is lost.
        var stock = session.Game.Host.World.Camera.WorldToScreen(CardTableNode.Current!.HideHolders[0].Position);
        session.Game.Host.Click(stock.X, stock.Y);
        session.Game.Host.RunFor(0.5);
        Click(session, MainPage.Instance!.GetNode<UIBehavioursNode>()!.BackButton);
        session.WaitFor("HomeQuitGameNode");
        session.Press("New game");
        session.Player.WaitForTable();

        // Losing moves the player from stage 1, checked at the start, to stage 2 with a score of
        // 100.
        Assert.Equal((2, 100), (GeneralData.Data.QLayerStage, GeneralData.Data.StageScore));
        Assert.Equal([MessageCmd.RefreshRedDotOfPlay, MessageCmd.StageScoreChange], announced);
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void A_new_player_who_continues_a_game_gets_the_short_hint_wait_after_a_wand_as_before_it()
    {
        using var session = new PointerSession(LaunchHost.DefaultStart, firstRunPrompts: false);
        session.Press("New game");
        session.Player.WaitForTable();
        // Restarting leads to the continue dialog, so the table below is a resumed game and not a
        // fresh deal.
        session.Restart();
        session.WaitFor("HomeContinueNode");
        session.PressOn("HomeContinueNode", "Continue");
        session.Player.WaitForTable();
        // Kept in a variable so that the interval is read from the same object before and after
        // the wand; equal values show that the wand left the short wait in place.
        var hints = ChessManager.Instance!.Chess.TipData;
        Assert.Equal(Patience.Game.Engine.Hints.TipData.SmallTipInterval, hints.TipInterval);

        session.Press(t => WinRoadHost.Labelled(t, "Magic wand"), "the wand");
        session.WaitUntil(() => !ChessView.Instance!.MagicWandView.IsPlaying, "the wand to end", 8);

        Assert.Equal(Patience.Game.Engine.Hints.TipData.SmallTipInterval, hints.TipInterval);
        Assert.Empty(session.Errors);
    }

    private static void Click(PointerSession session, Patience.Toolkit.Widgets.Button button) =>
        Patience.Game.Tests.Screens.Game.ScreenRig.Click(session.Game, button);
}
