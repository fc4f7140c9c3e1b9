using Patience.Toolkit.Scene;

namespace Patience.Game.Screens.Game.Result;

/// <summary>The one extra item a results screen may show for its game kind (the journey's box progress, the stage bar).</summary>
public abstract class ExtraGroupItem : Component
{
    /// <summary>Shows the item for a result.</summary>
    public abstract void Enter(object? arg);

    /// <summary>Lets go of what the item holds.</summary>
    public abstract void Exit();

    /// <summary>Starts the item's animation; returns the seconds the results screen waits for it.</summary>
    public abstract float ShowExtraAnim();

    /// <summary>Whether an animation cut short while the item was off the scene has yet to play out.</summary>
    public virtual bool IsCatchingUp => false;
}
