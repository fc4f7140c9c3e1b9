/*
 * Renders a set of clips into one PNG so their level, shape and spectrum can be compared by eye.
 * Save sizes the canvas from the number of sounds and hands each row to DrawRow, which writes the
 * measured figures and then calls DrawWave and DrawSpectrogram for the two panels. The measuring
 * is left to SoundAnalysis; the code here maps samples and magnitudes to pixels. No state is kept
 * between calls.
 */
using System.Globalization;
using Patience.Toolkit.Audio;
using SkiaSharp;

namespace Patience.Content.Sounds;

/// <summary>Draws every sound as a labelled waveform and spectrogram, one row each, for people to look at.</summary>
public static class SoundSheet
{
    private const int RowHeight = 88;
    private const int LabelWidth = 260;
    private const int WaveWidth = 560;
    private const int SpectrogramWidth = 900;
    private const int Gap = 8;
    private const double LowestHz = 60;
    private const double HighestHz = 16000;
    /// <summary>
    /// Bottom of the colour scale: anything at or below this level gets the darkest colour.
    /// </summary>
    private const double FloorDb = -96;
    /// <summary>
    /// One spectrum is computed per this many pixels and repeated across them, so a 900-pixel panel
    /// takes 300 transforms per clip.
    /// </summary>
    private const int ColumnWidth = 3;

    /// <summary>The sheet's width in pixels.</summary>
    public const int Width = LabelWidth + WaveWidth + SpectrogramWidth + 4 * Gap;

    /// <summary>Draws the sounds into a PNG file.</summary>
    public static void Save(IReadOnlyList<(SoundEntry Entry, AudioClip Clip)> sounds, string path)
    {
        // The extra Gap leaves a margin below the last row to match the one above the first.
        using var surface = SKSurface.Create(new SKImageInfo(Width, sounds.Count * RowHeight + Gap));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x12, 0x16, 0x14));
        for (var row = 0; row < sounds.Count; row++)
            DrawRow(canvas, sounds[row].Entry, sounds[row].Clip, row * RowHeight + Gap);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(path, data.ToArray());
    }

    private static void DrawRow(SKCanvas canvas, SoundEntry entry, AudioClip clip, int top)
    {
        var height = RowHeight - Gap;
        using var font = new SKFont(SKTypeface.Default, 17);
        using var ink = new SKPaint { Color = new SKColor(0xFB, 0xF6, 0xEA), IsAntialias = true };
        using var faint = new SKPaint { Color = new SKColor(0xA8, 0xB0, 0xA8), IsAntialias = true };
        canvas.DrawText($"{entry.Id}  {entry.Name}", Gap, top + 22, SKTextAlign.Left, font, ink);
        var stats = string.Create(CultureInfo.InvariantCulture,
            $"{clip.Length:0.00} s  peak {SoundAnalysis.Decibels(SoundAnalysis.Peak(clip.Samples)):0.0} dB");
        canvas.DrawText(stats, Gap, top + 46, SKTextAlign.Left, font, faint);
        canvas.DrawText(string.Create(CultureInfo.InvariantCulture, $"rms {SoundAnalysis.Decibels(SoundAnalysis.Rms(clip.Samples)):0.0} dB"),
            Gap, top + 68, SKTextAlign.Left, font, faint);
        DrawWave(canvas, clip.Samples, new SKRect(LabelWidth + Gap, top, LabelWidth + Gap + WaveWidth, top + height));
        // Three gaps: one before the waveform and two between the panels, so this panel starts at
        // 844 and ends one Gap short of Width.
        var left = LabelWidth + WaveWidth + 3 * Gap;
        DrawSpectrogram(canvas, clip, new SKRectI(left, top, left + SpectrogramWidth, top + height));
    }

    private static void DrawWave(SKCanvas canvas, float[] samples, SKRect box)
    {
        using var panel = new SKPaint { Color = new SKColor(0x08, 0x35, 0x24) };
        using var line = new SKPaint { Color = new SKColor(0xE8, 0xB6, 0x4A), StrokeWidth = 1 };
        canvas.DrawRect(box, panel);
        var middle = box.MidY;
        var half = box.Height / 2;
        for (var x = 0; x < (int)box.Width; x++)
        {
            var from = samples.Length * x / (int)box.Width;
            // Columns share out the samples without holes; a clip with fewer samples than columns
            // still gives each column one sample to read.
            var to = Math.Max(from + 1, samples.Length * (x + 1) / (int)box.Width);
            // Starting from zero ties each bar to the middle line, even where the samples all lie
            // on one side of it.
            float low = 0, high = 0;
            for (var i = from; i < to && i < samples.Length; i++)
            {
                low = Math.Min(low, samples[i]);
                high = Math.Max(high, samples[i]);
            }
            // Canvas y grows downwards, so high is subtracted to go up; the added pixel keeps
            // silence visible as a thin line.
            canvas.DrawLine(box.Left + x, middle - high * half, box.Left + x, middle - low * half + 1, line);
        }
    }

    private static void DrawSpectrogram(SKCanvas canvas, AudioClip clip, SKRectI box)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(box.Width, box.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var pixels = bitmap.GetPixelSpan();
        // A full-scale sine peaks at half the window size, and the Hann window's mean of 0.5
        // halves that again, so such a tone reads about 0 dB.
        var fullScale = SoundAnalysis.WindowSize / 4.0;
        // Rows are spaced logarithmically, with HighestHz at the top. At 48000 Hz the top row
        // reads bin 683. Each bin must stay below half the window size, which needs a sample rate
        // a little above 32000 Hz.
        var bins = Enumerable.Range(0, box.Height)
            .Select(y => (int)Math.Round(LowestHz * Math.Pow(HighestHz / LowestHz, 1 - (double)y / box.Height) * SoundAnalysis.WindowSize / clip.SampleRate))
            .ToArray();
        for (var x = 0; x < box.Width; x += ColumnWidth)
        {
            // Centres the window on the column's moment; it may overhang either end of the clip,
            // where Spectrum reads zeros.
            var offset = clip.Samples.Length * x / box.Width - SoundAnalysis.WindowSize / 2;
            var spectrum = SoundAnalysis.Spectrum(clip.Samples, offset);
            for (var y = 0; y < box.Height; y++)
            {
                // Maps FloorDb..0 dB to 0..1, so -48 dB becomes 0.5.
                var colour = Heat(Math.Clamp((SoundAnalysis.Decibels(spectrum[bins[y]] / fullScale) - FloorDb) / -FloorDb, 0, 1));
                for (var dx = x; dx < Math.Min(x + ColumnWidth, box.Width); dx++)
                {
                    var at = (y * box.Width + dx) * 4;
                    (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = (colour.Red, colour.Green, colour.Blue, 255);
                }
            }
        }
        // The pixels must all be written before the image is taken from the bitmap.
        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, box.Left, box.Top, SKSamplingOptions.Default);
    }

    /// <summary>Dark green through gold to ivory.</summary>
    private static SKColor Heat(double level)
    {
        (double At, byte R, byte G, byte B)[] stops = [(0, 0x06, 0x14, 0x10), (0.45, 0x0F, 0x5A, 0x3C), (0.75, 0xE8, 0xB6, 0x4A), (1, 0xFB, 0xF6, 0xEA)];
        var upper = 1;
        // Finds the pair of stops around the level: 0.6 lies between 0.45 and 0.75, giving a share
        // of 0.5. Stopping at the last index keeps level 1 in the final pair.
        while (upper < stops.Length - 1 && stops[upper].At < level)
            upper++;
        var (a, b) = (stops[upper - 1], stops[upper]);
        var share = (level - a.At) / (b.At - a.At);
        byte Mix(byte from, byte to) => (byte)Math.Round(from + (to - from) * Math.Clamp(share, 0, 1));
        return new SKColor(Mix(a.R, b.R), Mix(a.G, b.G), Mix(a.B, b.B));
    }
}
