using Patience.Toolkit.Motion;

namespace Patience.Game.TableView.Effects.Framework;

/// <summary>The fade of an effect's group alpha.</summary>
public record struct FadeDesc
{
    /// <summary>The alpha is set at the start and tweened.</summary>
    public bool IsEnable { get; set; }

    /// <summary>Alpha at the start, 0 to 1.</summary>
    public float From { get; set; }

    /// <summary>Alpha at the end, 0 to 1.</summary>
    public float To { get; set; }

    /// <summary>The ease of the fade.</summary>
    public Ease Ease { get; set; }

    /// <summary>A keyframed ease of the fade, used when it has keys.</summary>
    public Curve? Curve { get; set; }
}
