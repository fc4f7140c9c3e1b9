using Patience.Toolkit.Animation;

namespace Patience.Game.TableView.Effects.Framework;

/// <summary>An effect that plays an animation clip from its enter to its exit.</summary>
public class AnimationPfx : PfxBehaviour
{
    /// <summary>The clip player (set in the template).</summary>
    public ClipPlayer? Animation { get; set; }

    /// <inheritdoc />
    public override void OnEnter(PfxInfo info)
    {
        base.OnEnter(info);
        Animation?.Play();
    }

    /// <inheritdoc />
    public override void OnExit()
    {
        Animation?.Stop();
        base.OnExit();
    }
}
