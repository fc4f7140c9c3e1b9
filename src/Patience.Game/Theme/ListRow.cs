using System.Numerics;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Text;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Theme;

/// <summary>A card-like list row: an icon, a title with an optional detail line under it, and room for something at the end.</summary>
public static class ListRow
{
    /// <summary>The height of a row with a detail line.</summary>
    public const float Height = 14 * Space.Unit;

    /// <summary>Half the height of a text line's box: room for the tallest script at body size.</summary>
    private const float LineHalf = 3.75f * Space.Unit;

    /// <summary>The gap between the end piece and the row's far edge.</summary>
    private const float TrailingMargin = Space.Medium;

    /// <summary>How far from the far edge the lines stop when the end piece is narrow or absent.</summary>
    private const float TextEndRoom = 14 * Space.Unit;

    /// <summary>Builds a row that stretches across its list; <paramref name="trailing"/> sits at the far end.</summary>
    public static ListRowParts Card(IconKind icon, string title, string? detail = null, Piece? trailing = null)
    {
        var row = SceneObject.CreateRect("Row");
        row.Rect!.SizeDelta = new Vector2(80 * Space.Unit, Height);
        row.AddComponent<Surface>().Style = Styles.Row;
        var glyph = Buttons.AddIcon(row, icon);
        glyph.Color = Palette.GoldDeep;
        Pin(glyph.Rect, 0, 5 * Space.Unit);

        var titleText = Line(row, Label.Body(title), detail is null ? 0 : 2.5f * Space.Unit);
        TextGraphic? detailText = null;
        if (detail is not null)
        {
            titleText.Style = FontStyle.SemiBold;
            detailText = Line(row, Label.Caption(detail), -3 * Space.Unit);
        }

        if (trailing is { } end)
        {
            // The end piece keeps a margin from the row's edge, and the lines stop short of it.
            var rect = end.Object.Rect!;
            end.Object.SetParent(row, keepWorld: false);
            var width = rect.SizeDelta.X;
            Pin(rect, 1, -((width / 2) + TrailingMargin));
            var room = MathF.Max(TextEndRoom, width + TrailingMargin + Space.XSmall);
            foreach (var line in (ReadOnlySpan<TextGraphic?>)[titleText, detailText])
            {
                if (line is not null)
                    line.Rect.OffsetMax = line.Rect.OffsetMax with { X = -room };
            }
        }

        return new ListRowParts(row, titleText, detailText);
    }

    private static TextGraphic Line(SceneObject row, TextGraphic text, float lift)
    {
        text.Horizontal = HorizontalAlignment.Left;
        text.Owner.SetParent(row, keepWorld: false);
        var rect = text.Rect;
        rect.AnchorMin = new Vector2(0, 0.5f);
        rect.AnchorMax = new Vector2(1, 0.5f);
        rect.OffsetMin = new Vector2(10 * Space.Unit, lift - LineHalf);
        rect.OffsetMax = new Vector2(-TextEndRoom, lift + LineHalf);
        return text;
    }

    private static void Pin(Rect rect, float side, float x)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(side, 0.5f);
        rect.AnchoredPosition = new Vector2(x, 0);
    }
}

/// <summary>The parts of a list row a screen fills.</summary>
public sealed record ListRowParts(SceneObject Root, TextGraphic Title, TextGraphic? Detail)
{
    /// <summary>The row as a layout piece.</summary>
    public static implicit operator Piece(ListRowParts parts) => new(parts.Root);
}
