using System.Numerics;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Animation;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;

namespace Patience.Game.Screens.Game.TreasureBox;

/// <summary>The large, animated box of the reward reveal: it idles, flies in, and springs open in its light.</summary>
public sealed class TreasureBoxHigh : TreasureBox
{
    /// <summary>The idling clip's name.</summary>
    public const string IdleClip = "BoxIdle";

    /// <summary>The opening clip's name.</summary>
    public const string OpenClip = "BoxOpen";

    /// <summary>The open pose's clip name.</summary>
    public const string OpenedClip = "BoxOpened";

    /// <summary>Seconds before the end of the opening that its sound plays.</summary>
    public const float OpenSoundLead = 0.3f;

    private Sequence? _openSequence;

    /// <summary>The box's clips.</summary>
    public ClipPlayer Player { get; set; } = null!;

    /// <summary>The light behind the open box.</summary>
    public SceneObject? Light { get; set; }

    /// <summary>The opening clip's length in seconds.</summary>
    public float OpenLength => Player.GetLength(OpenClip);

    /// <inheritdoc />
    public override TreasureBox Apply()
    {
        base.Apply();
        Player.Stop();
        Player.Sample(IdleClip, 0);
        Light?.SetActive(false);
        return this;
    }

    /// <inheritdoc />
    public override void DisApply()
    {
        Player.Stop();
        if (_openSequence is { IsPlaying: true })
            _openSequence.Kill();
        _openSequence = null;
        base.DisApply();
    }

    /// <inheritdoc />
    public override TreasureBox SetSate(State state)
    {
        base.SetSate(state);
        Player.Stop();
        if (state == State.Open)
            Player.Play(OpenedClip);
        else
            Player.Play(IdleClip);
        Light?.SetActive(state == State.Open);
        return this;
    }

    /// <inheritdoc />
    public override void Open()
    {
        Light?.SetActive(true);
        Player.Play(OpenClip);
        Player.PlayQueued(OpenedClip);
    }

    /// <inheritdoc />
    public override void Open(float duration, Vector3 pos, Vector3 to, Vector3 scale, Vector3 scaleTo, Action? finished)
    {
        Transform.Position = pos;
        Transform.LocalScale = scale;
        _openSequence?.Kill();
        var manager = TweenManager.For(World!);
        var sequence = manager.Sequence();
        sequence.Target = this;
        var move = Transform.MoveTo(to, duration);
        move.Ease = Ease.OutCubic;
        sequence.Insert(0, move);
        sequence.Insert(0, Transform.ScaleTo(scaleTo, duration));
        sequence.InsertCallback(duration, Open);
        sequence.InsertCallback(Math.Max(0, OpenLength + duration - OpenSoundLead), () => SoundMgr.Inst?.PlaySound(SoundIndex.BoxOpen));
        sequence.InsertCallback(OpenLength + duration, () =>
        {
            _openSequence = null;
            finished?.Invoke();
        });
        _openSequence = sequence;
    }
}
