using Patience.Toolkit.Timing;

namespace Patience.Game.TableView.Win;

/// <summary>One win celebration: entered once, stepped every frame, exited once.</summary>
public abstract class WinEffectBase
{
    /// <summary>Called when the celebration has finished.</summary>
    protected Action? _onComplete;

    /// <summary>Starts the celebration.</summary>
    public virtual void Enter(Action? onComplete) => _onComplete = onComplete;

    /// <summary>Ends it and puts back what it changed.</summary>
    public abstract void Exit();

    /// <summary>One frame.</summary>
    public abstract void OnUpdate(FrameTime time);

    /// <summary>Calls the completion once.</summary>
    protected void Complete()
    {
        var done = _onComplete;
        _onComplete = null;
        done?.Invoke();
    }
}
