/*
 * Plays the table's longer animations on a dealt game in simulated time and looks at them at
 * chosen moments. Each test brings the model to a known state, starts an animation and runs frames
 * to a time between two of its steps. It then checks what is on show and, after the wand and deal
 * animations, that the cards lie where the model says. The times are tied to the animations' own
 * durations, so a change of timing there has to be followed here.
 */
using System.Buffers.Binary;
using System.Numerics;
using Patience.Game.Engine.Deals;
using Patience.Game.Engine.Model;
using Patience.Game.TableView.Attach;
using Patience.Game.TableView.Cards;
using Patience.Game.TableView.Wand;
using Patience.Game.TableView.Win;
using Patience.Game.Tests.Frame;
using Patience.Toolkit.Scene;
using Xunit;

namespace Patience.Game.Tests.TableView;

/// <summary>The wand's animation, the win celebrations, the waste fan and the play-time text.</summary>
public sealed class TableAnimationTests : GlobalStateTest
{
    [Fact]
    public void The_wand_shows_its_card_then_lands_it_with_no_hole_left_in_the_source_pile_and_input_back()
    {
        using var t = new TableWorld();
        t.Deal();
        var result = WandMove(t);
        t.Seconds(1.0);
        Assert.True(t.View.MagicWandView.IsPlaying);
        // Input is off for as long as the wand plays; each way out, by ending, reset or leaving
        // the game, has to turn it on again.
        Assert.False(t.World.Input.Enabled);
        Assert.False(t.View.MagicWandView.Finger.ActiveSelf);
        // Turned at about 2.04 s, pointed at from 2.24 s until it leaves for its target.
        t.Seconds(1.5);
        Assert.True(t.View.MagicWandView.Finger.ActiveSelf);
        t.Seconds(2.5);
        Assert.False(t.View.MagicWandView.Finger.ActiveSelf);
        Assert.False(t.View.MagicWandView.IsPlaying);
        Assert.True(t.World.Input.Enabled);
        t.AssertCardsMatchModel();
        // The card is enlarged while it is on show, so it must have shrunk back to its normal
        // size.
        Assert.Equal(Vector3.One, t.ViewOf(result.Target!).Transform.LocalScale);
    }

    [Fact]
    public void A_reset_in_mid_wand_gives_input_back_and_leaves_no_late_win_check()
    {
        using var t = new TableWorld();
        t.Deal();
        WandMove(t);
        // Stops before the card has turned, with later steps of the animation still to come.
        t.Seconds(1.8);
        t.View.ResetView();
        Assert.True(t.World.Input.Enabled);
        Assert.False(t.View.MagicWandView.Wand.ActiveSelf);
        // Runs past the time at which the whole animation would have ended, so that any step left
        // behind by the reset would show up here.
        t.Seconds(4);
        Assert.False(t.View.MagicWandView.IsPlaying);
        Assert.True(t.World.Input.Enabled);
        // The reset only clears the table; restoring lays the cards out from the model, which
        // already holds the wand's move.
        t.View.RestoreGame();
        t.AssertCardsMatchModel();
    }

    [Fact]
    public void A_game_left_in_mid_wand_stops_the_wand_before_the_next_deal()
    {
        using var t = new TableWorld();
        t.Deal();
        WandMove(t);
        t.Seconds(1.8);
        // The model moves on to the new game while the wand still plays for the old one, so
        // StopGame has to end the animation before the new deal is started.
        t.Play.Start("");
        t.View.StopGame();
        Assert.False(t.View.MagicWandView.IsPlaying);
        Assert.True(t.World.Input.Enabled);
        t.Node.StartTask(t.View.StartCame());
        t.Seconds(3);
        t.AssertCardsMatchModel();
    }

    [Theory]
    [InlineData(2, 3.9)]
    [InlineData(3, 5.5)]
    public void Two_wand_cards_share_a_backdrop_and_several_get_a_centred_row_of_frames_behind_them_on_every_use(int cards, double shown)
    {
        using var t = new TableWorld();
        t.Deal();
        // Each result takes the last card of a pile back to that same pile. The model stays as it
        // was, so the same results can be played twice and the cards must end where they began.
        var results = Enumerable.Range(0, cards).Select(i =>
        {
            var card = t.Chess.PlayData.GetCardsById((HolderId)(i + 2))![^1];
            var r = CheckResult.Create(card, Zone.Play, card.HolderId);
            (r.FromZone, r.FromHolderId) = (Zone.Play, card.HolderId);
            return r;
        }).ToArray();
        var wand = t.View.MagicWandView;
        // The second use finds its backdrop or frames made, and still behind the cards.
        for (var use = 0; use < 2; use++)
        {
            wand.MagicWandFly(results);
            t.Seconds(shown);
            var behind = cards == 2 ? wand.Backdrop : wand.Hints.Owner;
            Assert.True(cards == 2 ? wand.Backdrop.ActiveSelf : wand.Hints.IsShown);
            // A lower sibling index is drawn earlier, and so behind the cards.
            Assert.True(behind.SiblingIndex < t.Node.CardHolder.Owner.SiblingIndex, "drawn over the cards");
            Assert.False(wand.Finger.ActiveSelf);
            var frames = wand.Hints.Hints.Where(h => h.Owner.ActiveSelf).ToList();
            if (cards > 2)
            {
                Assert.Equal(cards, frames.Count);
                // The row is centred on x = 0, so the frames' positions average to zero.
                Assert.Equal(0, frames.Average(f => f.Position.X), 3);
                var width = frames[0].Size.X * frames[0].LossyScale.X;
                // Pairs each frame with its right-hand neighbour; their centres must lie more than
                // one frame's width apart, in world units.
                Assert.All(frames.Zip(frames.Skip(1)), p => Assert.True(p.Second.Position.X - p.First.Position.X > width, "frames overlap"));
                // Each card sits on its frame.
                Assert.All(results.Select((r, i) => (t.ViewOf(r.Target!).Transform.Position, wand.Hints.GetHintPosition(i))),
                    p => Assert.Equal(p.Item2.X, p.Position.X, 3));
            }

            t.Seconds(3);
            Assert.False(wand.Backdrop.ActiveSelf);
            Assert.False(wand.Hints.IsShown);
            Assert.True(t.World.Input.Enabled);
            t.AssertCardsMatchModel();
        }
    }

    [Fact]
    public void Two_wand_cards_stay_on_show_until_they_land_together_even_when_one_leaves_the_pile_the_other_went_onto()
    {
        // In this deal the wand's second card lies buried in the pile that its first card goes onto.
        using var t = new TableWorld(1280, 720, seed: 1);
        t.Deal();
        Assert.Equal(2, t.Manager.PlayMagicWand(null));
        // After a use of two cards, LastResult holds the first move and Result the second.
        var (first, second) = (t.Chess.MagicWandData.LastResult, t.Chess.MagicWandData.Result);
        Assert.Equal((Zone.Play, first.ToHolderId), (second.FromZone, second.FromHolderId));
        CardData[] cards = [first.Target!, second.Target!];

        // Both on show side by side on the backdrop, their points waiting for them to land.
        t.Seconds(3.8);
        Assert.True(t.View.MagicWandView.Backdrop.ActiveSelf);
        var shown = cards.Select(c => t.ViewOf(c).Transform).ToArray();
        Assert.All(shown, s => Assert.Equal(MagicWandView.ShowScale, s.LocalScale.X, 3));
        Assert.All(shown, s => Assert.Equal(0, s.Position.Y, 3));
        Assert.True(shown[0].Position.X < shown[1].Position.X);
        // A card without the score animation attached counts as zero plays.
        Assert.All(cards, c => Assert.Equal(0, t.ViewOf(c).GetAttach<CardExtraScoreAnim>()?.PlayCount ?? 0));

        // 5.0 s in all, past the end of a two-card animation.
        t.Seconds(1.2);
        Assert.False(t.View.MagicWandView.IsPlaying);
        Assert.True(t.World.Input.Enabled);
        t.AssertCardsMatchModel();
        // At least one of the two moves earns points; it need not be both.
        Assert.Contains(cards, c => t.ViewOf(c).GetAttach<CardExtraScoreAnim>()?.PlayCount > 0);
    }

    [Fact]
    public void Of_two_cards_the_wand_hops_from_the_first_to_the_second_and_the_pair_keeps_its_timings()
    {
        using var t = new TableWorld(1280, 720, seed: 1);
        t.Deal();
        Assert.Equal(2, t.Manager.PlayMagicWand(null));
        var wand = t.View.MagicWandView;
        // Read before any frame runs, while the second card still lies in its pile: this is where
        // the wand must hop to.
        var second = t.ViewOf(t.Chess.MagicWandData.Result.Target!).Transform.Position;
        var frames = 0;
        // Time is counted in whole frames of 1/60 s, so the checks below are exact to a frame.
        double Elapsed() => frames / 60.0;
        void RunTo(double seconds)
        {
            // The margin absorbs rounding, which could otherwise add one frame too many.
            while (Elapsed() < seconds - 1e-6)
            {
                t.Host.Step();
                frames++;
            }
        }

        RunTo(1.70);
        var from = wand.Wand.Transform.Position;
        var highest = float.MinValue;
        // Steps a single frame at a time to catch the top of the hop, which a longer run could
        // jump over.
        while (Elapsed() < 1.90)
        {
            RunTo(Elapsed() + (1 / 60.0));
            highest = MathF.Max(highest, wand.Wand.Transform.Position.Y);
        }
        var to = second.Y + MagicWandView.AimLift;
        // The wand must rise clearly above both its start and its end; a straight slide between
        // them would fail.
        Assert.True(highest > MathF.Max(from.Y, to) + 0.3f, $"the hop rose to {highest} between {from.Y} and {to}");
        RunTo(1.95);
        Assert.Equal(second.X, wand.Wand.Transform.Position.X, 2);
        Assert.Equal(to, wand.Wand.Transform.Position.Y, 2);

        // The second card sets off 0.75 s after the hop, the wand goes 0.1 s later, the backdrop shows 0.64 s
        // after that, and the pair lands 1.22 s on: 4.41 s in all.
        RunTo(2.50);
        // Taking the four waits from 4.41 s puts the hop at 1.70 s, the second card's start at
        // 2.45 s, the wand's exit at 2.55 s and the backdrop at 3.19 s. Each pair of checks stands
        // just before and just after one of these moments.
        Assert.True(wand.Wand.ActiveSelf);
        RunTo(2.60);
        Assert.False(wand.Wand.ActiveSelf);
        RunTo(3.15);
        Assert.False(wand.Backdrop.ActiveSelf);
        RunTo(3.25);
        Assert.True(wand.Backdrop.ActiveSelf);
        RunTo(4.35);
        Assert.True(wand.IsPlaying);
        RunTo(4.50);
        Assert.False(wand.IsPlaying);
        Assert.True(t.World.Input.Enabled);
        t.AssertCardsMatchModel();
    }

    // One card by the rules, whose shown table plays the wand's animation.
    private static CheckResult WandMove(TableWorld t)
    {
        Assert.True(t.Play.CheckMagicWand());
        // Copied before the wand is used, so the returned move does not depend on what the use
        // leaves in the shared result.
        var copy = CheckResult.Create();
        copy.CopyFrom(t.Chess.MagicWandData.Result);
        Assert.Equal(1, t.Play.UseMagicWand(1));
        Assert.True(t.View.MagicWandView.IsPlaying);
        return copy;
    }

    [Fact]
    public void The_first_win_drops_the_cards_and_they_bounce_on_the_floor_with_a_first_loss()
    {
        using var t = new TableWorld();
        t.Deal();
        OnFoundations(t);
        var manager = t.Node.Owner.AddComponent<WinEffectManager>();
        // A fixed floor in place of the screen's, so the lowest position allowed is known.
        manager.FloorY = () => -3f;
        var done = 0;
        manager.Play(() => done++);
        Assert.IsType<WinEffectDrop>(manager.Effect);
        t.Seconds(12);
        Assert.Equal(1, done);
        var drop = (WinEffectDrop)manager.Effect!;
        Assert.Equal(52, drop.Cards.Count);
        Assert.All(t.View.CardViews.Values, v => Assert.True(v.Transform.Position.Y >= -3f - 1e-3f));
        // Stopping twice must do no harm, and afterwards every card is switched on again.
        manager.Stop();
        manager.Stop();
        Assert.All(t.View.CardViews.Values, v => Assert.True(v.UI.Owner.ActiveSelf));

        var card = new SceneObject("probe");
        t.World.Add(card);
        card.Transform.Position = new Vector3(0, -2.9f, 0);
        var fall = new WinEffectDropCard(card.Transform, 0, -50, -3f, portrait: true, new Random(1));
        // At 50 units a second one frame covers about 0.83, far more than the 0.1 left above the
        // floor, so this single step must bounce the card. It comes back up with roughly 0.65 to
        // 0.75 of its speed, between 33.8 and 39.1.
        fall.Step(1f / 60);
        Assert.InRange(fall.VelocityY, 0.65f * 52, 0.75f * 52.1f);
    }

    [Fact]
    public void A_shape_parade_takes_every_card_onto_the_outline_and_left_hand_circles_the_other_way()
    {
        foreach (var type in Enum.GetValues<WinEffectPathType>())
        {
            var right = WinEffectPathDefine.Create(type, true).WayPoints;
            var left = WinEffectPathDefine.Create(type, false).WayPoints;
            // One point for each card of the pack.
            Assert.Equal(52, right.Length);
            Assert.Equal(right.Reverse(), left);
            Assert.Equal(right, WinEffectPathDefine.Points(type));
        }
        Assert.Equal(new Vector3(3.5f, 0, 100), WinEffectPathDefine.Points(WinEffectPathType.Diamond)[0]);

        using var t = new TableWorld();
        t.Deal();
        OnFoundations(t);
        var manager = t.Node.Owner.AddComponent<WinEffectManager>();
        var path = new WinEffectPath(manager, WinEffectPathDefine.Create(WinEffectPathType.Club, true));
        var done = 0;
        path.Enter(() => done++);
        // The path was made here and not by the manager, so the test has to update it after each
        // frame.
        for (var i = 0; i < 600; i++)
        {
            t.Host.Step();
            path.OnUpdate(t.World.Time);
        }
        // The callback came once, although updates may go on after the parade is complete.
        Assert.Equal(1, done);
        Assert.All(path.Slots, s => Assert.True(s.Entered));

        // With 51 points for 52 cards the effect cannot run; it reports done at once from Enter,
        // so the caller is not left waiting.
        var broken = new WinEffectPath(manager, new WinEffectPathData(0.1f, 1, 1, new Vector3[51]));
        broken.Enter(() => done++);
        Assert.Equal(2, done);
    }

    /// <summary>
    /// Offsets count from the base. Of ten cards the first eight lie together at 0 and the last two
    /// step out by 0.5 each; a single card goes straight to 1.0.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1.0f })]
    [InlineData(2, new[] { 0.5f, 1.0f })]
    [InlineData(10, new[] { 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0.5f, 1.0f })]
    public void The_waste_fans_its_last_three_cards_ending_one_unit_from_its_base(int count, float[] offsets)
    {
        using var t = new TableWorld();
        var holder = t.View.HideView.GetHolderPosition(HolderId.B);
        var targets = t.View.HideView.WasteTargetsFor(count);
        // Right hand: the base lies one unit left of the holder, so the top card lands on it.
        for (var i = 0; i < count; i++)
            Assert.Equal(holder.X - 1 + offsets[i], targets[i].X, 3);
    }

    [Fact]
    public void A_puzzle_deal_sends_stock_and_waste_first_then_the_piles_and_ends_where_the_model_says()
    {
        using var t = new TableWorld();
        t.Deal();
        // Three draws put cards in the waste, so the encoded layout has stock, waste and piles to
        // restore.
        for (var i = 0; i < 3; i++)
            t.Play.ClickStock();
        var layout = PuzzleLayout.Encode(t.Chess);
        var tables = new DealTables();
        tables.Deals[7] = new DealRow(7, t.Record.CardData!, 100, 3);
        // The puzzle data is the deal's number in four little-endian bytes followed by its layout;
        // the number matches the deal row above and the cardId started below.
        var bytes = new byte[4 + PuzzleLayout.Length];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, 7);
        layout.CopyTo(bytes, 4);
        tables.PuzzleBytes = bytes;
        CardDatabase.Init(tables, new LadderState(), new Random(1));

        t.Play.Start(null, PlayType.Puzzle, cardId: 7);
        t.View.StopGame();
        t.Node.StartTask(t.View.StartBackedGame());
        Assert.True(t.View.IsCardMove);
        // No frame has run yet: the waste cards have already been sent and are no longer marked
        // ready, while pile G still waits its turn.
        Assert.All(t.Chess.HideData.Waste, c => Assert.False(t.ViewOf(c).IsReady));
        Assert.All(t.Chess.PlayData.GetCardsById(HolderId.G)!, c => Assert.True(t.ViewOf(c).IsReady));

        t.Seconds(2);
        Assert.False(t.View.IsCardMove);
        Assert.Equal(3, t.Chess.HideData.Waste.Count);
        t.AssertCardsMatchModel();
    }

    /// <summary>
    /// Fractions are cut off, not rounded: 59.6 s still reads 00:59. The hours field appears from
    /// exactly 3600 s.
    /// </summary>
    [Theory]
    [InlineData(59f, "00:59")]
    [InlineData(59.6f, "00:59")]
    [InlineData(307f, "05:07")]
    [InlineData(3600f, "01:00:00")]
    [InlineData(3605f, "01:00:05")]
    public void Play_time_reads_minutes_and_seconds_or_hours_from_an_hour_on(float seconds, string text) =>
        Assert.Equal(text, ChessView.GetDisplayTime(seconds));

    /// <summary>
    /// Sets up a won game. Cards are added in rising value, so each foundation is built from its
    /// lowest card up, and the suit number, which starts at 1, picks the foundation. The model is
    /// changed directly, so the views must then be restored to match it.
    /// </summary>
    private static void OnFoundations(TableWorld t)
    {
        t.Chess.ClearZones();
        foreach (var card in t.Chess.CacheCards.OrderBy(c => c.CardValueInt))
        {
            card.IsUnlock = true;
            t.Chess.AddCard(card, Zone.Result, (HolderId)(card.CardStyleInt - 1));
        }
        t.View.RestoreGame();
    }
}
