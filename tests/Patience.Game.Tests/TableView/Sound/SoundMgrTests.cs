/*
 * Drives the sound service against a real mixer, with generated clips in a temporary folder and a
 * clock the tests move by hand. Two kinds of time run apart here: the clock decides whether a
 * repeated sound is accepted, while a playing clip moves on only when a test fills a buffer from
 * the mixer. A sound therefore stays in the active count, however far the clock advances, until
 * enough frames are mixed. Where only the calls matter, a recording back end takes the place of
 * the real one.
 */
using Microsoft.Extensions.Time.Testing;
using Patience.Game.Frame.Resources;
using Patience.Game.Persistence.Config;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.TableView.Sound;
using Patience.Game.TableView.Sound.Framework;
using Patience.Game.Tests.Frame;
using Patience.Toolkit.Audio;
using Patience.Toolkit.Hosting;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;
using Xunit;
using FrameworkDefine = Patience.Game.TableView.Sound.Framework.SoundDefine;
using SoundDefine = Patience.Game.TableView.Sound.SoundDefine;

namespace Patience.Game.Tests.TableView.Sound;

public sealed class SoundMgrTests : GlobalStateTest, IDisposable
{
    const int Rate = 48000;
    /// <summary>
    /// A tenth of a second at the mixer's rate. Clip and mixer share that rate, so at normal pitch
    /// one mixed frame uses up one clip frame.
    /// </summary>
    const int ClipFrames = 4800;

    readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 3, 10, 9, 0, 0, TimeSpan.Zero));
    readonly string _folder = Directory.CreateTempSubdirectory("patience-sound-").FullName;
    readonly AudioMixer _mixer = new(Rate, channels: 1);
    readonly World _world;
    readonly SoundMgr _sound;

    public SoundMgrTests()
    {
        _world = World.Create(new WorldServices(_clock, new Random(1)));
        ResManager.Init(_world, new FolderPackagedFiles(_folder));
        WriteClip("card_move");
        WriteClip("card_flip");
        _sound = SoundMgr.Create(_world.Add(new SceneObject("Launcher")), _mixer);
        _sound.AddSoundDesc((int)SoundIndex.CardMove, "Sound/card_move");
        _sound.AddSoundDesc((int)SoundIndex.CardFlip, "Sound/card_flip");
    }

    /// <summary>
    /// Writes a short sine as a WAV file where the service will look for it: the asset path
    /// "Sound/card_move" is read from "sounds/card_move.wav" under the folder.
    /// </summary>
    void WriteClip(string name)
    {
        var samples = Enumerable.Range(0, ClipFrames).Select(i => MathF.Sin(i * 0.05f) * 0.5f).ToArray();
        Directory.CreateDirectory(Path.Combine(_folder, "sounds"));
        File.WriteAllBytes(Path.Combine(_folder, "sounds", name + ".wav"), WavFile.Encode(new AudioClip(name, Rate, 1, samples)));
    }

    /// <summary>
    /// Pulls the next frames out of the mixer, which also moves the playing clips forward by that
    /// much.
    /// </summary>
    float[] Mix(int frames)
    {
        var buffer = new float[frames];
        _mixer.Fill(buffer);
        return buffer;
    }

    void Later(int milliseconds) => _clock.Advance(TimeSpan.FromMilliseconds(milliseconds));

    [Fact]
    public void Sound_starts_off_and_a_play_while_off_leaves_the_repeat_guard_untouched()
    {
        // Create also sets the static instance, which is why Dispose has to shut the service down
        // before the next test.
        Assert.Same(_sound, SoundMgr.Inst);
        Assert.False(_sound.IsSoundOn);
        _sound.PlaySound(SoundIndex.CardMove);
        Assert.Equal(0, _mixer.ActiveEffects);

        _sound.SwitchSound(true);
        _sound.PlaySound(SoundIndex.CardMove);
        Assert.Equal(1, _mixer.ActiveEffects);

        _sound.SwitchSound(false);
        _sound.PlaySound(SoundIndex.CardFlip);
        // The one active effect is still the earlier CardMove: switching off does not remove it,
        // and CardFlip was not added.
        Assert.Equal(1, _mixer.ActiveEffects);
    }

    [Fact]
    public void The_sixteen_pitch_levels_are_a_major_scale_from_a_fifth_below_to_a_twelfth_above()
    {
        // Steps from the normal pitch, one for each level. Level5 has index 4, where the step is 0
        // and the rate 1; the last, 19 semitones, is an octave and a fifth, or 2^(19/12), about
        // 2.997.
        int[] semitones = [-7, -5, -3, -1, 0, 2, 4, 5, 7, 9, 11, 12, 14, 16, 17, 19];

        Assert.Equal((int)PitchLevel.Count, FrameworkDefine.PitchLevels.Count);
        Assert.Equal(1f, FrameworkDefine.PitchLevels[(int)PitchLevel.Level5]);
        Assert.Equal([0.84f, 2.996f], [FrameworkDefine.PitchLevels[2], FrameworkDefine.PitchLevels[15]]);
        for (var level = 0; level < semitones.Length; level++)
            Assert.Equal(MathF.Pow(2f, semitones[level] / 12f), FrameworkDefine.PitchLevels[level], 0.003f);
    }

    /// <summary>
    /// Level 20 lies past the end of the scale and is held to the top level, so its clip ends as
    /// early as Level16's.
    /// </summary>
    [Theory]
    [InlineData(PitchLevel.Level5, true)]
    [InlineData(PitchLevel.Level16, false)]
    [InlineData((PitchLevel)20, false)]
    public void A_pitch_level_sets_the_playback_rate(PitchLevel level, bool stillSounding)
    {
        _sound.SwitchSound(true);
        _sound.PlaySound(SoundIndex.CardMove, 1f, level);

        // At 2.996 times the rate the clip ends after a third of its frames.
        Mix((int)(ClipFrames / 2.996f) + 10);

        // 1612 frames have been mixed: at 2.996 times the rate that passes the end of the
        // 4800-frame clip, at normal rate it is about a third of it.
        Assert.Equal(stillSounding ? 1 : 0, _mixer.ActiveEffects);
    }

    [Fact]
    public void Volumes_and_pitch_levels_out_of_range_are_clamped()
    {
        var back = new RecordingBackEnd();
        _sound.InitInternal(back);
        _sound.SwitchSound(true);

        _sound.PlaySound(2, 1.7f, 20);
        _sound.PlaySound(2, -0.2f, -3);
        _sound.SetMusicFadeTime(0.001f);
        _sound.SetMusicVolume(4f);

        // The limits are applied before the back end is called, so it sees volumes from 0 to 1,
        // levels from 0 to 15 and a fade time of at least 0.01.
        Assert.Equal([(2, 1f, 15), (2, 0f, 0)], back.Plays);
        Assert.Equal([0.01f, 1f], back.MusicSettings);
    }

    [Fact]
    public void Repeats_of_one_sound_at_one_pitch_within_80_ms_of_the_last_accepted_play_are_dropped()
    {
        var clock = new SettableClock();
        var guard = new SoundRepeatHelper(clock);
        (int After, PitchLevel Pitch, bool Plays)[] steps =
        [
            (0, PitchLevel.Level5, true),
            (0, PitchLevel.Level5, true),   // the same clock reading: no time has passed
            (50, PitchLevel.Level5, false),
            (50, PitchLevel.Level5, true),  // 100 ms after the last accepted play
            (30, PitchLevel.Level6, true),  // another pitch plays and becomes the reference
            (30, PitchLevel.Level6, false),
            (-500, PitchLevel.Level6, true), // a clock set backwards never blocks
        ];

        // Each step moves the clock, so ToArray runs them once, in order, before the checks below.
        // A lazy sequence would move the clock again whenever it was read.
        var results = steps.Select(step =>
        {
            clock.Now += TimeSpan.FromMilliseconds(step.After);
            return guard.CanRepeat(7, step.Pitch);
        }).ToArray();

        Assert.Equal(steps.Select(s => s.Plays), results);
        // The guard compares the sound as well as the pitch: sound 8 passes straight after sound 7
        // at the same level.
        Assert.True(guard.CanRepeat(8, PitchLevel.Level6));
        guard.SetCheckRepeat(false);
        Assert.True(guard.CanRepeat(7, PitchLevel.Level6));
    }

    [Fact]
    public void The_deal_burst_sounds_once_per_80_ms()
    {
        _sound.SwitchSound(true);
        // The plays fall at 0, 10, ... 70 ms, so only the first is accepted.
        for (var card = 0; card < 8; card++)
        {
            _sound.PlaySound(SoundIndex.CardMove);
            Later(10);
        }

        Assert.Equal(1, _mixer.ActiveEffects);
        // The loop's last wait brings the clock to exactly 80 ms after the accepted play, and at
        // that point a repeat is let through.
        _sound.PlaySound(SoundIndex.CardMove);
        Assert.Equal(2, _mixer.ActiveEffects);
    }

    [Fact]
    public void Muting_silences_what_sounds_at_once_and_nothing_is_kept_for_later()
    {
        _sound.SwitchSound(true);
        _sound.PlaySound(SoundIndex.CardMove);
        // Looks for some sample that is not zero, not for all of them, because the clip's sine
        // starts at 0.
        Assert.Contains(Mix(64), s => s != 0f);

        _sound.SetMute(true);
        Assert.All(Mix(64), s => Assert.Equal(0f, s));
        _sound.PlaySound(SoundIndex.CardFlip);
        // The muted clip is still counted as active, and the flip asked for during the mute was
        // not added to it.
        Assert.Equal(1, _mixer.ActiveEffects);

        _sound.SetMute(false);
        Assert.Contains(Mix(64), s => s != 0f);
        Assert.Equal(1, _mixer.ActiveEffects);
        // Muting is kept apart from the on/off switch and leaves it as it was.
        Assert.True(_sound.IsSoundOn);
    }

    [Fact]
    public void The_combo_jingles_rise_in_order()
    {
        Assert.Equal(Enumerable.Range(16, 12), SoundDefine.ComboSoundList.Select(s => (int)s));
        Assert.Equal(SoundIndex.Jingle1, SoundDefine.ComboSoundList[0]);
        Assert.Equal(SoundIndex.Jingle12, SoundDefine.ComboSoundList[^1]);
    }

    [Fact]
    public void Clips_come_from_the_first_registered_path_load_once_and_a_missing_one_is_tried_again()
    {
        _sound.SwitchSound(true);
        // A second path for the same sound; the first one registered stays in force, as the last
        // check shows.
        _sound.AddSoundDesc((int)SoundIndex.CardMove, "Sound/card_flip");
        _sound.AddSoundDesc((int)SoundIndex.Popup, "Sound/popup");

        _sound.PlaySound(SoundIndex.Popup);
        // Press has no registered path, so it logs two errors where Popup, whose file is absent,
        // logs one.
        _sound.PlaySound(SoundIndex.Press);
        Assert.Equal(
        [
            "[AbstractSoundManager] Sound 5 loading failed",
            "[AbstractSoundManager] Sound 1 asset path is null",
            "[AbstractSoundManager] Sound 1 loading failed",
        ], Errors);

        WriteClip("popup");
        // Steps past the 80 ms repeat window, so the guard cannot be what decides whether the next
        // play sounds.
        Later(100);
        _sound.PlaySound(SoundIndex.Popup);
        _sound.PlaySound(SoundIndex.CardMove);
        // With its file gone, the next CardMove can sound only from the clip already loaded.
        File.Delete(Path.Combine(_folder, "sounds", "card_move.wav"));
        Later(100);
        _sound.PlaySound(SoundIndex.CardMove);

        // One Popup and two CardMoves; nothing was mixed, so none of them has ended.
        Assert.Equal(3, _mixer.ActiveEffects);
        Assert.Equal("Sound/card_move", _sound.GetSoundAssetPath((int)SoundIndex.CardMove));
    }

    [Fact]
    public void The_service_takes_its_clip_paths_from_the_sound_table()
    {
        Configs.Init();
        var rows = new MemoryStream();
        foreach (var (id, clip) in new[] { (3, "Sound/card_flip"), (16, "Sound/jingle_01") })
        {
            TableBundleWriter.WriteInt(rows, id);
            TableBundleWriter.WriteString(rows, clip);
        }
        var bundle = new TableBundleWriter();
        bundle.AddTable(ConfSound.TableName, 2, rows.ToArray());
        ConfigLoader.LoadConfig(bundle.ToArray());

        // This service is given no paths by hand, and it is created after the table is loaded, so
        // what it knows comes from the two rows. Sound 2 has no row and gets null.
        var sound = SoundMgr.Create(_world.Add(new SceneObject("Other")), _mixer);

        Assert.Equal("Sound/jingle_01", sound.GetSoundAssetPath(16));
        Assert.Equal("Sound/card_flip", sound.GetSoundAssetPath(3));
        Assert.Null(sound.GetSoundAssetPath(2));
    }

    [Fact]
    public void Music_stays_silent_while_off_and_fades_over_the_fade_time_per_unit_of_volume()
    {
        var back = new OrvenaSyncSoundImpl();
        _sound.InitInternal(back);
        _sound.AddMusicDesc(1, "Sound/card_move");
        _sound.PlayMusic(1, 1f, 4);
        Assert.False(_mixer.Music.IsPlaying);

        _sound.SwitchMusic(true);
        _sound.PlayMusic(1, 0.25f, 4);
        Step(1f);
        Assert.Equal((true, 0.25f), (_mixer.Music.IsPlaying, _mixer.Music.Volume));
        // Playing the track that already plays does not touch its volume, which stays at 0.25.
        _sound.PlayMusic(1, 1f, 4);
        Step(1f);
        Assert.Equal(0.25f, _mixer.Music.Volume);

        _sound.SetMusicVolume(0.75f);
        // Going from 0.25 to 0.75 is a change of 0.5 and takes 0.25 s, or half a second per full
        // unit of volume. At 0.2 s it is still on its way; at 0.3 s it has arrived.
        Assert.Equal(0.25f, back.MusicFadeDuration);
        Step(0.2f);
        Assert.True(_mixer.Music.Volume is > 0.25f and < 0.75f);
        Step(0.1f);
        Assert.Equal(0.75f, _mixer.Music.Volume);

        _sound.SetMute(true);
        Step(1f);
        Assert.False(_mixer.Music.IsPlaying);
    }

    void Step(float seconds)
    {
        // The small margin keeps rounding in the float sum from adding an extra frame: 0.2 s is
        // four frames of 0.05 s.
        for (var t = 0f; t < seconds - 1e-4f; t += 0.05f)
            _world.RunFrame(new FrameTime(0, 0, 0.05f, 0, 0.05f), []);
    }

    /// <summary>
    /// Implementing the interface again sends the test runner's dispose call here. The plain
    /// Dispose() at the end binds to the inherited method, not to this one, so it does not recurse.
    /// </summary>
    void IDisposable.Dispose()
    {
        SoundMgr.Shutdown();
        Directory.Delete(_folder, recursive: true);
        Dispose();
    }

    // Unlike the fake provider, this clock can be set backwards.
    sealed class SettableClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2026, 3, 10, 9, 0, 0, TimeSpan.Zero);

        /// <summary>
        /// Keeps local time equal to UTC whatever zone the machine is in.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => Now;
    }

    /// <summary>
    /// Notes the plays and music settings that reach a back end and makes no sound. The table's
    /// sound tests use it too.
    /// </summary>
    internal sealed class RecordingBackEnd : ISoundImpl
    {
        public List<(int Index, float Volume, int Pitch)> Plays { get; } = [];

        /// <summary>
        /// Fade times and volumes share this list, so a test tells them apart by the order of its
        /// calls.
        /// </summary>
        public List<float> MusicSettings { get; } = [];

        public void Init(AbstractSoundManager manager)
        {
        }

        public void Release()
        {
        }

        public void Tick(float deltaTime)
        {
        }

        public void PlaySound(int index, float volume, int pitchLevel) => Plays.Add((index, volume, pitchLevel));

        public void SetSoundCheckRepeat(bool isEnable)
        {
        }

        public void MuteSound(bool isMute)
        {
        }

        public void StopSound()
        {
        }

        public void PlayMusic(int index, float volume, int pitchLevel)
        {
        }

        public void SetMusicFadeTime(float time) => MusicSettings.Add(time);

        public void SetMusicVolume(float volume) => MusicSettings.Add(volume);

        public void MuteMusic(bool isMute)
        {
        }

        public void StopMusic()
        {
        }
    }
}
