using Patience.Toolkit.Scene;

namespace Patience.Game.TableView.Win;

/// <summary>
/// One falling card of the cascade: thrown from its foundation, pulled down by gravity, bouncing on the
/// floor line with a loss at each bounce, done after eight seconds.
/// </summary>
public sealed class WinEffectDropCard
{
    /// <summary>The pull down, in world units per second squared.</summary>
    public const float Gravity = 120f;

    /// <summary>Seconds a card falls before it stops.</summary>
    public const float LifeTime = 8f;

    /// <summary>Every card moves at 1.5 times the frame time.</summary>
    public const float SpeedScale = 1.5f;

    private readonly Transform _transform;
    private readonly float _limitY;
    private readonly float _laterKeep;
    private readonly (float Min, float Max) _firstLossRate;
    private readonly Random _random;
    private float _time;
    private bool _first = true;

    /// <summary>A card thrown with the given speeds onto a floor at <paramref name="limitY"/>.</summary>
    public WinEffectDropCard(Transform card, float velocityX, float velocityY, float limitY, bool portrait, Random random)
    {
        _transform = card;
        VelocityX = velocityX;
        VelocityY = velocityY;
        _limitY = limitY;
        _random = random;
        _laterKeep = portrait ? 0.98f : 0.95f;
        _firstLossRate = portrait ? (0.65f, 0.75f) : (0.75f, 0.85f);
    }

    /// <summary>The falling card.</summary>
    public Transform Card => _transform;

    /// <summary>The horizontal speed.</summary>
    public float VelocityX { get; }

    /// <summary>The vertical speed.</summary>
    public float VelocityY { get; private set; }

    /// <summary>Whether the card has stopped.</summary>
    public bool Completed { get; private set; }

    /// <summary>One frame of the fall.</summary>
    public void Step(float frameSeconds)
    {
        if (Completed)
            return;
        var dt = frameSeconds * SpeedScale;
        _time += dt;
        VelocityY -= Gravity * dt;
        var p = _transform.Position;
        var x = p.X + (VelocityX * dt);
        var y = p.Y + (VelocityY * dt);
        _transform.Position = p with { X = x, Y = MathF.Max(y, _limitY) };
        if (y <= _limitY && VelocityY < 0)
        {
            var keep = _first ? Between(_firstLossRate) : _laterKeep;
            VelocityY = -VelocityY * keep;
            _first = false;
        }
        if (_time > LifeTime)
            Completed = true;
    }

    private float Between((float Min, float Max) range) => range.Min + ((float)_random.NextDouble() * (range.Max - range.Min));
}
