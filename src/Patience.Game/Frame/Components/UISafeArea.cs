using System.Numerics;
using Patience.Game.Services.Device;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;

namespace Patience.Game.Frame.Components;

/// <summary>Insets its rectangle by the display cutout's height on both sides of the chosen axis; without a cutout it does nothing.</summary>
public sealed class UISafeArea : Component
{
    private bool _apply;
    private int _notchInset;
    private bool _isLastLand;

    /// <summary>Which axes take the inset.</summary>
    public enum SafeType
    {
        /// <summary>The sides, in landscape only.</summary>
        Horizon = 0,

        /// <summary>Top and bottom, in portrait only.</summary>
        Vertical = 1,

        /// <summary>The sides in landscape, top and bottom in portrait.</summary>
        Full = 2,
    }

    /// <summary>Which axes take the inset.</summary>
    public SafeType Type { get; set; }

    /// <summary>The inset last applied.</summary>
    public Vector2 Offset { get; private set; }

    /// <summary>The inset of a type in an orientation.</summary>
    public static Vector2 OffsetFor(SafeType type, bool landscape, int inset) => (type, landscape) switch
    {
        (SafeType.Full, true) or (SafeType.Horizon, true) => new Vector2(inset, 0),
        (SafeType.Full, false) or (SafeType.Vertical, false) => new Vector2(0, inset),
        _ => Vector2.Zero,
    };

    /// <inheritdoc />
    protected override void OnCreate()
    {
        _isLastLand = IsLandscape();
        _apply = DeviceDefine.IsNotchScreen();
        if (!_apply)
            return;
        _notchInset = DeviceDefine.GetNotchHeight();
        ApplyLayout();
    }

    /// <inheritdoc />
    protected override void OnUpdate(FrameTime time)
    {
        if (!_apply || IsLandscape() == _isLastLand)
            return;
        _isLastLand = !_isLastLand;
        ApplyLayout();
    }

    private bool IsLandscape()
    {
        var size = Rect.Size;
        return size.X > size.Y;
    }

    private void ApplyLayout()
    {
        Offset = OffsetFor(Type, _isLastLand, _notchInset);
        Rect.OffsetMin = Offset;
        Rect.OffsetMax = -Offset;
    }
}
