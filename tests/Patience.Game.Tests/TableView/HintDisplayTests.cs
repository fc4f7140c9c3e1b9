using System.Numerics;
using Patience.Game.Engine.Model;
using Patience.Game.Frame.Messaging;
using Patience.Game.Tests.Frame;
using Xunit;

namespace Patience.Game.Tests.TableView;

/// <summary>The hint on the table: ghosts slide to the target one move a second; a new hint closes the old one first.</summary>
public sealed class HintDisplayTests : GlobalStateTest
{
    [Fact]
    public void A_requested_hint_slides_a_ghost_of_the_run_to_its_target_and_a_reset_stops_the_rest()
    {
        using var t = DealWithATableMove();
        var shown = t.Chess.TipData.CheckResults.First(r => r.ToZone != Zone.Hide);
        var effect = t.Node.TipEffect;
        Assert.True(t.View.TipView.IsRunning);
        var run = shown.Target!.ZoneType == Zone.Play ? t.Chess.PlayData.GetCardsFromIndex(shown.Target.HolderId, shown.Target).Count : 1;
        Assert.Equal(run, effect.Ghosts.Count);
        var start = effect.Transform.Position;
        t.Seconds(0.5);
        Assert.NotEqual(start, effect.Transform.Position);

        Messager.Dispatch(MessageCmd.OnTipResetEvent);
        Assert.False(t.View.TipView.IsRunning);
        Assert.Empty(effect.Ghosts);
        Assert.Equal(10000, effect.Transform.Position.Y, 0.01f);
        // The ghosts wait in the effect's pool, switched off, for the next hint.
        var parked = effect.Owner.GetComponentsBelow<Patience.Game.TableView.Cards.CardViewUI>(includeInactive: true);
        Assert.Equal(run, parked.Count);
        Assert.All(parked, ghost => Assert.False(ghost.Owner.ActiveSelf));
    }

    [Fact]
    public void A_new_hint_is_not_wiped_by_the_timed_close_of_the_one_before()
    {
        using var t = DealWithATableMove();
        t.Seconds(0.3);
        t.View.TipView.Show(isAuto: true, showFirst: true, TipReason.TimeOut);
        t.Seconds(1.5);
        Assert.False(t.View.TipView.IsRunning);
        Assert.True(t.Node.TipEffect.IsPlaying);
        Assert.NotEmpty(t.Node.TipEffect.Ghosts);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_automatic_hint_s_arrow_stays_on_screen_while_it_bobs(int width, int height)
    {
        var (flipped, kept) = (false, false);
        for (var seed = 1; seed <= 6; seed++)
        {
            using var t = new TableWorld(width, height, seed: seed);
            t.Deal();
            t.Chess.TipData.DoCheck();
            if (t.Chess.TipData.CheckResults.Count == 0)
                continue;
            t.View.TipView.Show(isAuto: true, showFirst: true, TipReason.TimeOut);
            var arrow = t.Node.TipEffect.Arrow;
            flipped |= t.Node.TipEffect.IsArrowBelow;
            kept |= !t.Node.TipEffect.IsArrowBelow;
            for (var frame = 0; frame < 12; frame++)
            {
                var corners = new Vector3[4];
                arrow.GetWorldCorners(corners);
                var ys = corners.Select(c => t.Screen(c).Y).ToArray();
                Assert.True(ys.Min() >= 0 && ys.Max() <= t.World.Camera.ScreenSize.Y, $"seed {seed}: the arrow leaves the screen at {ys.Min()}..{ys.Max()}");
                t.Seconds(0.05);
            }
        }
        // In landscape the pile row has too little room above it: some arrow must have turned below its run.
        // A card with room above keeps the arrow there.
        if (width > height)
            Assert.True(flipped);
        Assert.True(kept);
    }

    // The first seed whose deal has a hinted move on the table, with that hint requested and showing.
    private static TableWorld DealWithATableMove()
    {
        for (var seed = 1; ; seed++)
        {
            var t = new TableWorld(seed: seed);
            t.Deal();
            t.Chess.TipData.ClickTip(TipReason.Hint);
            t.Host.Step();
            if (t.Chess.TipData.CheckResults.Any(r => r.ToZone != Zone.Hide))
                return t;
            t.Dispose();
        }
    }

    [Fact]
    public void A_hint_at_the_stock_shows_the_finger_on_the_stock()
    {
        using var t = new TableWorld();
        t.Deal();
        var draw = CheckResult.Create(t.Chess.HideData.Stock[^1], Zone.Hide, HolderId.A);
        var chess = t.Chess;
        chess.TipData.ClickTip(TipReason.Hint);
        t.Host.Step();
        t.View.TipView.Hide();
        // Only stock moves: the first is shown even though hints skip moves to the stock and waste.
        var list = (List<CheckResult>)chess.TipData.CheckResults;
        list.Clear();
        list.Add(draw);
        t.View.TipView.Show(isAuto: false, showFirst: false, TipReason.Hint);
        Assert.True(t.Node.TipEffect.IsFingerShown);
        Assert.True(Vector3.Distance(t.View.HideView.GetHolderPosition(HolderId.A), t.Node.TipEffect.Transform.Position) < 1e-3f);
    }
}
