namespace Patience.Toolkit.Animation;

/// <summary>A named set of property tracks and events over a length of time.</summary>
public sealed class AnimationClip
{
    readonly List<ClipTrack> _tracks = [];
    readonly List<ClipEvent> _events = [];
    float? _length;

    /// <summary>Makes an empty clip.</summary>
    public AnimationClip(string name, ClipWrapMode wrapMode = ClipWrapMode.Once)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        WrapMode = wrapMode;
    }

    /// <summary>The name the clip is played by.</summary>
    public string Name { get; }

    /// <summary>What happens at the end.</summary>
    public ClipWrapMode WrapMode { get; set; }

    /// <summary>Seconds of one pass: as set, or else the time of the last key or event.</summary>
    public float Length
    {
        get => _length ?? ComputedLength();
        set => _length = Math.Max(value, 0f);
    }

    /// <summary>
    /// The steps a second the clip needs to look smooth, as a tween's <c>FrameRate</c>: unset, a clip that plays
    /// forever steps at the ambient rate and any other in every frame. A slow fade that loops (a light breathing)
    /// looks the same at fewer.
    /// </summary>
    public float? FrameRate { get; set; }

    /// <summary>The tracks.</summary>
    public IReadOnlyList<ClipTrack> Tracks => _tracks;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<ClipEvent> Events => _events;

    /// <summary>Adds a track and returns the clip.</summary>
    public AnimationClip Add(ClipTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        _tracks.Add(track);
        return this;
    }

    /// <summary>Adds an event, in time order, and returns the clip.</summary>
    public AnimationClip Add(ClipEvent clipEvent)
    {
        ArgumentNullException.ThrowIfNull(clipEvent);
        var index = _events.Count;
        while (index > 0 && _events[index - 1].Time > clipEvent.Time)
            index--;
        _events.Insert(index, clipEvent);
        return this;
    }

    /// <summary>Poses every track at <paramref name="time"/> seconds (clamped to the clip).</summary>
    public void Sample(IClipPose pose, float time)
    {
        ArgumentNullException.ThrowIfNull(pose);
        time = Math.Clamp(time, 0f, Length);
        foreach (var track in _tracks)
        {
            if (track.Curve is { } curve)
                pose.Set(track.Path, track.Property, curve.Evaluate(time));
            else if (track.SpriteAt(time) is { } sprite)
                pose.SetSprite(track.Path, sprite);
        }
    }

    float ComputedLength()
    {
        var length = 0f;
        foreach (var track in _tracks)
            length = MathF.Max(length, track.EndTime);
        foreach (var clipEvent in _events)
            length = MathF.Max(length, clipEvent.Time);
        return length;
    }
}
