/*
 * Checks clips, their playback clock and their JSON reader without a scene. Pulse builds a
 * one-second clip, a RecordingPose takes what it poses, and ClipPlayback is advanced by hand in
 * fixed steps so that wrap modes and events can be checked at known times. ClipReader is given
 * good and broken texts, and reports the broken ones as a FormatException that names the fault.
 */
using Patience.Toolkit.Animation;
using Patience.Toolkit.Motion;

namespace Patience.Toolkit.Tests.Animation;

public sealed class ClipTests
{
    const float Tolerance = 1e-4f;

    /// <summary>
    /// The scale runs from 1 to 2 over one second, so a posed scale is one plus the time in the
    /// clip. The wrap tests read the clip's clock from it.
    /// </summary>
    static AnimationClip Pulse(ClipWrapMode mode) => new AnimationClip("pulse", mode)
        .Add(new ClipTrack("", ClipProperty.ScaleX, Curve.Linear(0f, 1f, 1f, 2f)))
        .Add(new ClipTrack("Glow", ClipProperty.Alpha, new Curve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f))))
        .Add(new ClipTrack("Face", [new(0f, "closed"), new(0.6f, "open")]))
        .Add(new ClipEvent(0f, "Begin"))
        .Add(new ClipEvent(0.5f, "Peak", "gold"));

    [Fact]
    public void SamplingPosesEveryTrackAtTheTime()
    {
        var clip = Pulse(ClipWrapMode.Once);
        var pose = new RecordingPose();

        clip.Sample(pose, 0.25f);
        Assert.Equal(1.25f, pose["", ClipProperty.ScaleX], Tolerance);
        Assert.Equal(0.5f, pose["Glow", ClipProperty.Alpha], Tolerance);
        Assert.Equal("closed", pose.Sprites["Face"]);

        // Past the key at 0.6, so the sprite has switched; at 0.25 the one from time 0 still held.
        clip.Sample(pose, 0.75f);
        Assert.Equal("open", pose.Sprites["Face"]);
        Assert.Equal(1f, clip.Length);
    }

    /// <summary>
    /// Mode, time played and expected scale. Ping-pong at 1.25 s is 0.25 s into its way back, at
    /// clip time 0.75, hence 1.75; at 2.25 s it runs forward again at 0.25, hence 1.25.
    /// </summary>
    public static TheoryData<ClipWrapMode, float, float> WrapCases => new()
    {
        { ClipWrapMode.Once, 1.25f, 2f },
        { ClipWrapMode.ClampForever, 1.25f, 2f },
        { ClipWrapMode.Loop, 1.25f, 1.25f },
        { ClipWrapMode.Loop, 2.5f, 1.5f },
        { ClipWrapMode.PingPong, 1.25f, 1.75f },
        { ClipWrapMode.PingPong, 2.25f, 1.25f },
    };

    [Theory]
    [MemberData(nameof(WrapCases))]
    public void WrapModesPlacePlayedTimeInTheClip(ClipWrapMode mode, float played, float expectedScale)
    {
        var playback = new ClipPlayback(Pulse(mode));
        var pose = new RecordingPose();

        // Stopping just short of the target keeps rounding in the summed steps from adding one too
        // many: 1.25 s takes 25 steps.
        for (var t = 0f; t < played - 1e-4f; t += 0.05f)
            playback.Advance(0.05f, pose, null);

        Assert.Equal(expectedScale, pose["", ClipProperty.ScaleX], 1e-3f);
        // ClampForever holds the same end pose as Once, but does not count as finished.
        Assert.Equal(mode == ClipWrapMode.Once, playback.IsFinished);
    }

    /// <summary>
    /// About 2.8 s are played, rounded to whole steps: 11 steps of 0.25, or 3 steps of 1. A loop
    /// passes "Begin" at 0, 1 and 2 s and "Peak" half a second after each, also when a step lands
    /// on an event or spans a whole pass. Ping-pong meets "Peak" on its way back at 1.5 s, and
    /// "Begin" once at the turn at 2 s.
    /// </summary>
    [Theory]
    [InlineData(ClipWrapMode.Once, 0.1f, "Begin Peak")]
    [InlineData(ClipWrapMode.Loop, 0.1f, "Begin Peak Begin Peak Begin Peak")]
    [InlineData(ClipWrapMode.Loop, 0.25f, "Begin Peak Begin Peak Begin Peak")]
    [InlineData(ClipWrapMode.Loop, 1f, "Begin Peak Begin Peak Begin Peak")]
    [InlineData(ClipWrapMode.PingPong, 0.1f, "Begin Peak Peak Begin Peak")]
    public void EventsFireOncePerPass(ClipWrapMode mode, float step, string expected)
    {
        var playback = new ClipPlayback(Pulse(mode));
        var fired = new List<string>();

        for (var i = 0; i < MathF.Round(2.8f / step); i++)
            playback.Advance(step, new RecordingPose(), e => fired.Add(e.Method));

        Assert.Equal(expected, string.Join(' ', fired));
    }

    [Fact]
    public void RestartingTheClockFiresTheStartEventAgain()
    {
        var playback = new ClipPlayback(Pulse(ClipWrapMode.Once));
        var fired = new List<string>();
        // One step longer than the clip still fires both events, in order.
        playback.Advance(2f, new RecordingPose(), e => fired.Add(e.Method));

        // Setting the time back to the start arms the event at 0 again, and 0.1 s is too short to
        // reach "Peak".
        playback.Time = 0f;
        playback.Advance(0.1f, new RecordingPose(), e => fired.Add(e.Method));

        Assert.Equal(["Begin", "Peak", "Begin"], fired);
    }

    [Fact]
    public void ReadsAClipFromJson()
    {
        // A key is time and value, with two tangents if it has four numbers. The wrap mode is
        // given in lower case here and is still understood.
        var clip = ClipReader.Read("""
            {"name": "Collected", "wrap": "loop",
             "tracks": [{"path": "Face", "property": "ScaleX", "keys": [[0, 1], [0.25, 1.2, 0, 0], [0.5, 1]]},
                        {"path": "Face", "property": "Sprite", "sprites": [[0, "glow_1"], [0.2, "glow_2"]]}],
             "events": [{"time": 0.5, "method": "OnCollected", "argument": "gold"}]}
            """);
        var pose = new RecordingPose();

        // The time lies on the middle key, so the scale is 1.2 whatever the tangents, and is past
        // the sprite switch at 0.2.
        clip.Sample(pose, 0.25f);

        Assert.Equal(("Collected", ClipWrapMode.Loop, 0.5f), (clip.Name, clip.WrapMode, clip.Length));
        Assert.Equal(1.2f, pose["Face", ClipProperty.ScaleX], Tolerance);
        Assert.Equal("glow_2", pose.Sprites["Face"]);
        Assert.Equal(new ClipEvent(0.5f, "OnCollected", "gold"), clip.Events.Single());
    }

    /// <summary>
    /// Each row pairs a faulty text with words its message must hold. Assert.Throws takes only the
    /// exact type, so text cut off in the middle must also end in a FormatException, not in the
    /// JSON parser's own exception.
    /// </summary>
    [Theory]
    [InlineData("""{"wrap": "Once"}""", "name")]
    [InlineData("""{"name": "a", "wrap": "Sideways"}""", "Sideways")]
    [InlineData("""{"name": "a", "tracks": [{"property": "Glow", "keys": []}]}""", "Glow")]
    [InlineData("""{"name": "a", "tracks": [{"path": "x", "property": "ScaleX", "keys": [[1, 2, 3]]}]}""", "2 or 4")]
    [InlineData("""{"name": "a", "events": [{"time": 1}]}""", "method")]
    [InlineData("""{"name": "a", "tracks": [{"property": "ScaleX", "keys": [["soon", 1]]}]}""", "wrong kind")]
    [InlineData("""{"name": """, "JSON")]
    public void MalformedClipsNameTheirFault(string json, string fault) =>
        Assert.Contains(fault, Assert.Throws<FormatException>(() => ClipReader.Read(json)).Message);
}
