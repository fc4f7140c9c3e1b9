using Patience.Toolkit.Audio;

namespace Patience.Content.Sounds;

/// <summary>
/// Renders every sound of the game from its recipe into 16-bit mono WAVE files. The noise is seeded, so
/// the same sources always give the same bytes.
/// </summary>
public static class SoundSynthesizer
{
    /// <summary>The sample rate of every clip, the mixer's own.</summary>
    public const int SampleRate = Tape.Rate;

    /// <summary>Renders one sound of the catalog.</summary>
    public static AudioClip Render(SoundEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        var recipe = SoundRecipes.All.Single(r => r.Id == entry.Id);
        var tape = new Tape(recipe.Seconds);
        recipe.Compose(tape);
        return new AudioClip(entry.Clip, SampleRate, 1, tape.Finish(recipe.PeakDb));
    }

    /// <summary>
    /// Writes one WAVE file per sound into a folder, creating it when needed. A file whose bytes are already
    /// right is left alone, so an unchanged build touches nothing. Returns the files written.
    /// </summary>
    public static IReadOnlyList<string> WriteAll(string outputFolder)
    {
        Directory.CreateDirectory(outputFolder);
        var written = new List<string>();
        foreach (var entry in SoundCatalog.Entries)
        {
            var path = Path.Combine(outputFolder, entry.FileName);
            var bytes = WavFile.Encode(Render(entry));
            if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
                continue;
            File.WriteAllBytes(path, bytes);
            written.Add(path);
        }
        return written;
    }
}
