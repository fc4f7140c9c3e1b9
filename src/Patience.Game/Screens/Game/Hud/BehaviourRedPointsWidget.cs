using Patience.Game.Features.Theme;
using Patience.Game.Frame.Messaging;
using Patience.Toolkit.Scene;

namespace Patience.Game.Screens.Game.Hud;

/// <summary>
/// The theme's red point on the settings button: up while a card back granted from elsewhere waits to be seen
/// in the custom table (which the settings open), down once that table has been opened.
/// </summary>
public sealed class BehaviourRedPointsWidget : BehaviourWidget
{
    private readonly BusListeners _listeners = new();

    /// <summary>The point.</summary>
    public SceneObject? ThemeRedPoint { get; set; }

    /// <inheritdoc />
    public override void Apply()
    {
        ThemeRedPoint?.SetActive(ThemeDataManager.HasNotification);
        if (_listeners.Count > 0)
            return;
        _listeners.Add<RedPointNotification, bool>(MessageCmd.RedPointFresh, OnRedPointFresh);
    }

    /// <inheritdoc />
    public override void DisApply() => _listeners.RemoveAll();

    private void OnRedPointFresh(RedPointNotification which, bool has)
    {
        if (which == RedPointNotification.Theme)
            ThemeRedPoint?.SetActive(has);
    }
}
