using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Patience.Content.Art;

/// <summary>
/// Renders a deck to preview pictures: every face and the back side by side, and the cards overlapped as the
/// table shows them, so the art can be judged at a glance.
/// </summary>
public static class ContactSheet
{
    private const double Gap = 14;
    private const double CoveredStep = CardLayout.PileReveal;
    private const double FanStep = CardLayout.FanReveal;
    private static readonly SKColor Felt = SKColor.Parse("#0F5A3C");
    private static readonly SKColor FeltDeep = SKColor.Parse("#083524");

    /// <summary>Loads an SVG document into a picture, or null when it does not parse.</summary>
    public static SKPicture? Load(XElement svg)
    {
        var loaded = SKSvg.CreateFromSvg(svg.ToString(SaveOptions.DisableFormatting));
        return loaded?.Picture;
    }

    /// <summary>Renders one card (or any picture of the given size) to a bitmap of the given scale (pixels per canvas unit).</summary>
    public static SKBitmap RenderCard(XElement svg, float scale, double width = CardLayout.Width, double height = CardLayout.Height)
    {
        var bitmap = new SKBitmap((int)Math.Ceiling(width * scale), (int)Math.Ceiling(height * scale));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(scale);
        var picture = Load(svg) ?? throw new InvalidDataException("The card does not parse.");
        canvas.DrawPicture(picture);
        return bitmap;
    }

    /// <summary>Writes all 52 faces (13 columns, a row per suit) and the back to a PNG.</summary>
    public static void WriteDeck(DeckTheme theme, string path, float scale = 1.25f)
    {
        var faces = CardArtWriter.Faces(theme).Select(f => f.Svg).ToList();
        var columns = 13;
        var width = Gap + (columns * (CardLayout.Width + Gap));
        var height = Gap + (5 * (CardLayout.Height + Gap));
        Write(path, width, height, scale, canvas =>
        {
            for (var i = 0; i < faces.Count; i++)
                DrawCard(canvas, faces[i], Gap + (i % columns * (CardLayout.Width + Gap)), Gap + (i / columns * (CardLayout.Height + Gap)));
            DrawCard(canvas, CardBackArt.Build(theme), Gap, Gap + (4 * (CardLayout.Height + Gap)));
        });
    }

    /// <summary>Writes piles of covered cards (only their top edge showing) and waste fans (only their left edge showing).</summary>
    public static void WritePiles(DeckTheme theme, string path, float scale = 1.5f)
    {
        var back = CardBackArt.Build(theme);
        var width = Gap + (4 * ((2 * FanStep) + CardLayout.Width + Gap));
        var height = Gap + (12 * CoveredStep) + CardLayout.Height + Gap + CardLayout.Height + Gap;
        Write(path, width, height, scale, canvas =>
        {
            var x = Gap;
            foreach (var suit in CardSuits.All)
            {
                // Alternate colours down the pile, as a built pile would be.
                for (var rank = 13; rank >= 1; rank--)
                {
                    var shown = (rank + (int)suit) % 2 == 0 ? suit : Partner(suit);
                    DrawCard(canvas, CardFaceArt.Build(theme, shown, rank), x, Gap + ((13 - rank) * CoveredStep));
                }
                x += CardLayout.Width + Gap;
            }
            for (var i = 0; i < 4; i++)
                DrawCard(canvas, back, x, Gap + (i * 18));
            DrawCard(canvas, CardFaceArt.Build(theme, CardSuit.Heart, 12), x, Gap + (4 * 18));
            var fanY = Gap + (12 * CoveredStep) + CardLayout.Height + Gap;
            var fanX = Gap;
            foreach (var suit in CardSuits.All)
            {
                // Draw-three waste fans: each card covered but for its left edge.
                for (var i = 0; i < 3; i++)
                    DrawCard(canvas, CardFaceArt.Build(theme, i % 2 == 0 ? suit : Partner(suit), 10 + i - ((int)suit * 3)), fanX + (i * FanStep), fanY);
                fanX += (2 * FanStep) + CardLayout.Width + Gap;
            }
        });
    }

    /// <summary>Writes the twelve court cards, the ace of spades and the back large, for judging their detail.</summary>
    public static void WriteCourts(DeckTheme theme, string path, float scale = 3f)
    {
        var cards = (from suit in CardSuits.All from rank in new[] { 11, 12, 13 } select CardFaceArt.Build(theme, suit, rank)).ToList();
        cards.Insert(6, CardFaceArt.Build(theme, CardSuit.Spade, 1));
        cards.Add(CardBackArt.Build(theme));
        var width = Gap + (7 * (CardLayout.Width + Gap));
        var height = Gap + (2 * (CardLayout.Height + Gap));
        Write(path, width, height, scale, canvas =>
        {
            for (var i = 0; i < cards.Count; i++)
                DrawCard(canvas, cards[i], Gap + (i % 7 * (CardLayout.Width + Gap)), Gap + (i / 7 * (CardLayout.Height + Gap)));
        });
    }

    private static CardSuit Partner(CardSuit suit) => suit switch
    {
        CardSuit.Club => CardSuit.Heart,
        CardSuit.Diamond => CardSuit.Spade,
        CardSuit.Heart => CardSuit.Club,
        _ => CardSuit.Diamond,
    };

    private static void DrawCard(SKCanvas canvas, XElement svg, double x, double y, bool shadow = true)
    {
        var picture = Load(svg) ?? throw new InvalidDataException("A card does not parse.");
        canvas.Save();
        canvas.Translate((float)x, (float)y);
        if (shadow)
        {
            using var shade = new SKPaint { Color = new SKColor(0, 0, 0, 70), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.6f) };
            canvas.DrawRoundRect(new SKRect(0.5f, 1.5f, (float)CardLayout.Width + 0.5f, (float)CardLayout.Height + 1.5f), 9, 9, shade);
        }
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    private static void Write(string path, double width, double height, float scale, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap((int)Math.Ceiling(width * scale), (int)Math.Ceiling(height * scale));
        using (var canvas = new SKCanvas(bitmap))
        {
            using var felt = new SKPaint
            {
                Shader = SKShader.CreateRadialGradient(new SKPoint(bitmap.Width / 2f, bitmap.Height / 2f),
                    Math.Max(bitmap.Width, bitmap.Height) * 0.7f, [Felt, FeltDeep], SKShaderTileMode.Clamp),
            };
            canvas.DrawRect(0, 0, bitmap.Width, bitmap.Height, felt);
            canvas.Scale(scale);
            draw(canvas);
        }
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
