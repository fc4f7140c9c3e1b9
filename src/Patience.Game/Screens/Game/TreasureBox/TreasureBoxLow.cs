using System.Numerics;
using Patience.Toolkit.Animation;
using Patience.Toolkit.Scene;

namespace Patience.Game.Screens.Game.TreasureBox;

/// <summary>The small box of bars and maps: a closed and an open picture, with a hit and a shake.</summary>
public sealed class TreasureBoxLow : TreasureBox
{
    /// <summary>The hit clip's name.</summary>
    public const string HitClip = "BoxSmallHit";

    /// <summary>The shake clip's name.</summary>
    public const string ShakeClip = "BoxSmallShake";

    /// <summary>The box's clips.</summary>
    public ClipPlayer Player { get; set; } = null!;

    /// <summary>The closed picture.</summary>
    public SceneObject ClosedImage { get; set; } = null!;

    /// <summary>The open picture.</summary>
    public SceneObject OpenImage { get; set; } = null!;

    /// <inheritdoc />
    public override void DisApply()
    {
        ResetAnimation();
        base.DisApply();
    }

    /// <inheritdoc />
    public override TreasureBox SetSate(State state)
    {
        base.SetSate(state);
        ResetAnimation();
        OpenImage.SetActive(state == State.Open);
        ClosedImage.SetActive(state is State.None or State.Lock);
        return this;
    }

    /// <inheritdoc />
    public override void Open() => SetSate(State.Open);

    /// <inheritdoc />
    public override void Open(float duration, Vector3 pos, Vector3 to, Vector3 scale, Vector3 scaleTo, Action? finished) => finished?.Invoke();

    /// <inheritdoc />
    public override void Shake() => Player.Play(ShakeClip);

    /// <inheritdoc />
    public override void PlayHit() => Player.Play(HitClip);

    private void ResetAnimation()
    {
        if (!Player.IsPlaying)
            return;
        Player.Stop();
        Player.Sample(HitClip, 0);
        Player.Sample(ShakeClip, 0);
    }
}
