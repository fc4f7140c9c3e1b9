using Microsoft.Extensions.Time.Testing;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Hosting;
using Patience.Toolkit.Input;
using Patience.Toolkit.Scene;
using SkiaSharp;

namespace Patience.Toolkit.Tests.Hosting;

public sealed class HeadlessHostTests
{
    [Fact]
    public void AClickShorterThanAFrameArrivesAsDownAndUpInOneFrame()
    {
        using var host = HeadlessHost.Create();
        var probe = FrameProbe.AddTo(host);

        host.Click(100, 200);
        host.Drag([(10, 10), (20, 10), (30, 10)]);

        Assert.Equal([RawInputKind.PointerDown, RawInputKind.PointerUp], probe.Frames[0].Input.Select(e => e.Kind));
        Assert.Equal((100f, 200f), (probe.Frames[0].Input[1].X, probe.Frames[0].Input[1].Y));
        Assert.Equal(
            [RawInputKind.PointerDown, RawInputKind.PointerMove, RawInputKind.PointerMove, RawInputKind.PointerUp],
            probe.Frames.Skip(1).SelectMany(f => f.Input).Select(e => e.Kind));
    }

    [Fact]
    public void StepsMoveTheFrameClockAndTheFakeClockTogether()
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 1, 9, 0, 0, TimeSpan.Zero));
        using var host = HeadlessHost.Create(new HeadlessOptions { Time = clock, AdvanceTime = clock.Advance });
        var probe = FrameProbe.AddTo(host);
        host.Driver.TimeScale = 0.5f;

        host.RunFor(60);

        Assert.Equal(3600, probe.Frames.Count);
        var last = probe.Frames[^1].Time;
        Assert.Equal(3599, last.Frame);
        Assert.Equal(60, last.RealTime, 6);
        Assert.Equal(30, last.Time, 6);
        Assert.Equal(new DateTimeOffset(2026, 3, 1, 9, 1, 0, TimeSpan.Zero), clock.GetUtcNow());
    }

    [Fact]
    public void SameSeedSameRandomNumbersAndLooksNeverShiftTheRules()
    {
        using var first = HeadlessHost.Create(new HeadlessOptions { Seed = 7 });
        using var second = HeadlessHost.Create(new HeadlessOptions { Seed = 7 });
        var looks = Enumerable.Range(0, 5).Select(_ => first.World.Random.Next()).ToList();
        Assert.Equal(looks, Enumerable.Range(0, 5).Select(_ => second.World.Random.Next()));

        // Only the first host drew extra looks (as an added effect would): the rules still draw the same.
        for (var i = 0; i < 100; i++)
            first.World.Random.NextDouble();
        Assert.Equal(
            Enumerable.Range(0, 5).Select(_ => first.Services.Random.Next()),
            Enumerable.Range(0, 5).Select(_ => second.Services.Random.Next()));
        Assert.NotEqual(looks, Enumerable.Range(0, 5).Select(_ => new Random(7).Next()));
    }

    [Fact]
    public void RotationIsOneScreenSizeChangeAndCapturesFollowIt()
    {
        using var host = HeadlessHost.Create();
        AddFullScreenColour(host, SKColors.Crimson);
        var changes = 0;
        host.Services.Screen.SizeChanged += _ => changes++;

        host.Rotate();

        Assert.Equal(1, changes);
        Assert.False(host.Services.Screen.IsLandscape);
        using var picture = host.Capture();
        Assert.Equal((720, 1280), (picture.Width, picture.Height));
        Assert.Equal(SKColors.Crimson, picture.GetPixel(360, 640));
    }

    [Fact]
    public void FocusLossCancelsAHeldPressAndPauses()
    {
        using var host = HeadlessHost.Create();
        var probe = FrameProbe.AddTo(host);
        var pauses = new List<bool>();
        host.Services.Lifecycle.PauseChanged += pauses.Add;

        host.Press(5, 5);
        host.LoseFocus();
        host.Step();
        host.GainFocus();

        Assert.Equal([RawInputKind.PointerDown, RawInputKind.PointerCancel], probe.Frames[0].Input.Select(e => e.Kind));
        Assert.Equal([true, false], pauses);
    }

    [Fact]
    public void AFailingQuitListenerDoesNotStopTheOthers()
    {
        using var host = HeadlessHost.Create();
        var saved = false;
        host.Services.Lifecycle.Quitting += () => throw new InvalidOperationException("broken listener");
        host.Services.Lifecycle.Quitting += () => saved = true;

        host.Quit();
        host.Quit();

        Assert.True(saved);
        Assert.Single(host.LogLines, line => line.Level == LogLevel.Error && line.Message.Contains("broken listener", StringComparison.Ordinal));
    }

    [Fact]
    public void TheInstallKeepsItsDeviceId()
    {
        using var temp = new TempFolder();
        string first;
        using (var host = HeadlessHost.Create(new HeadlessOptions { DataFolder = temp.Path }))
            first = host.Services.DeviceId;
        using var again = HeadlessHost.Create(new HeadlessOptions { DataFolder = temp.Path });
        using var other = HeadlessHost.Create();

        Assert.Equal(first, again.Services.DeviceId);
        Assert.NotEqual(first, other.Services.DeviceId);
        Assert.Equal("1.27.0", again.Services.AppVersion);
    }

    [Fact]
    public void TheWindowShowsTheScreenCentredWithMarginsInTheMarginColour()
    {
        using var host = HeadlessHost.Create(new HeadlessOptions { Width = 1280, Height = 720 });
        AddFullScreenColour(host, SKColors.Crimson);
        host.Services.Screen.MarginColor = SKColors.Navy;
        host.Resize(1280, 1000);
        host.Step();
        var fit = host.Window.Fit;
        using var window = new SKBitmap(fit.WindowWidth, fit.WindowHeight);
        using (var canvas = new SKCanvas(window))
            host.Driver.Draw(canvas, fit);

        Assert.Equal(140, fit.OffsetY);
        Assert.Equal(SKColors.Navy, window.GetPixel(640, 139));
        Assert.Equal(SKColors.Crimson, window.GetPixel(640, 140));
        Assert.Equal(SKColors.Crimson, window.GetPixel(640, 859));
        Assert.Equal(SKColors.Navy, window.GetPixel(640, 860));
    }

    private static void AddFullScreenColour(HeadlessHost host, SKColor colour)
    {
        var root = SceneObject.CreateRect("Canvas");
        root.AddComponent<Canvas>();
        var fill = SceneObject.CreateRect("Fill");
        fill.SetParent(root, keepWorld: false);
        fill.Rect!.Stretch();
        fill.AddComponent<Image>().Color = colour;
        host.World.Add(root);
    }
}
