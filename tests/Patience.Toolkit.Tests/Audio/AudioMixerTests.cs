/*
 * Checks the sums an AudioMixer makes by giving it short clips of known values and pulling the
 * output by hand, with no sound device. Mix asks for a number of frames and returns them
 * interleaved; each call moves the playing sounds on, so calls within a test follow one another in
 * time. The last test takes WavFile through encoding and decoding, and through data it must
 * refuse.
 */
using Patience.Toolkit.Audio;

namespace Patience.Toolkit.Tests.Audio;

public sealed class AudioMixerTests
{
    /// <summary>
    /// Clips and mixers share this rate unless a test says otherwise, so one clip frame gives one
    /// output frame.
    /// </summary>
    private const int Rate = 1000;

    private static AudioClip Constant(float value, int frames, int channels = 1, int rate = Rate) =>
        new("c", rate, channels, Enumerable.Repeat(value, frames * channels).ToArray());

    private static float[] Mix(AudioMixer mixer, int frames)
    {
        var buffer = new float[frames * mixer.Channels];
        mixer.Fill(buffer);
        return buffer;
    }

    [Fact]
    public void OneShotsOverlapWithTheirOwnVolumes()
    {
        var mixer = new AudioMixer(Rate, channels: 2);
        mixer.PlayOneShot(Constant(0.5f, 100), volume: 1f);
        mixer.PlayOneShot(Constant(0.5f, 50), volume: 0.4f);

        // Both clips sound at first: 0.5 × 1 + 0.5 × 0.4 = 0.7. Frame 60 starts at index 120, as
        // the two channels alternate, and only the first clip is left there.
        var buffer = Mix(mixer, 100);

        Assert.Equal(0.7f, buffer[0], 4);   // both, left
        Assert.Equal(0.7f, buffer[1], 4);   // both, right (mono feeds both sides)
        Assert.Equal(0.5f, buffer[2 * 60], 4); // the short one has ended
        Assert.Equal(0, mixer.ActiveEffects);
    }

    [Fact]
    public void RateChangesPitchAndLength()
    {
        var mixer = new AudioMixer(Rate, channels: 1);
        mixer.PlayOneShot(Constant(0.5f, 100), rate: 2f);

        var buffer = Mix(mixer, 100);

        Assert.Equal(0.5f, buffer[10], 4);
        Assert.Equal(0f, buffer[60]); // twice as fast: over after 50 frames
    }

    [Fact]
    public void ClipsAtAnotherRateAreResampled()
    {
        var mixer = new AudioMixer(Rate * 2, channels: 1);
        // The mixer runs twice as fast as the clip, so each output frame moves half a clip frame.
        // The second one falls between 0 and 1 and gives 0.5.
        mixer.PlayOneShot(new AudioClip("ramp", Rate, 1, [0f, 1f, 1f, 1f]));

        var buffer = Mix(mixer, 4);

        Assert.Equal([0f, 0.5f, 1f, 1f], buffer);
    }

    [Fact]
    public void MuteSilencesAtOnceAndTheSoundsRunOn()
    {
        var mixer = new AudioMixer(Rate, channels: 1);
        mixer.PlayOneShot(Constant(0.5f, 100));
        mixer.Music.Clip = Constant(0.25f, 10);
        mixer.Music.Play();
        // The effect has played 10 of its 100 frames here and 30 by the time both are unmuted,
        // which leaves 70 for the final 80 frames. Those begin at 0.5 + 0.25 and end on the music
        // alone.
        Mix(mixer, 10);

        mixer.EffectsMuted = true;
        Assert.Equal(0.25f, Mix(mixer, 10)[0], 4);
        mixer.MusicMuted = true;
        Assert.All(Mix(mixer, 10), sample => Assert.Equal(0f, sample));

        mixer.EffectsMuted = false;
        mixer.MusicMuted = false;
        var after = Mix(mixer, 80);
        Assert.Equal(0.75f, after[0], 4);
        Assert.Equal(0.25f, after[^1], 4); // the effect ran on while muted, so it is over on time
    }

    [Fact]
    public void MusicLoopsPausesAndStops()
    {
        var mixer = new AudioMixer(Rate, channels: 1);
        mixer.Music.Clip = new AudioClip("steps", Rate, 1, [0.1f, 0.2f, 0.3f]);
        mixer.Music.Volume = 0.5f;
        mixer.Music.Play();

        // The clip has three frames, so the fourth output is the first again, at half volume. Five
        // frames leave it before the third one, which is why 0.15 comes after the pause.
        Assert.Equal([0.05f, 0.1f, 0.15f, 0.05f, 0.1f], Mix(mixer, 5), new ToleranceComparer());
        mixer.Music.Pause();
        Assert.All(Mix(mixer, 3), s => Assert.Equal(0f, s));
        mixer.Music.Play();
        Assert.Equal(0.15f, Mix(mixer, 1)[0], 4); // continues where it paused
        mixer.Music.Stop();
        mixer.Music.Play();
        Assert.Equal(0.05f, Mix(mixer, 1)[0], 4); // stop rewinds
    }

    [Fact]
    public void SixteenBitOutputIsClipped()
    {
        var mixer = new AudioMixer(Rate, channels: 1);
        mixer.PlayOneShot(Constant(0.8f, 10));
        mixer.PlayOneShot(Constant(0.8f, 10));
        // The three add up to 1.35 for ten frames, more than a short can hold, so the output must
        // stop at its maximum and not wrap round. From frame 10 on only -0.25 is left.
        mixer.PlayOneShot(Constant(-0.25f, 20));
        var buffer = new short[20];

        mixer.Fill(buffer);

        Assert.Equal(short.MaxValue, buffer[0]);
        Assert.Equal((short)Math.Round(-0.25 * short.MaxValue), buffer[15]);
    }

    [Fact]
    public void WaveFilesRoundTripAndOthersAreRefused()
    {
        // Six samples over two channels make three frames. The tolerance allows for rounding when
        // samples are stored.
        var stereo = new AudioClip("s", 22050, 2, [0f, 0.5f, -0.5f, 1f, -1f, 0.25f]);
        var decoded = WavFile.Decode(WavFile.Encode(stereo), "s");
        Assert.Equal((22050, 2, 3), (decoded.SampleRate, decoded.Channels, decoded.FrameCount));
        Assert.Equal(stereo.Samples, decoded.Samples, new ToleranceComparer(1e-4f));

        var eightBit = WavFile.Encode(stereo);
        // In a plain WAV header the bits per sample start at byte 34, so this declares 8-bit
        // sound. The next cases are a header cut short and text that is no wave file; each gives
        // null, not an exception.
        eightBit[34] = 8;
        Assert.Null(WavFile.TryDecode(eightBit));
        Assert.Null(WavFile.TryDecode(eightBit.AsSpan(0, 30)));
        Assert.Null(WavFile.TryDecode("not a wave file"u8));
    }

    private sealed class ToleranceComparer(float tolerance = 1e-4f) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal, and equal values must share a hash code; a
        /// constant is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
