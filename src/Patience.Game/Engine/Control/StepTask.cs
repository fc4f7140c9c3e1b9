namespace Patience.Game.Engine.Control;

/// <summary>
/// A sequence that advances with the frames. It yields null for the next frame, a float for seconds to
/// wait, or a <see cref="Func{Boolean}"/> to wait until it answers true. The first step runs when it starts.
/// </summary>
public sealed class StepTask
{
    readonly IEnumerator<object?> _body;
    float _wait;
    Func<bool>? _until;

    StepTask(IEnumerator<object?> body) => _body = body;

    /// <summary>Whether the sequence still runs.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>Starts a sequence, running its first step now.</summary>
    public static StepTask Start(IEnumerable<object?> body)
    {
        var task = new StepTask(body.GetEnumerator());
        task.Advance();
        return task;
    }

    /// <summary>One frame of the given length.</summary>
    public void Tick(float deltaSeconds)
    {
        if (!IsRunning)
            return;
        if (_until is not null)
        {
            if (!_until())
                return;
            _until = null;
        }
        else if (_wait > 0)
        {
            _wait -= deltaSeconds;
            if (_wait > 0)
                return;
        }
        Advance();
    }

    /// <summary>Ends the sequence where it stands.</summary>
    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        _body.Dispose();
    }

    void Advance()
    {
        try
        {
            if (!_body.MoveNext())
            {
                IsRunning = false;
                return;
            }
        }
        catch (Exception e)
        {
            IsRunning = false;
            EngineLog.Error($"[ChessManager] A game sequence failed: {e.Message}");
            return;
        }
        switch (_body.Current)
        {
            case float seconds:
                _wait = seconds;
                break;
            case Func<bool> until:
                _until = until;
                break;
            default:
                _wait = 0;
                break;
        }
    }
}
