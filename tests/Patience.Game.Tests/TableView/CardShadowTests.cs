using Patience.Game.TableView.Cards;
using Patience.Game.Tests.Frame;
using Patience.Toolkit.Drawing.Effects;
using SkiaSharp;
using Xunit;

namespace Patience.Game.Tests.TableView;

/// <summary>
/// The cards' shadows: one picture for the card's size on screen, blurred once and drawn by every card in every
/// frame, face up or down and while cards fly and turn over; a new one only when the cards' size on screen changes.
/// </summary>
public sealed class CardShadowTests : GlobalStateTest
{
    [Fact]
    public void All_cards_draw_one_shadow_picture_through_a_deal_and_its_turns_and_a_resize_makes_one_new_one()
    {
        using var t = new TableWorld(width: 1280, height: 720);
        var picture = DrawnPicture(t);

        t.Play.Start("");
        t.View.StopGame();
        t.Node.StartTask(t.View.StartCame());
        var flying = Frames(t, 40, picture, v => !v.IsReady);
        var turning = 0;
        for (var draw = 0; draw < 3; draw++)
        {
            t.Node.OnClickDrawBtn();
            turning += Frames(t, 20, picture, v => v.UI.FaceTrans.LocalScale.X < 1);
        }

        Assert.True(flying > 0 && turning > 0, $"cards in flight in {flying} frames, turning over in {turning}");
        Assert.Equal(1, Shadow.SharedPictureCount(t.World));

        // The old picture is freed once no card draws it: its width is read before.
        var width = picture.Width;
        t.Host.Resize(1920, 1080);
        t.Seconds(0.5);
        var larger = DrawnPicture(t);
        Assert.NotSame(picture, larger);
        Assert.True(larger.Width > width, $"{larger.Width} pixels wide after the resize, {width} before");
        Assert.Equal(IntPtr.Zero, picture.Handle);
        Assert.Equal(1, Shadow.SharedPictureCount(t.World));
        Assert.Empty(Errors);
    }

    // Runs and draws frames, each of which must draw the same picture; counts the cards seen doing something.
    private static int Frames(TableWorld t, int frames, SKImage picture, Func<CardView, bool> doing)
    {
        var seen = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            t.Host.Step();
            seen += t.View.CardViews.Values.Count(doing);
            Assert.Same(picture, DrawnPicture(t));
        }

        return seen;
    }

    // Draws a frame; every card's shadow must then draw the same picture.
    private static SKImage DrawnPicture(TableWorld t)
    {
        t.Host.Capture().Dispose();
        var pictures = t.View.CardViews.Values.Select(v => v.UI.FaceImage.Owner.GetComponent<Shadow>()!.Picture).Distinct().ToList();
        Assert.Single(pictures);
        return Assert.IsType<SKImage>(pictures[0]);
    }
}
