/*
 * Plays whole won games through the real win flow and checks what the daily tasks, the royal bonus
 * and the gem plate do along the way. AtLevelSix prepares the shared state and deals a game,
 * road.Win finishes it, and WinThrough clicks the dialogs away until the results stand alone. The
 * tests then read managers, stored data and the list of opened nodes. Two rectangle helpers at the
 * end decide whether screen elements cover each other.
 */
using Microsoft.Extensions.Time.Testing;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Features.Gem;
using Patience.Game.Features.RoyalBuff;
using Patience.Game.Features.Tasks;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Screens.Game.GameTask;
using Patience.Game.Screens.Game.Hud;
using Patience.Game.Screens.Game.Level;
using Patience.Game.Screens.Game.Result;
using Patience.Game.Screens.Game.Win;
using Patience.Game.Screens.Home.Events;
using Patience.Game.Screens.Home.RoyalBuff;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.Frame.GameFlows;
using Xunit;

namespace Patience.Game.Tests.Screens.Events;

/// <summary>Won games of a player past level six, through the real win flow, clicked as a player would.</summary>
public sealed class EventsWinRoadTests : GlobalStateTest
{
    /// <summary>
    /// Two hours before midnight, so that a win and the next deal fall on one day, while an advance
    /// of three hours lands at about one o'clock on the next.
    /// </summary>
    static readonly DateTimeOffset Evening = new(2026, 12, 29, 22, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Creates the host first, since the manager instances are used right after it. The royal wins
    /// are added before NewGame because the deal itself reads them: the aces already up are checked
    /// against them straight after this call.
    /// </summary>
    static WinRoadHost AtLevelSix(bool landscape = true, string language = "en", FakeTimeProvider? clock = null, int royalWins = 0)
    {
        var road = new WinRoadHost(landscape, language, clock: clock);
        LevelStoreData.Data.CurLevel = 6;
        LevelStoreData.Data.RewardStartLevel = 99;
        GemDataManager.Instance!.UpdateForLevel(6);
        GameTaskDataManager.Instance!.UpdateForLevel(true);
        RoyalBuffDataManager.Instance!.AddBuffProgress(royalWins);
        ChessManager.Instance!.NewGame();
        road.Run(4);
        return road;
    }

    /// <summary>Wins the game and clicks on through every dialog of the win flow, up to the results alone on screen.</summary>
    static void WinThrough(WinRoadHost road)
    {
        // Advances in steps of 0.1 seconds and closes whichever known dialog is in front, one per
        // pass. It must end with the results node up and its buttons live; a dialog it doesn't
        // know keeps that from happening and fails the assertion with the opened nodes and errors.
        var page = MainPage.Instance!;
        road.Win();
        // Simulated time for which the results have been ready without a break. Any pass without
        // live buttons puts it back to zero, so about twenty ready passes in a row are needed
        // before no late dialog is expected.
        var settled = 0.0;
        // The limit of 60 counts only the 0.1 of each pass. Time spent inside Step comes on top of
        // it.
        for (var t = 0.0; t < 60 && settled < 2; t += 0.1)
        {
            road.Run(0.1);
            // A task dialog that is still celebrating doesn't match, so it is left to finish
            // before its close button is clicked.
            if (Front<GameFixTaskNode>() is { IsCelebrating: false } tasks)
                Step(tasks.CloseButton.Rect);
            else if (Front<LevelUpNode>() is { } levelUp)
                Step(levelUp.RightButton.Rect);
            else if (Front<QuestionnaireStartNode>() is { } invitation)
                Step(invitation.DeclineButton.Rect);
            else if (Front<GameSkinRateUsNode>() is { } rateUs)
                Step(rateUs.NoButton.Rect);
            settled = Front<RoyalResultNode>() is { ButtonsLive: true } ? settled + 0.1 : 0;
        }
        Assert.True(settled >= 2, string.Join(" | ", road.Opened.Concat(road.Game.Errors)));

        // Gives the node only when it exists and is open; a node that is missing or closed gives
        // null and the chain moves on.
        T? Front<T>() where T : Node => page.FindNode(typeof(T)) is T { IsOpen: true } node ? node : null;

        // Waits out the entry animation before the click and the exit animation after it, so the
        // next pass doesn't meet the same dialog half closed.
        void Step(Patience.Toolkit.Scene.Rect button)
        {
            road.Run(Node.InDuration + 0.1);
            road.Click(button);
            road.Run(Node.OutDuration + 0.1);
        }
    }

    [Fact]
    public void A_hint_and_a_win_finish_tasks_the_win_flow_celebrates_them_and_a_crossed_box_pays_once()
    {
        using var road = AtLevelSix();
        var tasks = GameTaskDataManager.Instance!;
        // The counters stand one short of three tasks: the win brings them to three wins and a
        // streak of two, and the click on the hint button brings the hints to two.
        tasks.CompleteGames = 2;
        tasks.WinStreak = tasks.MaxWinStreak = 1;
        tasks.UsingHint = 1;
        var page = MainPage.Instance!;
        road.Click(page.GetNode<UIBehavioursNode>()!.PropController.ActiveBar!.Hint.Button.Rect);
        road.Run(1);
        Assert.Equal(2, tasks.UsingHint);

        road.Win();
        Assert.True(road.RunUntil(() => page.FindNode(typeof(GameFixTaskNode)) is GameFixTaskNode { IsOpen: true }, 30), string.Join(" | ", road.Opened));
        var dialog = page.GetNode<GameFixTaskNode>()!;
        // Wins, the streak and hints: three tasks of 20, 20 and 10 points fly into the bar.
        Assert.True(dialog.IsCelebrating);
        Assert.True(road.RunUntil(() => !dialog.IsCelebrating, 10));
        Assert.Equal((3, 50), (dialog.Rows.Count(r => r.ShowsFinished), TaskStoreData.Data.DailyExperience));
        Assert.True(dialog.Boxes[0].IsShaking);
        road.Picture(nameof(GameFixTaskNode) + ".win");

        // The box may hold different kinds of reward, so the four stocks are added up and only
        // their sum is compared.
        var before = PropData.Data.HintPropCount + PropData.Data.UndoPropCount + PropData.Data.DiamondPropCount + GeneralData.Data.MagicWandTotalCount;
        // The box is clicked twice in a row; the single entry in RewardObtained further down shows
        // that the second click claimed nothing.
        road.Click(dialog.Boxes[0].Rect!);
        road.Click(dialog.Boxes[0].Rect!);
        road.Run(3);
        road.Click(page.GetNode<Patience.Game.Screens.Game.TreasureBox.TreasureBoxNode>()!.ClaimButton.Rect);
        road.Run(3);
        var after = PropData.Data.HintPropCount + PropData.Data.UndoPropCount + PropData.Data.DiamondPropCount + GeneralData.Data.MagicWandTotalCount;
        Assert.True(after > before);
        Assert.Equal([0], TaskStoreData.Data.RewardObtained);
        Assert.True(dialog.Boxes[0].IsOpen);
        Assert.False(tasks.HasNewFinishedTask());
        Assert.Empty(road.Game.Errors);
    }

    /// <summary>
    /// The rows hold the wins before the game and the aces expected after it: 4 + 1 = 5 wins give
    /// one ace, 19 + 1 = 20 give four.
    /// </summary>
    [Theory]
    [InlineData(4, 1)]
    [InlineData(19, 4)]
    public void The_days_fifth_classic_win_starts_the_next_game_with_an_ace_up_the_twentieth_with_four_and_midnight_clears_them(int wins, int aces)
    {
        var clock = new FakeTimeProvider(Evening);
        using var road = AtLevelSix(clock: clock, royalWins: wins);
        Assert.Equal(RoyalBuffDataManager.LevelOf(wins), AcesUp());
        WinThrough(road);
        Assert.Contains(nameof(RoyalBuffResultNode), road.Opened);
        Assert.Equal(wins + 1, RoyalBuffDataManager.Instance!.Progress);

        // Opened is a history and may already hold a start node from the first deal, so the test
        // waits for the count to grow and not merely for the name to be there.
        var starts = road.Opened.Count(n => n == nameof(RoyalBuffStartNode));
        road.Click(MainPage.Instance!.GetNode<RoyalResultNode>()!.ContinueButton.Rect);
        Assert.True(road.RunUntil(() => road.Opened.Count(n => n == nameof(RoyalBuffStartNode)) > starts, 10), string.Join(" | ", road.Opened));
        // Satisfied when the start node has gone or is no longer opening, so the aces are counted
        // only after they have been dealt.
        Assert.True(road.RunUntil(() => MainPage.Instance!.FindNode(typeof(RoyalBuffStartNode)) is not RoyalBuffStartNode { IsOpening: true }, 20));
        road.Run(1);
        var up = ChessManager.Instance!.Chess.CacheCards.Where(c => c.ZoneType == Zone.Result).ToList();
        Assert.All(up, c => Assert.Equal(CardValue.One, c.CardValue));
        // The suits on the result piles are sorted and compared with the entries of BuffOrder
        // after its first: entry 1 for one ace, entries 1 to 4 for four.
        Assert.Equal(RoyalBuffDataManager.BuffOrder.Skip(1).Take(aces), up.Select(c => c.CardStyle).Order());
        Assert.Equal(StateGame.Playing, GameData.Data.GameState);

        // Past midnight the day's wins start again from nothing: the next classic game deals every ace.
        clock.Advance(TimeSpan.FromHours(3));
        // Frames have to run after the clock moves, since the reset is noticed while the game is
        // running.
        road.Run(1);
        Assert.Equal(0, RoyalBuffDataManager.Instance.Progress);
        ChessManager.Instance.NewGame();
        road.Run(4);
        Assert.Equal(0, AcesUp());
        Assert.Empty(road.Game.Errors);
    }

    /// <summary>
    /// Counts whatever lies in the result zone, so it equals the number of aces only straight after
    /// a deal, before a move has added other cards.
    /// </summary>
    static int AcesUp() =>
        ChessManager.Instance!.Chess.CacheCards.Count(c => c.ZoneType == Zone.Result);

    [Theory]
    [InlineData(true, "en")]
    [InlineData(false, "en")]
    [InlineData(true, "ar")]
    [InlineData(false, "ar")]
    public void With_gems_in_play_the_auto_complete_button_and_the_continue_hint_stand_clear_of_the_gem_plate(bool landscape, string language)
    {
        using var road = AtLevelSix(landscape, language);
        var hud = MainPage.Instance!.GetNode<UIBehavioursNode>()!;
        var plate = hud.GemSlot.GetComponent<Patience.Game.Screens.Game.Hud.Gem.GemWidget>()!.RewardWidget!;
        Assert.True(plate.Owner.ActiveInHierarchy);
        // The button is forced on, because a fresh deal wouldn't offer to complete itself, and is
        // taken away again before the win so that the hint is judged alone.
        hud.SetAutoFillButton(true);
        road.Run(0.2);
        road.Picture(nameof(UIBehavioursNode) + ".autocomplete");
        Assert.False(Overlap(hud.AutoFillButton.Rect, plate.Owner.Rect!), "the auto-complete button overlaps the gem plate");
        hud.SetAutoFillButton(false);
        road.Win();
        road.Run(1.5);
        road.Picture(nameof(WinContinueNode) + ".gems");
        var hint = MainPage.Instance!.GetNode<WinContinueNode>()!.Hint;
        Assert.True(hint.IsActiveAndEnabled);
        Assert.False(TextOverlaps(hint, plate.Owner.Rect!), "the continue hint overlaps the gem plate");
        Assert.Empty(road.Game.Errors);
    }

    // The hint's box runs the width of the screen; its words, centred in it, are what must stay clear.
    static bool TextOverlaps(Patience.Toolkit.Text.Text text, Patience.Toolkit.Scene.Rect b)
    {
        // The words' width is in the text's own units, so it is scaled by the box's world width
        // over its local width. For words 400 wide in a box 1000 wide that spans 0 to 10 in the
        // world, half is 200 * 10 / 1000 = 2 and the words run from 3 to 7. Vertically the whole
        // box counts.
        Span<System.Numerics.Vector3> ca = stackalloc System.Numerics.Vector3[4];
        Span<System.Numerics.Vector3> cb = stackalloc System.Numerics.Vector3[4];
        text.Rect.GetWorldCorners(ca);
        b.GetWorldCorners(cb);
        var middle = (ca[0].X + ca[2].X) / 2;
        var half = text.PreferredWidth / 2 * (ca[2].X - ca[0].X) / text.Rect.Size.X;
        return middle - half < cb[2].X && cb[0].X < middle + half && ca[0].Y < cb[2].Y && cb[0].Y < ca[2].Y;
    }

    /// <summary>
    /// Takes corner 0 as the lowest and corner 2 as the highest, which holds for rectangles that
    /// aren't rotated or mirrored. The comparisons are strict, so spans of 0 to 2 and 2 to 4 touch
    /// without overlapping.
    /// </summary>
    static bool Overlap(Patience.Toolkit.Scene.Rect a, Patience.Toolkit.Scene.Rect b)
    {
        Span<System.Numerics.Vector3> ca = stackalloc System.Numerics.Vector3[4];
        Span<System.Numerics.Vector3> cb = stackalloc System.Numerics.Vector3[4];
        a.GetWorldCorners(ca);
        b.GetWorldCorners(cb);
        return ca[0].X < cb[2].X && cb[0].X < ca[2].X && ca[0].Y < cb[2].Y && cb[0].Y < ca[2].Y;
    }
}
