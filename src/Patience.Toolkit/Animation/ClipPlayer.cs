using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;

namespace Patience.Toolkit.Animation;

/// <summary>
/// Plays keyframe clips on its object and the objects under it: clips are added under their names, played by
/// name (stopping the one playing), queued to follow, stopped, or sampled to pose the objects at a time.
/// Clip events call the handlers registered in <see cref="Events"/>.
/// </summary>
public sealed class ClipPlayer : Component
{
    Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    Queue<AnimationClip> _queue = new();
    Action<ClipEvent> _fire;
    float _heldSeconds;
    SceneClipPose? _pose;
    ClipPlayback? _playing;

    /// <summary>Makes a player with no clips.</summary>
    public ClipPlayer() => _fire = Fire;

    /// <summary>The methods clip events call.</summary>
    public ClipEventHandlers Events { get; private set; } = new();

    /// <summary>The clip <see cref="Play()"/> plays; the first one added unless set.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Plays <see cref="Clip"/> whenever the player becomes active.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>A multiplier on the time clips receive.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>A clip is playing (one that loops or holds its end plays until stopped).</summary>
    public bool IsPlaying => _playing is not null;

    /// <summary>The clip playing now, if any.</summary>
    public AnimationClip? Current => _playing?.Clip;

    /// <summary>Seconds into the playing clip.</summary>
    public float Time => _playing?.LocalTime ?? 0f;

    /// <summary>Finds sprites named by sprite tracks; by default "Atlas/Sprite" in the world's atlases.</summary>
    public Func<string, Drawing.Sprite?>? SpriteResolver { get; set; }

    /// <summary>Adds (or replaces) a clip under its own name or <paramref name="name"/>.</summary>
    public void Add(AnimationClip clip, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _clips[name ?? clip.Name] = clip;
        Clip ??= clip;
    }

    /// <summary>Removes a clip, stopping it if it plays.</summary>
    public bool Remove(string name)
    {
        if (!_clips.Remove(name, out var clip))
            return false;
        if (_playing?.Clip == clip)
            _playing = null;
        if (Clip == clip)
            Clip = null;
        return true;
    }

    /// <summary>The clip added under <paramref name="name"/>, if any.</summary>
    public AnimationClip? Get(string name) => _clips.GetValueOrDefault(name);

    /// <summary>The length in seconds of the clip called <paramref name="name"/>, or 0 without one.</summary>
    public float GetLength(string name) => Get(name)?.Length ?? 0f;

    /// <summary>Plays the default clip from its start.</summary>
    public bool Play() => Clip is not null && Start(Clip);

    /// <summary>Plays the clip called <paramref name="name"/> from its start, stopping whatever plays and dropping the queue.</summary>
    public bool Play(string name)
    {
        if (Get(name) is not { } clip)
        {
            World?.LogError($"[ClipPlayer] No clip {name} on {Owner.Name}");
            return false;
        }
        return Start(clip);
    }

    /// <summary>Plays the clip called <paramref name="name"/> after the playing and queued clips, or now when none plays.</summary>
    public bool PlayQueued(string name)
    {
        if (Get(name) is not { } clip)
        {
            World?.LogError($"[ClipPlayer] No clip {name} on {Owner.Name}");
            return false;
        }
        if (_playing is null)
            return Start(clip);
        _queue.Enqueue(clip);
        return true;
    }

    /// <summary>Whether the clip called <paramref name="name"/> is the one playing.</summary>
    public bool IsPlayingClip(string name) => _playing is not null && Get(name) == _playing.Clip;

    /// <summary>Stops playing and drops the queue; the objects keep their current pose.</summary>
    public void Stop()
    {
        _playing = null;
        _queue.Clear();
    }

    /// <summary>Poses the objects as the clip called <paramref name="name"/> has them at <paramref name="time"/> seconds, without events.</summary>
    public void Sample(string name, float time)
    {
        if (Get(name) is { } clip)
            Sample(clip, time);
    }

    /// <summary>Poses the objects as <paramref name="clip"/> has them at <paramref name="time"/> seconds, without events.</summary>
    public void Sample(AnimationClip clip, float time)
    {
        ArgumentNullException.ThrowIfNull(clip);
        clip.Sample(Pose(), time);
        MarkChanged();
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    // 0 steps in every frame.
    static float StepRate(AnimationClip clip) =>
        clip.FrameRate ?? (clip.WrapMode is ClipWrapMode.Loop or ClipWrapMode.PingPong ? Tween.AmbientFrameRate : 0f);

    /// <inheritdoc/>
    protected override void OnUpdate(FrameTime time)
    {
        if (_playing is null)
            return;
        var playing = _playing;
        // A clip that plays forever (a glow breathing, rays turning) is ambient motion: it steps at the rate
        // such motion needs, and the frames between show nothing new of it.
        if (!time.Steps(StepRate(playing.Clip)))
        {
            _heldSeconds += time.Delta;
            return;
        }
        var delta = _heldSeconds + time.Delta;
        _heldSeconds = 0f;
        // The pose's setters say what they change (a move, a tint, a sprite), so a frame that only moves and
        // tints may redraw just those parts.
        playing.Advance(delta * Speed, Pose(), _fire);
        if (_playing == playing && playing.IsFinished)
        {
            _playing = null;
            if (_queue.TryDequeue(out var next))
                Start(next, keepQueue: true);
        }
    }

    /// <inheritdoc/>
    protected internal override void OnCloned()
    {
        // A copy shares the clips (they are not changed by playing) but nothing of the playing state.
        _clips = new Dictionary<string, AnimationClip>(_clips, StringComparer.Ordinal);
        _queue = new Queue<AnimationClip>();
        _fire = Fire;
        _pose = null;
        _playing = null;
        Events = new ClipEventHandlers();
    }

    bool Start(AnimationClip clip, bool keepQueue = false)
    {
        if (!keepQueue)
            _queue.Clear();
        _playing = new ClipPlayback(clip);
        _heldSeconds = 0f;
        clip.Sample(Pose(), 0f);
        MarkChanged();
        return true;
    }

    SceneClipPose Pose() => _pose ??= new SceneClipPose(Owner) { SpriteResolver = SpriteResolver };

    void Fire(ClipEvent clipEvent) => Events.Fire(clipEvent, message => World?.LogError(message));
}
