using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;

namespace Patience.Game.Screens.Game.Hud;

/// <summary>An item floating above the bottom bar that fades in and out with it.</summary>
public sealed class BehaviourFloatItem : Component
{
    /// <summary>Seconds of the fade.</summary>
    public const float FadeSeconds = 0.3f;

    /// <summary>The item's fading group.</summary>
    public FadeGroup Group { get; set; } = null!;

    /// <summary>Fades in (at once when not animated or not shown) and takes input.</summary>
    public void Appear(bool anim) => FadeTo(1, anim, interactable: true);

    /// <summary>Fades out (at once when not animated or not shown) and stops taking input.</summary>
    public void DisAppear(bool anim) => FadeTo(0, anim, interactable: false);

    private void FadeTo(float alpha, bool anim, bool interactable)
    {
        Group.KillTweens();
        if (Owner.ActiveInHierarchy && anim)
            Group.FadeTo(alpha, FadeSeconds);
        else
            Group.Alpha = alpha;
        Group.Interactable = interactable;
        Group.BlocksHits = interactable;
    }
}
