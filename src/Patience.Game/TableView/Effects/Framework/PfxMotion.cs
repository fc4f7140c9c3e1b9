namespace Patience.Game.TableView.Effects.Framework;

/// <summary>How an effect request's duration is read.</summary>
public enum PfxMotion
{
    /// <summary>Not set: a preset with this value leaves the request's own reading.</summary>
    None = 0,

    /// <summary>The duration is in seconds.</summary>
    Time = 1,

    /// <summary>The duration is a speed in world units per second, turned into seconds over the planar path.</summary>
    Speed = 2,
}
