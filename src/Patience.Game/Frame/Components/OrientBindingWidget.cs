using Patience.Game.Frame.Messaging;
using Patience.Game.TableView;
using Patience.Toolkit.Scene;

namespace Patience.Game.Frame.Components;

/// <summary>Shows its object only in one orientation, following every completed turn of the screen.</summary>
public sealed class OrientBindingWidget : Component
{
    private readonly BusListeners _listeners = new();

    /// <summary>The orientation in which the object shows: true for landscape.</summary>
    public bool IsLand { get; set; }

    /// <inheritdoc />
    protected override void OnCreate() => _listeners.Add<bool>(MessageCmd.AfterOrientChanged, Bind);

    /// <inheritdoc />
    protected override void OnStart() => Bind(OrientManager.CurrentIsLandscape);

    /// <inheritdoc />
    protected override void OnDestroy() => _listeners.RemoveAll();

    /// <summary>
    /// Shows the object exactly when <paramref name="isLandscape"/> is its orientation, at once: for an owner that
    /// lays its content out for the new orientation in the same call, before the turn has completed.
    /// </summary>
    public void Bind(bool isLandscape)
    {
        var show = isLandscape == IsLand;
        if (Owner.ActiveSelf != show)
            Owner.SetActive(show);
    }
}
