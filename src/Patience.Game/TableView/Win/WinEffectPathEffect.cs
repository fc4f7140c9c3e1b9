using System.Numerics;
using Patience.Toolkit.Scene;

namespace Patience.Game.TableView.Win;

/// <summary>One card of the parade: an aim point travelling the outline, and the card catching up with it.</summary>
public sealed class WinEffectPathEffect
{
    /// <summary>Every card moves at 1.5 times the frame time.</summary>
    public const float SpeedScale = 1.5f;

    private readonly WinEffectPathData _pathData;
    private readonly Vector3[] _wayPoints;
    private Transform? _transform;
    private Vector3 _originScale;
    private int _fromIndex;
    private int _toIndex;
    private Vector3 _currentVelocity;
    private float _speed;
    private float _time;
    private bool _entered;
    private float _cardZ;

    /// <summary>A slot whose aim point starts at outline point <paramref name="start"/>.</summary>
    public WinEffectPathEffect(WinEffectPathData data, int start)
    {
        _pathData = data;
        _wayPoints = data.WayPoints;
        StartSegment(start);
    }

    /// <summary>The aim point on the outline.</summary>
    public Vector3 CurrentPosition { get; private set; }

    /// <summary>The card, once assigned.</summary>
    public Transform? Card => _transform;

    /// <summary>Whether the card has reached its aim point.</summary>
    public bool Entered => _entered;

    /// <summary>Assigns the card: from here on it flies to the aim point and then rides it.</summary>
    public void Start(Transform card)
    {
        _transform = card;
        _originScale = card.LocalScale;
        _cardZ = card.Position.Z;
    }

    /// <summary>Gives the card back its scale from when it joined.</summary>
    public void Restore()
    {
        if (_transform is not null)
            _transform.LocalScale = _originScale;
    }

    /// <summary>Advances the aim point along the outline and the card towards it.</summary>
    public void Step(float frameSeconds)
    {
        var step = frameSeconds * SpeedScale;
        Advance(step);
        if (_transform is null)
            return;
        // The outline's depth is its own; cards keep the table's single depth so that nothing passes behind the felt.
        var aim = CurrentPosition with { Z = _cardZ };
        if (_entered)
        {
            _transform.Position = aim;
            return;
        }
        var at = _transform.Position;
        var move = _speed * step * _pathData.EnterSpeed;
        var towards = aim - at;
        var distance = towards.Length();
        if (distance < move)
        {
            _transform.Position = aim;
            _entered = true;
            return;
        }
        _transform.Position = at + (towards / distance * move);
    }

    private void Advance(float step)
    {
        while (step > 0)
        {
            if (step < _time)
            {
                _time -= step;
                CurrentPosition += _currentVelocity * step;
                return;
            }
            step -= _time;
            StartSegment(_toIndex);
        }
    }

    private void StartSegment(int from)
    {
        _fromIndex = from;
        _toIndex = (from + 1) % _wayPoints.Length;
        CurrentPosition = _wayPoints[_fromIndex];
        _currentVelocity = (_wayPoints[_toIndex] - _wayPoints[_fromIndex]) / _pathData.TimeInterval;
        _speed = _currentVelocity.Length();
        _time = _pathData.TimeInterval;
    }
}
