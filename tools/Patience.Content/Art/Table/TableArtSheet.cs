using System.Xml.Linq;
using SkiaSharp;

namespace Patience.Content.Art.Table;

/// <summary>Renders the table art to pictures for people to judge: each background, a contact sheet, and mock tables.</summary>
public static class TableArtSheet
{
    /// <summary>Renders an SVG document to a bitmap of the given pixel size, scaling its own size to fit.</summary>
    public static SKBitmap Render(XElement svg, int width, int height)
    {
        var picture = ContactSheet.Load(svg) ?? throw new InvalidDataException("The picture does not parse.");
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var (w, h) = Size(svg);
        canvas.Scale((float)(width / w), (float)(height / h));
        canvas.DrawPicture(picture);
        return bitmap;
    }

    /// <summary>The document size of an SVG element, from its width and height.</summary>
    public static (double Width, double Height) Size(XElement svg) =>
        (double.Parse((string)svg.Attribute("width")!, System.Globalization.CultureInfo.InvariantCulture),
         double.Parse((string)svg.Attribute("height")!, System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Writes a bitmap as PNG, creating the folder.</summary>
    public static void Save(SKBitmap bitmap, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    /// <summary>Writes one background at half size, with a detail crop at full size beside it.</summary>
    public static void WriteBackground(TableBackground background, string path)
    {
        var svg = background.Draw(true);
        var picture = ContactSheet.Load(svg) ?? throw new InvalidDataException("The background does not parse.");
        var half = (int)(background.Width / 2);
        using var bitmap = new SKBitmap(half + 400 + 16, 960);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Black);
            canvas.Save();
            canvas.Scale(0.5f);
            canvas.DrawPicture(picture);
            canvas.Restore();
            canvas.Save();
            canvas.Translate(half + 16, 0);
            canvas.ClipRect(new SKRect(0, 0, 400, 960));
            canvas.Translate(-(float)(background.Width / 2) + 200, -480);
            canvas.DrawPicture(picture);
            canvas.Restore();
        }
        Save(bitmap, path);
    }

    /// <summary>Writes every background side by side, as portrait shows it (fitted ones trimmed at the sides).</summary>
    public static void WriteBackgrounds(string path, float scale = 0.25f)
    {
        const int gap = 12;
        var (w, h) = ((int)(TableBackground.FullWidth * scale), (int)(TableBackground.Height * scale));
        var all = TableBackgrounds.All;
        using var bitmap = new SKBitmap(gap + (all.Count * (w + gap)), h + (2 * gap));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(0x26, 0x30, 0x2B));
            for (var i = 0; i < all.Count; i++)
            {
                canvas.Save();
                canvas.Translate(gap + (i * (w + gap)), gap);
                canvas.ClipRect(new SKRect(0, 0, w, h));
                canvas.Scale(scale);
                canvas.Translate(-(float)((all[i].Width - TableBackground.FullWidth) / 2), 0);
                canvas.DrawPicture(ContactSheet.Load(all[i].Draw(true))!);
                canvas.Restore();
            }
        }
        Save(bitmap, path);
    }

    /// <summary>Writes the pictures that are not backgrounds on the classic felt: logo, watermarks, slots, hint, scene sprites, icon.</summary>
    public static void WritePictures(string path)
    {
        const int width = 1600, height = 1180;
        using var bitmap = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(bitmap))
        {
            DrawBackground(canvas, TableBackgrounds.All[0], width, height, landscape: true);
            Draw(canvas, LogoArt.Build(), 30, 20, 0.9);
            Draw(canvas, LogoArt.Watermark(false), 700, 30, 0.9);
            Draw(canvas, LogoArt.Watermark(true), 1000, 60, 0.8);
            Draw(canvas, LogoArt.Icon(), 1340, 380, 1);
            var x = 30.0;
            foreach (var (_, draw) in TablePictures.All.Take(8))
            {
                Draw(canvas, draw(), x, 420, 1);
                x += 166;
            }
            Draw(canvas, TablePictures.All.Single(p => p.Name == "hint_frame").Draw(), 30 - TablePictures.GlowMargin, 700 - TablePictures.GlowMargin, 1);
            Draw(canvas, CardFaceArt.Build(ClassicTheme.Create(), CardSuit.Heart, 7), 30, 700, 1);
            Draw(canvas, TablePictures.All.Single(p => p.Name == "hint_arrow").Draw(), 230, 720, 1);
            Draw(canvas, TablePictures.All.Single(p => p.Name == "hint_finger").Draw(), 330, 700, 1);
            x = 500;
            foreach (var (_, draw) in KoiPondScene.Sprites)
            {
                Draw(canvas, draw(), x, 700, 1);
                x += 120;
            }
            Draw(canvas, LogoArt.Icon(), 1200, 700, 0.25);
        }
        Save(bitmap, path);
    }

    /// <summary>Writes the splash as it shows in one orientation: the background, the logo in its place, no texts.</summary>
    public static void WriteSplash(string path, bool landscape)
    {
        var (width, height) = landscape ? (1920, 1080) : (1080, 1920);
        using var bitmap = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(bitmap))
        {
            DrawFull(canvas, SplashArt.Background(), width, height, landscape);
            var scale = landscape ? 1.1 : 1.3;
            Draw(canvas, LogoArt.Build(), (width - (LogoArt.Width * scale)) / 2, (height * 0.42) - (LogoArt.Height * scale / 2), scale);
        }
        Save(bitmap, path);
    }

    /// <summary>Writes a dealt classic game on a background, in one orientation, with the hint frame on one card.</summary>
    public static void WriteTable(string path, TableBackground background, bool landscape)
    {
        var (width, height) = landscape ? (1920, 1080) : (1080, 1920);
        using var bitmap = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(bitmap))
        {
            DrawBackground(canvas, background, width, height, landscape);
            var logo = LogoArt.Watermark(withWords: true);
            Draw(canvas, logo, (width - (LogoArt.Width * 0.9)) / 2, height * (landscape ? 0.58 : 0.7), 0.9);
            MockTable.Draw(canvas, width, height, landscape);
        }
        Save(bitmap, path);
    }

    /// <summary>Draws a background as the game lays it: full art turned in landscape, fitted art across the screen.</summary>
    public static void DrawBackground(SKCanvas canvas, TableBackground background, int width, int height, bool landscape)
    {
        if (background.Kind == BackgroundKind.Full)
        {
            DrawFull(canvas, background.Draw(true), width, height, landscape);
            return;
        }
        var picture = ContactSheet.Load(background.Draw(true))!;
        canvas.Save();
        if (landscape)
        {
            var scale = width / TableBackground.FitWidth;
            var pivot = Math.Clamp(background.Pivot, 0.282, 0.718);
            canvas.Translate(0, (float)((height / 2.0) - (pivot * TableBackground.Height * scale)));
            canvas.Scale((float)scale);
        }
        else
        {
            var scale = height / TableBackground.Height;
            canvas.Translate((float)((width - (TableBackground.FitWidth * scale)) / 2), 0);
            canvas.Scale((float)scale);
        }
        canvas.DrawPicture(picture);
        if (background.Kind == BackgroundKind.Anim)
            DrawLayers(canvas);
        canvas.Restore();
    }

    // The animated scene's layers where their loops begin, each turned to face along its path.
    private static void DrawLayers(SKCanvas canvas)
    {
        var sprites = KoiPondScene.Sprites.ToDictionary(s => s.Name, s => s.Draw);
        foreach (var layer in KoiPondScene.Layers)
        {
            var svg = sprites[layer.Sprite]();
            var (w, h) = Size(svg);
            var (x, y) = layer.Path[0];
            var angle = layer.Path.Count > 1 ? (Math.Atan2(layer.Path[1].Y - y, layer.Path[1].X - x) * 180 / Math.PI) + 90 : 0;
            canvas.Save();
            canvas.Translate((float)x, (float)y);
            canvas.RotateDegrees((float)angle);
            Draw(canvas, svg, -w / 2, -h / 2, 1);
            canvas.Restore();
        }
    }

    private static void DrawFull(SKCanvas canvas, XElement svg, int width, int height, bool landscape)
    {
        var picture = ContactSheet.Load(svg)!;
        canvas.Save();
        if (landscape)
        {
            // A quarter turn: the portrait picture's height runs across the screen.
            canvas.Translate(width, 0);
            canvas.RotateDegrees(90);
            canvas.Scale(height / (float)TableBackground.FullWidth, width / (float)TableBackground.Height);
        }
        else
            canvas.Scale(width / (float)TableBackground.FullWidth, height / (float)TableBackground.Height);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    /// <summary>Draws an SVG document with its top left at a point, scaled.</summary>
    public static void Draw(SKCanvas canvas, XElement svg, double x, double y, double scale)
    {
        var picture = ContactSheet.Load(svg) ?? throw new InvalidDataException("A picture does not parse.");
        canvas.Save();
        canvas.Translate((float)x, (float)y);
        canvas.Scale((float)scale);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }
}
