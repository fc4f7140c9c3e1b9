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

        input.LeftDown(100, 40);
        input.LeftUp(100, 760);
        input.LeftUp(100, 760); // a release without a press (pressed outside the window) is dropped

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
        input.LeftDown(10, 10);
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
}
