using HarfBuzzSharp;

namespace Patience.Toolkit.Text;

/// <summary>
/// Glyphs of one run of text in one face and direction, in display order (right-to-left runs come out
/// reversed), with positions as shares of the em so that one shaping serves every size.
/// </summary>
internal sealed class ShapedRun
{
    private ShapedRun(ushort[] glyphs, int[] clusters, float[] advances, float[] offsetX, float[] offsetY)
    {
        Glyphs = glyphs;
        Clusters = clusters;
        Advances = advances;
        OffsetX = offsetX;
        OffsetY = offsetY;
        Width = advances.Sum();
    }

    /// <summary>The glyph ids of the face.</summary>
    public ushort[] Glyphs { get; }

    /// <summary>For each glyph, the index in the paragraph of the first character it draws.</summary>
    public int[] Clusters { get; }

    /// <summary>The advance of each glyph.</summary>
    public float[] Advances { get; }

    /// <summary>The horizontal shift of each glyph from its pen position.</summary>
    public float[] OffsetX { get; }

    /// <summary>The vertical shift of each glyph, y down.</summary>
    public float[] OffsetY { get; }

    /// <summary>The sum of the advances.</summary>
    public float Width { get; }

    /// <summary>Shapes characters [start, start + length) of the paragraph, reading the rest as joining context.</summary>
    public static ShapedRun Shape(FontFace face, string paragraph, int start, int length, bool rightToLeft)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(paragraph, start, length);
        buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        face.ShapingFont.Shape(buffer);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var count = infos.Length;
        var glyphs = new ushort[count];
        var clusters = new int[count];
        var advances = new float[count];
        var offsetX = new float[count];
        var offsetY = new float[count];
        var unit = 1f / face.UnitsPerEm;
        for (var i = 0; i < count; i++)
        {
            glyphs[i] = (ushort)infos[i].Codepoint;
            clusters[i] = (int)infos[i].Cluster;
            advances[i] = positions[i].XAdvance * unit;
            offsetX[i] = positions[i].XOffset * unit;
            offsetY[i] = -positions[i].YOffset * unit;
        }
        return new ShapedRun(glyphs, clusters, advances, offsetX, offsetY);
    }
}
