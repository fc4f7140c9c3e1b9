namespace Patience.Toolkit.Animation;

/// <summary>
/// The clock of one playing clip: advances its time by its wrap mode, poses it, and fires each event once
/// for every pass over the event's time.
/// </summary>
public sealed class ClipPlayback
{
    double _time;
    bool _fresh = true;

    /// <summary>Starts <paramref name="clip"/> at its beginning.</summary>
    public ClipPlayback(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Clip = clip;
    }

    /// <summary>The clip being played.</summary>
    public AnimationClip Clip { get; }

    /// <summary>Seconds played since the start (not wrapped).</summary>
    public float Time
    {
        get => (float)_time;
        set
        {
            _time = Math.Max(value, 0f);
            _fresh = true;
        }
    }

    /// <summary>The time within the clip at which it is posed now.</summary>
    public float LocalTime => LocalAt(_time);

    /// <summary>Played passes as a fraction: 1.5 is halfway through the second pass.</summary>
    public float NormalizedTime => Clip.Length > 0f ? (float)(_time / Clip.Length) : 1f;

    /// <summary>A clip that plays once has reached its end.</summary>
    public bool IsFinished => Clip.WrapMode == ClipWrapMode.Once && _time >= Clip.Length;

    /// <summary>Advances by <paramref name="delta"/> seconds, poses the clip, then calls <paramref name="fire"/> for every event passed.</summary>
    public void Advance(float delta, IClipPose pose, Action<ClipEvent>? fire)
    {
        var from = _time;
        var to = Math.Max(_time + delta, 0.0);
        if (Clip.WrapMode == ClipWrapMode.Once)
            to = Math.Min(to, Clip.Length);
        var fresh = _fresh;
        _time = to;
        _fresh = false;
        Clip.Sample(pose, LocalTime);
        // Handlers run after the pose, so that they see the objects as this frame leaves them.
        if (fire is not null && Clip.Events.Count > 0)
            FireEvents(from, to, fresh, fire);
    }

    float LocalAt(double time)
    {
        var length = Clip.Length;
        if (length <= 0f)
            return 0f;
        switch (Clip.WrapMode)
        {
            case ClipWrapMode.Loop:
                var pass = Math.Floor(time / length);
                return (float)(time - pass * length);
            case ClipWrapMode.PingPong:
                var cycle = time % (2.0 * length);
                return (float)(cycle <= length ? cycle : 2.0 * length - cycle);
            default:
                return (float)Math.Min(time, length);
        }
    }

    // Walks pass by pass from one time to the other; an event at the very start fires when a pass begins.
    void FireEvents(double from, double to, bool fresh, Action<ClipEvent> fire)
    {
        var length = (double)Clip.Length;
        if (length <= 0.0 || Clip.WrapMode is ClipWrapMode.Once or ClipWrapMode.ClampForever)
        {
            FireForward(fresh ? -1.0 : from, Math.Min(to, length), fire);
            return;
        }
        var pass = (long)Math.Floor(from / length);
        // A loop that stopped exactly on a pass boundary has not yet begun the next pass.
        var inclusiveStart = fresh || (Clip.WrapMode == ClipWrapMode.Loop && from > 0.0 && from == pass * length);
        while (true)
        {
            var passStart = pass * length;
            var passEnd = passStart + length;
            var a = from - passStart;
            var b = Math.Min(to, passEnd) - passStart;
            var backwards = Clip.WrapMode == ClipWrapMode.PingPong && (pass & 1) == 1;
            if (backwards)
                FireBackward(length - b, inclusiveStart ? length + 1.0 : length - a, fire);
            else
                FireForward(inclusiveStart ? -1.0 : a, b, fire);
            if (to <= passEnd)
                break;
            pass++;
            from = passEnd;
            inclusiveStart = Clip.WrapMode == ClipWrapMode.Loop;
        }
    }

    void FireForward(double after, double upTo, Action<ClipEvent> fire)
    {
        foreach (var clipEvent in Clip.Events)
        {
            if (clipEvent.Time > after && clipEvent.Time <= upTo)
                fire(clipEvent);
        }
    }

    void FireBackward(double downTo, double before, Action<ClipEvent> fire)
    {
        for (var i = Clip.Events.Count - 1; i >= 0; i--)
        {
            var clipEvent = Clip.Events[i];
            if (clipEvent.Time >= downTo && clipEvent.Time < before)
                fire(clipEvent);
        }
    }
}
