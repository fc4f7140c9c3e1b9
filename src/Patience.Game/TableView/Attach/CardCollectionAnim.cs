using Patience.Toolkit.Animation;
using Patience.Toolkit.Motion;

namespace Patience.Game.TableView.Attach;

/// <summary>The "collected" animation of a card in a collect game: its face gives a short shiver.</summary>
public sealed class CardCollectionAnim : CardAnimationAttach
{
    /// <summary>The clip's name on the card's player.</summary>
    public const string ClipName = "Collected";

    // The face turns a little each way and settles; only its turn is keyed, so a flip's scaling runs on.
    private static readonly AnimationClip Collected = new AnimationClip(ClipName)
        .Add(new ClipTrack("Face", ClipProperty.RotationZ, Shiver()));

    private ClipPlayer? _player;

    /// <summary>The card's clip player once the clip is on it.</summary>
    public ClipPlayer? Player => _player;

    /// <inheritdoc />
    public override void Init(Cards.CardView card)
    {
        base.Init(card);
        if (_player is not null)
            return;
        var owner = card.UI.Owner;
        _player = owner.GetComponent<ClipPlayer>() ?? owner.AddComponent<ClipPlayer>();
        _player.Add(Collected, ClipName);
    }

    /// <inheritdoc />
    public override void Play()
    {
        if (_player is null)
            return;
        base.Play();
        _player.Play(ClipName);
    }

    /// <inheritdoc />
    public override void Rest()
    {
        base.Rest();
        if (_player is null)
            return;
        _player.Stop();
        _player.Sample(ClipName, 0);
    }

    /// <inheritdoc />
    public override void Destroy()
    {
        _player?.Remove(ClipName);
        _player = null;
        base.Destroy();
    }

    private static Curve Shiver()
    {
        var curve = new Curve();
        foreach (var (time, degrees) in new[] { (0f, 0f), (0.1f, -7f), (0.25f, 6f), (0.4f, -3f), (0.55f, 0f) })
            curve.Add(new Keyframe(time, degrees));
        return curve;
    }
}
