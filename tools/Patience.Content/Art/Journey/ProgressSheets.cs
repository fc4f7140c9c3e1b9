/*
 * Renders preview PNGs of the progress art, one picture per public method. Each method works out
 * its picture's size in art units and hands Write a callback that places the pieces. Write makes
 * the bitmap, lays the background, applies the scale, runs the callback and saves the file, so
 * callbacks never deal in pixels. Inside them Draw places one sprite, Number one centred number,
 * and Plate a level plate with its number on top. Pieces cover each other in drawing order, so the
 * order of calls in a callback matters.
 */
using System.Xml.Linq;
using Patience.Content.Art.Challenge;
using SkiaSharp;

namespace Patience.Content.Art.Journey;

/// <summary>Preview pictures of the progress art: the map stacked as the journey shows it, and sheets of the pieces.</summary>
public static class ProgressSheets
{
    /// <summary>
    /// Spacing in art units, before the scale: at 0.75 it comes out as 18 pixels.
    /// </summary>
    private const float Gap = 24;

    /// <summary>Writes the head and four tiles stacked, with plates, numbers and boxes placed as the map places them.</summary>
    public static void WriteMap(string path, bool landscape, float scale = 0.5f)
    {
        var width = landscape ? JourneyMap.LandscapeWidth : JourneyMap.PortraitWidth;
        const int Tiles = 4;
        // The head takes the bottom of the picture and the tiles fill the rest, so the last tile
        // ends exactly at y = 0.
        var height = JourneyMap.HeadHeight + (Tiles * JourneyMap.SegmentHeight);
        Write(path, (float)width, (float)height, scale, SKColors.Black, canvas =>
        {
            // Counts on through the head and every tile, so the numbers climb from the bottom of
            // the picture to the top.
            var level = 1;
            const int Current = 7;
            // Top edge of the piece being drawn. It starts at the head and moves up one segment
            // before each tile.
            var y = height - JourneyMap.HeadHeight;
            Draw(canvas, JourneyMap.Head(width), 0, y);
            foreach (var (x, ly) in JourneyMap.HeadLevelsAt(width))
                Plate(canvas, x, y + ly, level++, Current);
            for (var tile = 0; tile < Tiles; tile++)
            {
                y -= JourneyMap.SegmentHeight;
                Draw(canvas, JourneyMap.Segment(JourneyMap.SceneryOf(tile), width), 0, y);
                var boxes = JourneyMap.SegmentBoxesAt(width);
                // Adding the tile's index shifts the cycle of three box states, so a given place
                // shows a different state on the next tile. The box is centred on its point
                // across, with 70% of its height above the point.
                for (var b = 0; b < boxes.Count; b++)
                    Draw(canvas, LevelNodeArt.Box(LevelNodeArt.BoxStates[(tile + b) % 3]), boxes[b].X - (LevelNodeArt.BoxWidth / 2), y + boxes[b].Y - (LevelNodeArt.BoxHeight * 0.7));
                foreach (var (x, ly) in JourneyMap.SegmentLevelsAt(width))
                    Plate(canvas, x, y + ly, level++, Current);
            }
        });
    }

    /// <summary>Writes every level plate and box on felt.</summary>
    public static void WriteNodes(string path, float scale = 1f)
    {
        var states = Enum.GetValues<NodeState>();
        var width = Gap + (states.Length * ((float)LevelNodeArt.Size + Gap));
        // Three rows: regular plates, hard plates, then the boxes.
        var height = Gap + (3 * ((float)LevelNodeArt.Size + Gap));
        Write(path, width, height, scale, null, canvas =>
        {
            for (var row = 0; row < 2; row++)
                for (var i = 0; i < states.Length; i++)
                {
                    var x = Gap + (i * (LevelNodeArt.Size + Gap));
                    var y = Gap + (row * (LevelNodeArt.Size + Gap));
                    Draw(canvas, LevelNodeArt.Plate(states[i], row == 1), x, y);
                    // The pattern "Normal or Current" is tested as a whole before the row, so dark
                    // ink is used for those two states on the regular row only; the hard row is
                    // ivory throughout. Numbers start at 10 in the first row and at 15 in the
                    // second.
                    Number(canvas, x + (LevelNodeArt.Size / 2), y + (LevelNodeArt.Size / 2), 10 + i + (row * 5), states[i] is NodeState.Normal or NodeState.Current && row == 0 ? Paint.Ink : Paint.Ivory);
                }
            for (var i = 0; i < LevelNodeArt.BoxStates.Count; i++)
                Draw(canvas, LevelNodeArt.Box(LevelNodeArt.BoxStates[i]), Gap + (i * (LevelNodeArt.BoxWidth + Gap)), Gap + (2 * (LevelNodeArt.Size + Gap)));
        });
    }

    /// <summary>Writes all 36 trophies: a row of three tiers per month, two months to a row.</summary>
    public static void WriteTrophies(string path, float scale = 0.75f)
    {
        var cell = (float)TrophyArt.Width + Gap;
        // Six cups across and six rows down. The extra gap in the width makes room for the one
        // that separates the two months of a row.
        Write(path, Gap + (6 * cell) + Gap, Gap + (6 * ((float)TrophyArt.Height + Gap)), scale, null, canvas =>
        {
            for (var month = 1; month <= 12; month++)
                for (var tier = 1; tier <= 3; tier++)
                {
                    // Odd months take columns 0 to 2 and even months 3 to 5. Month 4, tier 2 gives
                    // 3 % 2 * 3 + 2 - 1 = column 4, and the integer division below puts it in row
                    // 1, the second from the top.
                    var column = ((month - 1) % 2 * 3) + tier - 1;
                    var x = Gap + (column * cell) + ((month - 1) % 2 * Gap);
                    var y = Gap + ((month - 1) / 2 * (TrophyArt.Height + Gap));
                    Draw(canvas, TrophyArt.Build(month, tier), x, y);
                }
        });
    }

    /// <summary>Writes the trophy room with a few cups on its shelves.</summary>
    public static void WriteRoom(string path, bool landscape, float scale = 0.5f)
    {
        var (width, height) = landscape ? (1920f, 1080f) : (1080f, 1920f);
        Write(path, width, height, scale, null, canvas =>
        {
            Draw(canvas, TrophyRoomArt.Wall(width, height), 0, 0);
            var shelves = landscape ? 2 : 4;
            var perShelf = landscape ? 6 : 4;
            var shelfX = (width - TrophyRoomArt.ShelfWidth) / 2;
            for (var s = 0; s < shelves; s++)
            {
                // Top of the shelf: 340 and 670 in landscape; 340, 700, 1060 and 1420 in portrait.
                var shelfY = 340 + (s * (landscape ? 330 : 360));
                for (var i = 0; i < perShelf; i++)
                {
                    // Months run on from shelf to shelf and wrap after 12. Landscape shows each
                    // month once; portrait has 16 places, so its fourth shelf starts again at
                    // month 1.
                    var month = 1 + ((s * perShelf) + i) % 12;
                    var tier = 1 + ((s + i) % 3);
                    var step = TrophyRoomArt.ShelfWidth / perShelf;
                    // The cup is drawn at 0.7 of its size, so the same factor is used to centre it
                    // in its step and to lift it. Its lower edge ends 14 units below the shelf's
                    // top; change the factor in all three places together.
                    Draw(canvas, TrophyArt.Build(month, tier), shelfX + (i * step) + ((step - (TrophyArt.Width * 0.7)) / 2), shelfY - (TrophyArt.Height * 0.7) + 14, 0.7f);
                }
                // Drawn after its cups so that the shelf covers the bottoms that reach below its
                // top edge.
                Draw(canvas, TrophyRoomArt.Shelf(), shelfX, shelfY);
            }
        });
    }

    /// <summary>Writes a month of 42 cells (Sunday first) in each state, with the coin's flip and the month's cup.</summary>
    public static void WriteCalendar(string path, float scale = 0.75f)
    {
        const int Columns = 7;
        var cell = (float)CalendarArt.Cell;
        var gridWidth = Columns * cell;
        var width = Gap + gridWidth + Gap + (float)CalendarArt.Glow + Gap;
        var height = Gap + (6 * cell) + Gap + (float)CalendarArt.Coin + Gap;
        Write(path, width, height, scale, null, canvas =>
        {
            // The panel reaches half a gap beyond the grid on all four sides.
            canvas.DrawRoundRect(new SKRect(Gap / 2, Gap / 2, Gap + gridWidth + (Gap / 2), Gap + (6 * cell) + (Gap / 2)), 24, 24, new SKPaint { Color = SKColor.Parse("#F1E7D2"), IsAntialias = true });
            // Sample month: day 1 falls in the third column, and today has won and played days
            // before it and locked ones after.
            const int FirstWeekday = 2, Days = 31, Today = 18;
            for (var i = 0; i < 42; i++)
            {
                // Cell 0 gives day -1 and cell 2 gives day 1. Day 31 lands in cell 32, leaving
                // cells 33 to 41 empty.
                var day = i - FirstWeekday + 1;
                // The tests run in order, so the range check must come first and the split by
                // three reaches only days before today: 15 is played, 16 is won.
                var state = day < 1 || day > Days ? "empty" : day == Today ? "today" : day > Today ? "locked" : day % 3 == 0 ? "played" : "won";
                var x = Gap + (i % Columns * cell);
                var y = Gap + (i / Columns * cell);
                Draw(canvas, CalendarArt.DayCell(state), x, y);
                if (state != "empty")
                    Number(canvas, x + (cell / 2), y + (cell / 2) - 6, day, Paint.Ink, 40, state == "won" || state == "played" ? -14 : 0);
            }
            var glowX = Gap + gridWidth + Gap;
            Draw(canvas, CalendarArt.CupGlow(), glowX, Gap);
            Draw(canvas, TrophyArt.Build(12, 3), glowX + ((CalendarArt.Glow - TrophyArt.Width) / 2), Gap + ((CalendarArt.Glow - TrophyArt.Height) / 2));
            // The upper bound is included, so the row holds FlipFrames + 1 coins, from the first
            // frame to the end of the flip.
            for (var f = 0; f <= CalendarArt.FlipFrames; f++)
                Draw(canvas, CalendarArt.CoinFrame(f), Gap + (f * ((float)CalendarArt.Coin + 8)), Gap + (6 * cell) + Gap);
        });
    }

    /// <summary>Writes the buff badges whole, then their backgrounds, glyphs and tags.</summary>
    public static void WriteBuffs(string path, float scale = 1f)
    {
        var size = (float)BuffIconArt.Size + Gap;
        // Drops the last Whole.Count sprites, which relies on the list ending with the whole
        // badges. Those are built separately for the first row.
        var parts = BuffIconArt.Sprites().Take(BuffIconArt.Sprites().Count() - BuffIconArt.Whole.Count).ToList();
        Write(path, Gap + (10 * size), Gap + (2 * size), scale, null, canvas =>
        {
            // An extra gap before the fourth badge sets the first three apart.
            for (var i = 0; i < BuffIconArt.Whole.Count; i++)
                Draw(canvas, BuffIconArt.Build(BuffIconArt.Whole[i].Glyph, BuffIconArt.Whole[i].Good), Gap + (i * size) + (i >= 3 ? Gap : 0), Gap);
            for (var i = 0; i < parts.Count; i++)
                Draw(canvas, parts[i].Build(), Gap + (i * size), Gap + size);
        });
    }

    /// <summary>Writes the gems, the royal cup and suit icons, the gift box at every level and the bar with its anchors.</summary>
    public static void WriteEvents(string path, float scale = 1f)
    {
        // Wide enough for five gift boxes, which holds levels 0 to 4.
        var width = Gap + (5 * ((float)Events.RoyalBuffArt.GiftSize + Gap));
        var height = Gap + (float)Events.GemArt.Size + Gap + (float)Events.RoyalBuffArt.GiftSize + Gap + (float)Events.RoyalBuffArt.CupSize + Gap + 160;
        Write(path, width, height, scale, null, canvas =>
        {
            for (var i = 0; i < 4; i++)
                Draw(canvas, Events.GemArt.Build(CardSuits.All[i]), Gap + (i * ((float)Events.GemArt.Size + Gap)), Gap);
            var giftY = Gap + (float)Events.GemArt.Size + Gap;
            for (var level = 0; level <= Events.RoyalBuffArt.MaxLevel; level++)
                Draw(canvas, Events.RoyalBuffArt.Gift(level), Gap + (level * ((float)Events.RoyalBuffArt.GiftSize + Gap)), giftY);
            var cupY = giftY + (float)Events.RoyalBuffArt.GiftSize + Gap;
            // Looked up by name below, so a renamed sprite fails here with a missing key, and two
            // sprites of one name fail while the dictionary is built.
            var sprites = Events.RoyalBuffArt.Sprites().ToDictionary(s => s.Name);
            Draw(canvas, sprites["royal_cup"].Build(), Gap, cupY);
            for (var i = 0; i < 4; i++)
                Draw(canvas, sprites[$"royal_suit_{CardSuits.All[i].ToString().ToLowerInvariant()}"].Build(), Gap + 300 + (i * 120), cupY + 80);
            var barY = cupY + (float)Events.RoyalBuffArt.CupSize + Gap;
            Draw(canvas, sprites["royal_bar_track"].Build(), Gap, barY);
            canvas.Save();
            // Cuts the fill off at the fourth anchor to show a partly filled bar. The restore must
            // come before the anchors are drawn, or those past the fourth would be clipped away
            // too.
            canvas.ClipRect(new SKRect(Gap, barY, Gap + (float)Events.RoyalBuffArt.AnchorX(4), barY + 100));
            Draw(canvas, sprites["royal_bar_fill"].Build(), Gap, barY);
            canvas.Restore();
            for (var j = 1; j < Events.RoyalBuffArt.Anchors; j++)
                Draw(canvas, sprites[j <= 4 ? "royal_bar_anchor_lit" : "royal_bar_anchor"].Build(), Gap + Events.RoyalBuffArt.AnchorX(j) - 20, barY + 12);
        });
    }

    /// <summary>
    /// Draws a plate centred on (x, y) with its number. Every fifth level is hard. With current at
    /// 7, levels 1 to 6 are done, 7 is current, 8 is normal and 9 onwards are locked. Dark ink
    /// needs a normal or current plate that isn't hard; locked plates are grey whether hard or not.
    /// </summary>
    private static void Plate(SKCanvas canvas, double x, double y, int level, int current)
    {
        var hard = level % 5 == 0;
        var state = level < current ? NodeState.Done : level == current ? NodeState.Current : level == current + 1 ? NodeState.Normal : NodeState.Locked;
        var half = LevelNodeArt.Size / 2;
        Draw(canvas, LevelNodeArt.Plate(state, hard), x - half, y - half);
        var ink = state is NodeState.Normal or NodeState.Current && !hard ? Paint.Ink : state == NodeState.Locked ? "#5A6560" : Paint.Ivory;
        Number(canvas, x, y, level, ink);
    }

    /// <summary>
    /// Centres a number on (x, y). Text is placed by its baseline, so the baseline is dropped by
    /// 0.36 of the font size, about 20 units at size 56, to bring the middle of the digits near y.
    /// </summary>
    private static void Number(SKCanvas canvas, double x, double y, int value, string color, float size = 56, float dx = 0)
    {
        using var font = new SKFont(SKTypeface.FromFamilyName(null, SKFontStyle.Bold), size);
        using var paint = new SKPaint { Color = SKColor.Parse(color), IsAntialias = true };
        canvas.DrawText(value.ToString(System.Globalization.CultureInfo.InvariantCulture), (float)x + dx, (float)y + (size * 0.36f), SKTextAlign.Center, font, paint);
    }

    /// <summary>
    /// Places a sprite with its top-left corner at (x, y) in the caller's units. The move comes
    /// before the scaling, so scale changes the sprite's size but not its position. Save and
    /// restore keep both from leaking into the next sprite. A sprite that doesn't load throws and
    /// ends the whole picture.
    /// </summary>
    private static void Draw(SKCanvas canvas, XElement svg, double x, double y, float scale = 1)
    {
        var picture = ContactSheet.Load(svg) ?? throw new InvalidDataException("A sprite does not parse.");
        canvas.Save();
        canvas.Translate((float)x, (float)y);
        canvas.Scale(scale);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    /// <summary>
    /// Creates the picture, width and height being in art units, and saves it as PNG over any file
    /// at that path. A null background means the green felt.
    /// </summary>
    private static void Write(string path, float width, float height, float scale, SKColor? background, Action<SKCanvas> draw)
    {
        // Rounded up so that a fraction of a pixel doesn't cut off the right or bottom edge.
        using var bitmap = new SKBitmap((int)Math.Ceiling(width * scale), (int)Math.Ceiling(height * scale));
        using (var canvas = new SKCanvas(bitmap))
        {
            using var felt = new SKPaint
            {
                Shader = SKShader.CreateRadialGradient(new SKPoint(bitmap.Width / 2f, bitmap.Height / 2f), Math.Max(bitmap.Width, bitmap.Height) * 0.7f,
                    [SKColor.Parse("#0F5A3C"), SKColor.Parse("#083524")], SKShaderTileMode.Clamp),
            };
            // The background is painted before the scale is set because the felt's gradient and
            // rectangle are measured in bitmap pixels. After a scale of 0.5 the rectangle would
            // cover only a quarter of the picture.
            if (background is { } color)
                canvas.Clear(color);
            else
                canvas.DrawRect(0, 0, bitmap.Width, bitmap.Height, felt);
            canvas.Scale(scale);
            draw(canvas);
        }
        // The full path is taken first because a bare file name has an empty directory part, which
        // CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
