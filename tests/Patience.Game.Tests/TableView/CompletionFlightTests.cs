/*
 * Plays a solvable random game up to the point where it can complete itself, presses the
 * completion button and watches the cards fly home frame by frame. In each frame the cards in
 * flight to the foundations are compared with the cards resting in the piles, and an overlap fails
 * the test. The clock is a fake one, so the run depends on the frames stepped and not on the speed
 * of the machine.
 */
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.TableView.Cards;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.Frame.GameFlows;
using Patience.Game.Tests.Playing;
using Xunit;

namespace Patience.Game.Tests.TableView;

public sealed class CompletionFlightTests : GlobalStateTest
{
    /// <summary>
    /// Ends the watching loop even if a card never arrives; the assertion after the loop then
    /// reports how far the completion came.
    /// </summary>
    private const int MaxFrames = 600;
    private const int PictureFrame = 14;

    // A card flying to a foundation beside the piles goes round them: in no frame does it lie over a resting pile card.
    [Fact]
    public void On_a_wide_table_the_completions_cards_fly_under_the_piles_never_over_them()
    {
        // A stepped clock: the completion's pace follows the frames.
        using var road = new WinRoadHost(randomGame: true, clock: new Microsoft.Extensions.Time.Testing.FakeTimeProvider(new DateTimeOffset(2026, 3, 10, 9, 30, 0, TimeSpan.Zero)));
        var player = new SolutionPlayer(road.Game);
        player.WaitForTable();
        var manager = ChessManager.Instance!;
        var line = SolutionPlayer.LineOf(manager.Record.CardDataId, manager.Record.IsDraw3Mode, puzzle: false)!;
        var made = new System.Text.StringBuilder();
        manager.Chess.MoveRecord.Appended += t => made.Append(t);
        // A move takes three characters of the line. The game may append moves of its own after
        // the played one, so the index advances by all that was recorded: six characters recorded
        // means the next three are skipped. The minimum of three keeps the loop moving when
        // nothing was recorded.
        for (var at = 0; at < line.Length && !manager.Chess.IsAutoFill(); at += Math.Max(3, made.Length))
        {
            made.Clear();
            player.Play(manager.Chess, line.Substring(at, 3));
        }
        road.Run(1);
        var view = ChessView.Instance!;
        // Holders 0 to 6 are the seven piles. Without a long pile the cards would have little to
        // collide with and the test would prove nothing.
        var longest = Enumerable.Range(0, 7).Max(p => manager.Chess.PlayData.GetCardsById((HolderId)p)!.Count);
        Assert.True(longest >= 6, $"the completion starts with a long pile ({longest} cards)");
        var button = ScreenPointer.Targets(road.Game).Single(t => t.Handler.Parent?.Name == "AutoFill");
        road.Game.Host.Click(button.Point.X, button.Point.Y);

        var flown = 0;
        var starts = new Dictionary<CardView, float>();
        var frame = 0;
        for (; frame < MaxFrames && (!manager.Chess.IsAllCardInResult() || view.CardViews.Values.Any(c => !c.IsReady)); frame++)
        {
            road.Game.Host.Step();
            if (frame == PictureFrame)
                road.Picture("CompletionFlight");
            var resting = view.CardViews.Values.Where(c => c.IsReady && c.Data.ZoneType == Zone.Play).Select(Bounds).ToList();
            // A card's data already names the foundation while its view is still on the way, so
            // zone and readiness together pick out the cards in flight.
            foreach (var flying in view.CardViews.Values.Where(c => !c.IsReady && c.Data.ZoneType == Zone.Result))
            {
                flown++;
                var (min, max) = Bounds(flying);
                // The pile it leaves is left out: its cards overlap the one leaving by design.
                var from = starts.TryGetValue(flying, out var x) ? x : starts[flying] = (min.X + max.X) / 2;
                Assert.False(resting.Where(r => Math.Abs(((r.Min.X + r.Max.X) / 2) - from) >= (max.X - min.X) / 2).Any(r => min.X < r.Max.X && max.X > r.Min.X && min.Y < r.Max.Y && max.Y > r.Min.Y),
                    $"frame {frame}: {flying.FaceSpriteName} at {flying.Transform.Position} lies over a pile");
            }
        }
        // The flight count goes up once per card and frame; requiring it above zero keeps the test
        // from passing without having compared anything.
        Assert.True(manager.Chess.IsAllCardInResult() && flown > 0, $"{manager.Chess.CacheCards.Count(c => c.ZoneType == Zone.Result)} cards home, {flown} seen flying in {frame} frames, filling {manager.IsAutoFilling} {manager.Record.GameState}; {string.Join(" | ", road.Game.Errors)}");
        Assert.Empty(road.Game.Errors);
    }

    /// <summary>
    /// Corners 0 and 2 lie opposite each other. Taking the smaller and larger of each coordinate
    /// gives a proper box even when the card is mirrored or turned over.
    /// </summary>
    private static (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) Bounds(CardView card)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        card.UI.Owner.Rect!.GetWorldCorners(corners);
        return (new(Math.Min(corners[0].X, corners[2].X), Math.Min(corners[0].Y, corners[2].Y)), new(Math.Max(corners[0].X, corners[2].X), Math.Max(corners[0].Y, corners[2].Y)));
    }
}
