using Patience.Game.Frame.Messaging;

namespace Patience.Game.Screens.Game.Hud;

/// <summary>Holds the theme's red point; it listens to red-point changes while applied and leaves the point as it is.</summary>
public sealed class BehaviourRedPointsWidget : BehaviourWidget
{
    private readonly BusListeners _listeners = new();
    private readonly Action<RedPointNotification, bool> _onRedPoint = (_, _) => { };
    private bool _hasEvents;

    /// <inheritdoc />
    public override void Apply()
    {
        if (_hasEvents)
            return;
        _hasEvents = true;
        _listeners.Add(MessageCmd.RedPointFresh, _onRedPoint);
    }

    /// <inheritdoc />
    public override void DisApply()
    {
        if (!_hasEvents)
            return;
        _hasEvents = false;
        _listeners.RemoveAll();
    }

    /// <inheritdoc />
    public override void OnRtlChanged(bool isRtl, bool isLandscape)
    {
    }

    /// <inheritdoc />
    public override void OnOrientationChanged(bool isLandscape)
    {
    }

    /// <inheritdoc />
    public override void OnAfterOrientChanged(bool isLandscape)
    {
    }
}
