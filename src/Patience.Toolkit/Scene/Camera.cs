using System.Numerics;

namespace Patience.Toolkit.Scene;

/// <summary>
/// The one orthographic camera that draws the table and the interface. Screen positions are virtual-screen
/// pixels with the origin at the lower left and y up; world positions are in world units.
/// </summary>
public sealed class Camera
{
    /// <summary>Half the view's height at 16:9 landscape, so that a world unit is 93.75 canvas units on a 1080-high canvas.</summary>
    public const float DefaultOrthographicSize = 1080f / 93.75f / 2f;

    private Vector2 _screenSize = new(1920, 1080);
    private float _orthographicSize = DefaultOrthographicSize;
    private Vector2 _position;

    internal event Action? Changed;

    /// <summary>The virtual screen's size in pixels.</summary>
    public Vector2 ScreenSize
    {
        get => _screenSize;
        set => Set(ref _screenSize, value);
    }

    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            if (_orthographicSize != value)
            {
                _orthographicSize = value;
                Changed?.Invoke();
            }
        }
    }

    /// <summary>The world point at the middle of the screen.</summary>
    public Vector2 Position
    {
        get => _position;
        set => Set(ref _position, value);
    }

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => _screenSize.Y / (2 * _orthographicSize);

    /// <summary>Where a world point shows on the screen (z is ignored: the view is orthographic).</summary>
    public Vector2 WorldToScreen(Vector3 world) =>
        ((new Vector2(world.X, world.Y) - _position) * PixelsPerUnit) + (_screenSize / 2);

    /// <summary>The world point under a screen point, at depth <paramref name="z"/>.</summary>
    public Vector3 ScreenToWorld(Vector2 screen, float z = 0) =>
        new(((screen - (_screenSize / 2)) / PixelsPerUnit) + _position, z);

    /// <summary>The matrix from world space to screen pixels (row vectors).</summary>
    public Matrix4x4 WorldToScreenMatrix
    {
        get
        {
            var ppu = PixelsPerUnit;
            return Matrix4x4.CreateTranslation(-_position.X, -_position.Y, 0)
                * Matrix4x4.CreateScale(ppu, ppu, 1)
                * Matrix4x4.CreateTranslation(_screenSize.X / 2, _screenSize.Y / 2, 0);
        }
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            Changed?.Invoke();
        }
    }
}
