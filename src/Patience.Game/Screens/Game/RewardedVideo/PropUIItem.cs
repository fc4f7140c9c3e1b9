using System.Globalization;
using Patience.Game.Frame.Components;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.RewardedVideo;

/// <summary>The prop shown in the shortage offer: its icon breathing gently and the "+n" it pays.</summary>
public sealed class PropUIItem : Component
{
    private const float PulseScale = 1.08f;
    private const float PulseSeconds = 0.8f;

    /// <summary>The count label.</summary>
    public TextGraphic Count { get; set; } = null!;

    /// <summary>The part that breathes.</summary>
    public Transform Icon { get; set; } = null!;

    /// <summary>The sparkles round the prop, playing while it breathes.</summary>
    public UIParticle? Particle { get; set; }

    /// <summary>Starts the breathing.</summary>
    public void StartAnim()
    {
        StopAnim();
        var pulse = Icon.ScaleTo(PulseScale, PulseSeconds);
        pulse.Loops = -1;
        pulse.LoopKind = LoopKind.Yoyo;
        Particle?.StartParticle();
    }

    /// <summary>Stops the breathing and puts the icon back at rest.</summary>
    public void StopAnim()
    {
        Icon.KillTweens();
        Icon.LocalScale = System.Numerics.Vector3.One;
        Particle?.StopParticle();
    }

    /// <summary>Shows "+n".</summary>
    public void SetRewardCount(int count) => Count.Value = string.Format(CultureInfo.InvariantCulture, "+{0}", count);
}
