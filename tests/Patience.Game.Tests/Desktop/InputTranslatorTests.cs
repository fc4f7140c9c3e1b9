using Patience.Desktop.Window;
using Patience.Toolkit.Hosting;
using Patience.Toolkit.Input;
using Xunit;

namespace Patience.Game.Tests.Desktop;

public sealed class InputTranslatorTests
{
    [Fact]
    public void AClickWithinOneFrameKeepsBothEventsInVirtualPixels()
    {
        // 1280×800 window: a 1280×720 virtual screen with 40 px margins above and below.
        var input = new InputTranslator(new WindowScreen(1280, 800, 1f));

        input.LeftDown(100, 40, 0);
        input.LeftUp(100, 760, Ms(1));
        input.LeftUp(100, 760, Ms(2)); // a release without a press (pressed outside the window) is dropped

        Assert.Equal(
            [new RawInputEvent(RawInputKind.PointerDown, 0, 100, 720), new RawInputEvent(RawInputKind.PointerUp, 0, 100, 0)],
            input.Drain());
        Assert.Empty(input.Drain());
    }

    [Fact]
    public void LosingTheFocusCancelsOnlyAHeldPress()
    {
        var input = new InputTranslator(new WindowScreen(1280, 720, 2f));
        input.Cancel();
        input.LeftDown(10, 10, 0);
        input.Motion(20, 10);
        input.Cancel();
        input.Key(InputKey.Escape);
        input.Key(InputKey.None);
        input.Text("é");

        Assert.Equal(
            [RawInputKind.PointerDown, RawInputKind.PointerMove, RawInputKind.PointerCancel, RawInputKind.KeyDown, RawInputKind.TextInput],
            input.Drain().Select(e => e.Kind));
        Assert.False(input.IsPressed);
    }

    // A quick click under a window manager came as press, release, press, release at one point in one frame,
    // within a millisecond (8 ms as a busy machine read them), and drew two cards from the stock.
    [Theory]
    [InlineData(0.3, 0, false, 1)]   // the same click told twice: one click
    [InlineData(8.2, 0, false, 1)]
    [InlineData(100, 0, false, 2)]   // a double click: two
    [InlineData(0.3, 3, false, 2)]   // a second click at another point: two
    [InlineData(0.3, 0, true, 2)]    // a second click in the next frame: two
    public void AClickToldTwiceInAFrameCountsOnce(double gapMs, float shift, bool nextFrame, int clicks)
    {
        var input = new InputTranslator(new WindowScreen(1280, 720, 1f));

        input.LeftDown(500, 300, Ms(100));
        input.LeftUp(500, 300, Ms(100.1));
        var events = nextFrame ? input.Drain().ToList() : [];
        input.LeftDown(500 + shift, 300, Ms(100.1 + gapMs));
        input.LeftUp(500 + shift, 300, Ms(100.2 + gapMs));

        events.AddRange(input.Drain());
        Assert.Equal(clicks, events.Count(e => e.Kind == RawInputKind.PointerDown));
        Assert.Equal(clicks, events.Count(e => e.Kind == RawInputKind.PointerUp));
        Assert.False(input.IsPressed);
    }

    private static ulong Ms(double milliseconds) => (ulong)(milliseconds * 1_000_000);
}
