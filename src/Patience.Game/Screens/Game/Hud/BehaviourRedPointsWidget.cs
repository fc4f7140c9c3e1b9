using Patience.Game.Frame.Messaging;

namespace Patience.Game.Screens.Game.Hud;

/// <summary>Holds the theme's red point; it listens to red-point changes while applied and leaves the point as it is.</summary>
public sealed class BehaviourRedPointsWidget : BehaviourWidget
{
    private readonly BusListeners _listeners = new();

    /// <inheritdoc />
    public override void Apply()
    {
        if (_listeners.Count > 0)
            return;
        _listeners.Add<RedPointNotification, bool>(MessageCmd.RedPointFresh, static (_, _) => { });
    }

    /// <inheritdoc />
    public override void DisApply() => _listeners.RemoveAll();
}
