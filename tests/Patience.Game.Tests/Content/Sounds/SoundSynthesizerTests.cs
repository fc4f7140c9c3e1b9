/*
 * Checks the sound catalogue, the committed sound table and the synthesised clips. The tests that
 * measure sound share Built, which on first use writes the whole set to a temporary folder and
 * decodes it again, so they judge the stored WAV data and not the raw rendering. The tests of
 * writing use folders of their own, because they depend on which files exist beforehand.
 */
using Patience.Content.Sounds;
using Patience.Game.Tests.Persistence.Support;
using Patience.Toolkit.Audio;
using Patience.Toolkit.Hosting;
using Xunit;

namespace Patience.Game.Tests.Content.Sounds;

public sealed class SoundSynthesizerTests
{
    /// <summary>Sounds that repeat during play (cards, taps, dialogs) must be over quickly.</summary>
    private static readonly HashSet<string> QuickSounds =
        ["Press", "CardMove", "CardFlip", "CardFold", "Popup", "Dropdown", "MouseClick", "Pop", "CardShake", "PropGet"];

    private const double QuickSeconds = 0.4;
    private const double ComboSeconds = 0.8;
    private const double LongestSeconds = 2.0;

    /// <summary>
    /// Lazy builds the set once, even with tests running in parallel. If BuildAll throws, the same
    /// exception is thrown again at each later use.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<(SoundEntry Entry, AudioClip Clip)>> Built = new(BuildAll);

    /// <summary>
    /// Cases carry only the id, and the test looks up the clip in Built, so listing the cases
    /// renders nothing.
    /// </summary>
    public static TheoryData<int> Ids => [.. SoundCatalog.Entries.Select(e => e.Id)];

    [Fact]
    public void The_catalog_has_one_sound_for_every_id_from_1_to_30_with_its_own_safe_clip_path()
    {
        Assert.Equal(Enumerable.Range(1, 30), SoundCatalog.Entries.Select(e => e.Id));
        Assert.Equal(30, SoundCatalog.Entries.Select(e => e.Name).Distinct().Count());
        Assert.Equal(30, SoundCatalog.Entries.Select(e => e.FileName).Distinct().Count());
        Assert.All(SoundCatalog.Entries, e =>
        {
            Assert.StartsWith(SoundCatalog.ClipPrefix, e.Clip, StringComparison.Ordinal);
            // Normalising must leave the path as it is; a path that is valid but written in
            // another form fails.
            Assert.True(ContentPath.TryNormalize(e.Clip, out var normal) && normal == e.Clip, e.Clip);
            Assert.True(ContentPath.IsPlainFileName(e.FileName), e.FileName);
            Assert.True(ContentPath.TryNormalize(e.PackagedPath, out var packaged) && packaged == e.PackagedPath, e.PackagedPath);
            Assert.True(SoundCatalog.HasClip(e.Clip));
        });
        Assert.False(SoundCatalog.HasClip("Sound/missing"));
        Assert.Equal(Enumerable.Range(1, 12).Select(n => $"Jingle{n}"), SoundCatalog.Entries.Where(e => e.Id is >= 16 and <= 27).Select(e => e.Name));
    }

    [Fact]
    public void The_sound_table_points_every_id_at_its_clip()
    {
        // A checkout may turn line endings into CRLF, so they are made alike before comparing. The
        // rest must match TableCsv exactly, so a catalogue change needs a new table.
        var table = File.ReadAllText(Path.Combine(RepoPaths.Root, "content", "tables", "sound.csv")).ReplaceLineEndings("\n");

        Assert.Equal(SoundCatalog.TableCsv(), table);
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void Every_sound_is_short_soft_centred_and_starts_and_ends_in_silence(int id)
    {
        var (entry, clip) = Built.Value.Single(s => s.Entry.Id == id);
        var samples = clip.Samples;
        var peakDb = SoundAnalysis.Decibels(SoundAnalysis.Peak(samples));

        Assert.Equal((1, SoundSynthesizer.SampleRate), (clip.Channels, clip.SampleRate));
        Assert.InRange(clip.Length, 0.05, Ceiling(entry));
        // Taken as 20 times log10 of the amplitude, the range runs from about 0.22 to 0.75 of full
        // scale.
        Assert.InRange(peakDb, -13, -2.5);
        // With a peak of -6 dB the average level must lie between -36 and -9 dB. A steady sine
        // sits about 3 dB below its peak, so a flatter, harsher wave fails.
        Assert.InRange(SoundAnalysis.Decibels(SoundAnalysis.Rms(samples)), peakDb - 30, peakDb - 3);
        // A mean away from zero is a constant offset, which wastes headroom and can click at the
        // ends.
        Assert.InRange(samples.Average(s => (double)s), -0.001, 0.001);
        // A clip that begins or ends away from zero makes an audible click.
        Assert.InRange(Math.Abs(samples[0]), 0, 1e-3);
        Assert.InRange(Math.Abs(samples[^1]), 0, 1e-3);
    }

    [Fact]
    public void No_two_sounds_are_alike()
    {
        var prints = Built.Value.Select(s => (s.Entry.Name, Print: SoundAnalysis.Fingerprint(s.Clip.Samples))).ToList();

        // The name order takes each pair once and leaves out a sound paired with itself: 30 sounds
        // give 435 pairs.
        var alike = from a in prints
                    from b in prints
                    where string.CompareOrdinal(a.Name, b.Name) < 0
                    let likeness = SoundAnalysis.Likeness(a.Print, b.Print)
                    where likeness > 0.9
                    select $"{a.Name} ~ {b.Name}: {likeness:0.000}";
        Assert.Empty(alike);
    }

    [Fact]
    public void The_combo_chimes_climb_the_major_scale_one_degree_each()
    {
        // Semitones above the first chime: a full octave at 12, then on to the fifth above it at
        // 19.
        int[] majorScale = [0, 2, 4, 5, 7, 9, 11, 12, 14, 16, 17, 19];
        var jingles = Built.Value.Where(s => s.Entry.Id is >= 16 and <= 27).OrderBy(s => s.Entry.Id).ToList();
        var root = SoundAnalysis.DominantHz(jingles[0].Clip.Samples, SoundSynthesizer.SampleRate);

        // Doubling the frequency gives 12 semitones. A ratio of 1.5 gives 7.02, which is within
        // the 0.2 allowed around 7.
        var semitones = jingles.Select(j => 12 * Math.Log2(SoundAnalysis.DominantHz(j.Clip.Samples, SoundSynthesizer.SampleRate) / root));

        // The steps are relative to the first chime, so only this range holds the absolute pitch,
        // around the C at 523 Hz.
        Assert.InRange(root, 500, 550);
        Assert.All(semitones.Zip(majorScale), pair => Assert.InRange(pair.First, pair.Second - 0.2, pair.Second + 0.2));
    }

    [Fact]
    public void Writing_the_set_twice_gives_the_same_bytes_and_rewrites_nothing_the_second_time()
    {
        var folder = Directory.CreateTempSubdirectory("sounds-").FullName;
        try
        {
            // WriteAll returns the paths it wrote, and it has to create the "out" folder itself.
            var first = SoundSynthesizer.WriteAll(Path.Combine(folder, "out"));
            var bytes = first.ToDictionary(p => Path.GetFileName(p), File.ReadAllBytes);
            var again = SoundSynthesizer.WriteAll(Path.Combine(folder, "out"));

            Assert.Equal(SoundCatalog.Entries.Select(e => e.FileName).Order(), bytes.Keys.Order());
            Assert.Empty(again);
            // Rendering afresh must give the stored bytes, so a sound may not depend on unseeded
            // randomness or the time.
            Assert.All(SoundCatalog.Entries, e => Assert.Equal(WavFile.Encode(SoundSynthesizer.Render(e)), bytes[e.FileName]));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_changed_file_is_written_again()
    {
        var folder = Directory.CreateTempSubdirectory("sounds-").FullName;
        try
        {
            SoundSynthesizer.WriteAll(folder);
            var damaged = Path.Combine(folder, SoundCatalog.Entries[1].FileName);
            // Three bytes cannot be a WAV file, so this entry must be replaced while its
            // neighbours stay untouched.
            File.WriteAllBytes(damaged, [1, 2, 3]);

            Assert.Equal([damaged], SoundSynthesizer.WriteAll(folder));
            Assert.NotNull(WavFile.TryDecode(File.ReadAllBytes(damaged)));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// The quick list is asked first. A Jingle with an id below 28 gets 0.8 seconds, while one from
    /// 28 up falls through to 2.0.
    /// </summary>
    private static double Ceiling(SoundEntry entry) =>
        QuickSounds.Contains(entry.Name) ? QuickSeconds : entry.Name.StartsWith("Jingle", StringComparison.Ordinal) && entry.Id < 28 ? ComboSeconds : LongestSeconds;

    /// <summary>Every sound written to a folder and read back as the game will read it.</summary>
    private static IReadOnlyList<(SoundEntry, AudioClip)> BuildAll()
    {
        var folder = Directory.CreateTempSubdirectory("sounds-").FullName;
        try
        {
            SoundSynthesizer.WriteAll(folder);
            // The collection expression reads the files at once; a lazy query would open them
            // after the folder is deleted.
            return [.. SoundCatalog.Entries.Select(e => (e, WavFile.Decode(File.ReadAllBytes(Path.Combine(folder, e.FileName)), e.Clip)))];
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

}
