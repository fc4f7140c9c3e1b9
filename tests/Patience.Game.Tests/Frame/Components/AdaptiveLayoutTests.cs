/*
 * Checks the size arithmetic behind screen scaling and cutout insets, then the components that
 * turn or inset a live rectangle. The first class calls static functions with plain numbers and
 * needs no world. The second puts components on rectangles in a ComponentWorld, which it disposes
 * after each test.
 */
using System.Numerics;
using Patience.Game.Frame.Components;
using Xunit;

namespace Patience.Game.Tests.Frame.Components;

public sealed class AdaptiveLayoutTests
{
    private static readonly Vector2 Hor = new(1920, 1080);
    private static readonly Vector2 Ver = new(1080, 1920);

    /// <summary>
    /// The proportion of the axes decides, not the absolute size: 540x960 is half the portrait
    /// reference on both axes and keeps 1. At 1080x1440 the width is full but the height is
    /// 1440/1920, which gives 0.75.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1)]
    [InlineData(720, 1920, 0.6667f)]
    [InlineData(2160, 3840, 1)]
    [InlineData(540, 960, 1)]
    [InlineData(1920, 720, 0.6667f)]
    [InlineData(1080, 1440, 0.75f)]
    public void Content_shrinks_only_when_the_screen_falls_short_of_the_reference(float w, float h, float scale) =>
        Assert.Equal(scale, UiScaleContent.ScaleFor(new Vector2(w, h), Hor, Ver), 0.001f);

    [Theory]
    [InlineData(UISafeArea.SafeType.Full, true, 30, 0)]
    [InlineData(UISafeArea.SafeType.Full, false, 0, 30)]
    [InlineData(UISafeArea.SafeType.Vertical, true, 0, 0)]
    [InlineData(UISafeArea.SafeType.Vertical, false, 0, 30)]
    [InlineData(UISafeArea.SafeType.Horizon, true, 30, 0)]
    [InlineData(UISafeArea.SafeType.Horizon, false, 0, 0)]
    public void The_cutout_inset_goes_on_the_axis_of_the_type_and_orientation(UISafeArea.SafeType type, bool landscape, float x, float y) =>
        Assert.Equal(new Vector2(x, y), UISafeArea.OffsetFor(type, landscape, 30));
}

public sealed class TurningContentTests : IDisposable
{
    private readonly ComponentWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Turned_in_landscape_the_background_covers_its_content()
    {
        var content = _world.Area("Content", new Vector2(1920, 1080));
        var turned = _world.Area("Turned", new Vector2(10, 10));
        var rv = turned.AddComponent<UiRvContent>();
        rv.ContentRect = content.Rect;
        rv.TurnedRect = turned.Rect;

        // The turned rectangle takes the content's size with its axes swapped, so a quarter turn
        // makes it 1920 wide again in world space. Opposite corners give that width, and Abs
        // removes the sign the rotation may bring.
        rv.SetState(true);
        Assert.Equal(new Vector2(1080, 1920), turned.Rect!.Size);
        Assert.Equal(new Vector2(1920, 1080), rv.HorSize);
        Span<Vector3> corners = stackalloc Vector3[4];
        turned.Rect.GetWorldCorners(corners);
        var turnedWidth = MathF.Abs(corners[2].X - corners[0].X);
        content.Rect!.GetWorldCorners(corners);
        Assert.Equal(MathF.Abs(corners[2].X - corners[0].X), turnedWidth, 0.01f);

        rv.SetState(false);
        Assert.Equal(Quaternion.Identity, turned.Transform.Rotation);
        Assert.Equal(new Vector2(1080, 1920), turned.Rect.Size);
    }

    [Fact]
    public void Without_a_cutout_the_safe_area_never_moves_its_rectangle()
    {
        var rect = _world.Area("Safe", new Vector2(500, 300));
        var area = rect.AddComponent<UISafeArea>();
        area.Type = UISafeArea.SafeType.Full;
        _world.Host.Step();
        // Going from wide to tall between two frames gives the component a reason to react; the
        // new size must survive.
        rect.Rect!.SizeDelta = new Vector2(300, 500);
        _world.Host.Step();
        Assert.Equal(Vector2.Zero, area.Offset);
        Assert.Equal(new Vector2(300, 500), rect.Rect.SizeDelta);
    }
}
