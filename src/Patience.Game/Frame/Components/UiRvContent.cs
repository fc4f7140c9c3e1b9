using System.Numerics;
using Patience.Toolkit.Scene;

namespace Patience.Game.Frame.Components;

/// <summary>A background that turns with the screen: a quarter turn in landscape, sized so that, turned, it still covers its content.</summary>
public sealed class UiRvContent : Component
{
    private static readonly Quaternion QuarterTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);

    private Vector2 _horSize;
    private Vector2 _virSize;

    /// <summary>The rectangle whose size is measured.</summary>
    public Rect? ContentRect { get; set; }

    /// <summary>The rectangle that is turned and sized.</summary>
    public Rect? TurnedRect { get; set; }

    /// <summary>The content's size with the long side across, as last measured.</summary>
    public Vector2 HorSize => _horSize;

    /// <summary>Turns for the orientation and sizes the turned rectangle to the content's short side by its long side.</summary>
    public void SetState(bool isHor)
    {
        if (ContentRect is not { } content || TurnedRect is not { } turned)
            return;
        var size = content.Size;
        _horSize = new Vector2(MathF.Max(size.X, size.Y), MathF.Min(size.X, size.Y));
        _virSize = new Vector2(MathF.Min(size.X, size.Y), MathF.Max(size.X, size.Y));
        turned.Rotation = isHor ? QuarterTurn : Quaternion.Identity;
        turned.SetSize(_virSize);
    }
}
