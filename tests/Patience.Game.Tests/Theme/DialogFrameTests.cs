/*
 * Puts a dialog over an ordinary button on one canvas and sends raw pointer events through whole
 * frames, so that hit testing decides who gets each press. Every button writes its name to a
 * shared log, and the order and content of that log are the result.
 */
using System.Numerics;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Input;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;
using Xunit;

namespace Patience.Game.Tests.Theme;

public sealed class DialogFrameTests
{
    [Fact]
    public void The_backdrop_swallows_presses_and_the_close_button_and_main_action_still_work()
    {
        // The message callback throws, so a message reported through it fails the test instead of
        // passing unseen.
        var world = World.Create(new WorldServices(TimeProvider.System, new Random(1), message => throw new InvalidOperationException(message)));
        world.SetScreenSize(new Vector2(1080, 1920));
        var root = SceneObject.CreateRect("Canvas");
        var canvas = root.AddComponent<Canvas>();
        root.AddComponent<CanvasInput>();
        world.Add(root);
        var under = Buttons.Primary("Under");
        under.Owner.SetParent(root, keepWorld: false);
        under.Rect.AnchoredPosition = new Vector2(0, 800);
        var play = Buttons.Primary("Play");
        var dialog = Dialog.Frame(Label.Title("Title"), Stack.Column(Space.Large, Label.Body("Body").Sized(400, 60), play));
        dialog.Root.SetParent(root, keepWorld: false);
        var log = new List<string>();
        under.Clicked += () => log.Add("under");
        play.Clicked += () => log.Add("play");
        dialog.Close.Clicked += () => log.Add("close");
        var frame = 0;
        // Raw input is in screen coordinates, hence the conversion. Down and up arrive in the same
        // frame and make one full click.
        void Click(Vector2 canvasPoint)
        {
            var screen = canvas.CanvasToScreen(canvasPoint);
            world.RunFrame(new FrameTime(frame, frame / 60.0, 1 / 60f, frame / 60.0, 1 / 60f),
                [new RawInputEvent(RawInputKind.PointerDown, 0, screen.X, screen.Y), new RawInputEvent(RawInputKind.PointerUp, 0, screen.X, screen.Y)]);
            frame++;
        }

        // A frame without input runs first, so layout is done before the button centres are read.
        world.RunFrame(new FrameTime(0, 0, 1 / 60f, 0, 1 / 60f), []);
        Click(new Vector2(0, 800));
        Click(Center(play.Rect, canvas));
        Click(Center(dialog.Close.Rect, canvas));

        // The first click hit the place of the covered button, so a leaking backdrop would put
        // "under" at the front.
        Assert.Equal(["play", "close"], log);
    }

    private static Vector2 Center(Rect rect, Canvas canvas)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return canvas.WorldToCanvas((corners[0] + corners[2]) / 2);
    }
}
