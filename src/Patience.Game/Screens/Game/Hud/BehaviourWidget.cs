using Patience.Toolkit.Scene;

namespace Patience.Game.Screens.Game.Hud;

/// <summary>
/// A widget hosted by the in-game HUD or a home screen: the holder applies it when it opens, withdraws it
/// when it closes, and passes on every orientation and reading-direction change.
/// </summary>
public abstract class BehaviourWidget : Component
{
    /// <summary>The holder has opened: subscribe and fill.</summary>
    public abstract void Apply();

    /// <summary>The holder closes: unsubscribe and stop timers.</summary>
    public abstract void DisApply();

    /// <summary>The reading direction or the orientation changed: lay out for it. Nothing by default.</summary>
    public virtual void OnRtlChanged(bool isRtl, bool isLandscape)
    {
    }

    /// <summary>The orientation is changing. Nothing by default.</summary>
    public virtual void OnOrientationChanged(bool isLandscape)
    {
    }

    /// <summary>The orientation change is complete (also sent once when the holder is made). Nothing by default.</summary>
    public virtual void OnAfterOrientChanged(bool isLandscape)
    {
    }
}
