using Patience.Game.Frame.Components;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Text;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Theme;

/// <summary>Turns a layout built left to right into its right-to-left form, for Arabic.</summary>
public static class Mirror
{
    /// <summary>
    /// Mirrors everything under <paramref name="root"/> across the vertical axis: rows run the other way, placed
    /// rectangles swap sides, grids (laid out or recycling) fill from the right, sliders fill from the right, sliding switches turn on to
    /// the left, and texts read right to left from the right edge.
    /// A part mirrored before (a list row made by its template) is left as it is, so nothing flips back.
    /// </summary>
    /// <returns>True when the part was mirrored now, false when it had been before.</returns>
    public static bool ForRightToLeft(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (root.GetComponent<MirroredMark>() is not null)
        {
            return false;
        }

        var sliders = new List<Slider>();
        var switches = new List<UIToggle>();
        Flip(root, laidOut: true, sliders, switches);
        // A slider places its fill and handle itself: show the value again in the new direction.
        foreach (var slider in sliders)
        {
            slider.SetWithoutNotify(slider.Value);
        }

        // So does a sliding switch, once its knob has been moved with the rest.
        foreach (var toggle in switches)
        {
            toggle.RightToLeft = !toggle.RightToLeft;
        }

        root.AddComponent<MirroredMark>();
        return true;
    }

    /// <summary>
    /// Whether a text of outside data (a downloaded question, a player's answer) reads right to left: its first
    /// letter decides, so an English line in the Arabic screen keeps its punctuation at its end.
    /// </summary>
    public static bool ReadsRightToLeft(string text, bool otherwise)
    {
        foreach (var c in text)
        {
            if (c is (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFF'))
                return true;
            if (char.IsLetter(c))
                return false;
        }
        return otherwise;
    }

    /// <summary>
    /// Marks a part that reads the same both ways (a fan of cards, a picture): mirroring still moves it to its
    /// mirror place but leaves what is inside it as it is.
    /// </summary>
    public static void Keep(SceneObject part)
    {
        ArgumentNullException.ThrowIfNull(part);
        if (part.GetComponent<KeptMark>() is null)
        {
            part.AddComponent<KeptMark>();
        }
    }

    private static void Flip(SceneObject node, bool laidOut, List<Slider> sliders, List<UIToggle> switches)
    {
        // Children a layout group places are put where they belong by the reversed group.
        if (!laidOut && node.Rect is { } rect)
        {
            SwapSides(rect);
        }

        if (node.GetComponent<KeptMark>() is not null)
        {
            return;
        }

        // A recycling grid places its own cells on the start side, and its cells come and go with scrolling.
        if (node.GetComponent<RecyclingGrid>() is { } cells)
        {
            cells.RightToLeft = true;
            return;
        }

        foreach (var component in node.Components)
        {
            switch (component)
            {
                case RowLayout row:
                    row.ReverseArrangement = !row.ReverseArrangement;
                    break;
                case GridLayout grid:
                    grid.RightToLeft = true;
                    break;
                case TextGraphic text:
                    text.RightToLeft = true;
                    text.Horizontal = text.Horizontal switch
                    {
                        HorizontalAlignment.Left => HorizontalAlignment.Right,
                        HorizontalAlignment.Right => HorizontalAlignment.Left,
                        var same => same,
                    };
                    break;
                case UIToggle toggle:
                    switches.Add(toggle);
                    break;
                case Slider slider:
                    sliders.Add(slider);
                    slider.Direction = slider.Direction switch
                    {
                        SliderDirection.LeftToRight => SliderDirection.RightToLeft,
                        SliderDirection.RightToLeft => SliderDirection.LeftToRight,
                        var same => same,
                    };
                    break;
            }
        }

        var group = node.GetComponent<LayoutGroup>() is not null;
        foreach (var child in node.Children)
        {
            if (child.GetComponent<MirroredMark>() is not null)
            {
                continue;
            }

            var ignored = child.GetComponent<LayoutElement>() is { IgnoreLayout: true };
            Flip(child, group && !ignored, sliders, switches);
        }
    }

    /// <summary>Moves a placed rectangle to the mirror place on the other side of its parent.</summary>
    public static void SwapSides(Rect rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var min = rect.AnchorMin;
        var max = rect.AnchorMax;
        rect.AnchorMin = min with { X = 1 - max.X };
        rect.AnchorMax = max with { X = 1 - min.X };
        rect.Pivot = rect.Pivot with { X = 1 - rect.Pivot.X };
        rect.AnchoredPosition = rect.AnchoredPosition with { X = -rect.AnchoredPosition.X };
    }

    /// <summary>Marks a part that has been mirrored already.</summary>
    private sealed class MirroredMark : Component
    {
    }

    /// <summary>Marks a part whose inside reads the same both ways.</summary>
    private sealed class KeptMark : Component
    {
    }
}
