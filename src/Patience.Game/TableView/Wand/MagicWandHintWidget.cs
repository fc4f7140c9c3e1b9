using System.Numerics;
using Patience.Game.Theme;
using Patience.Toolkit.Scene;

namespace Patience.Game.TableView.Wand;

/// <summary>
/// The row of frames behind the cards a wand shows several of: laid out centred for a number of cards while
/// hidden, so that the cards can fly onto them, then shown and hidden together by the group's alpha.
/// </summary>
public sealed class MagicWandHintWidget : Component
{
    // A frame at scale 1: a card of the table with room around it, in the table's units.
    private const float Padding = 15;
    private static readonly Vector2 _defaultSize = Table.CardTableNode.CardSize + new Vector2(Padding * 2);

    /// <summary>How a frame looks; the backdrop behind two shown cards looks the same.</summary>
    public static readonly SurfaceStyle FrameStyle =
        new(Palette.FeltDark.WithAlpha(150), Palette.FeltDark.WithAlpha(190), Palette.Gold.WithAlpha(200), Space.ControlRadius) { EdgeWidth = 4 };

    private FadeGroup _group = null!;

    // The first frame is the one the others are made like.
    private readonly List<Rect> _hints = [];

    /// <summary>Makes the hidden widget, with its first frame, under a parent.</summary>
    public static MagicWandHintWidget Create(SceneObject parent)
    {
        var root = SceneObject.CreateRect("WandHints");
        root.SetParent(parent, keepWorld: false);
        var widget = root.AddComponent<MagicWandHintWidget>();
        widget._group = root.AddComponent<FadeGroup>();
        widget._group.BlocksHits = false;
        widget._hints.Add(widget.MakeFrame());
        widget.Hide();
        return widget;
    }

    /// <summary>The frames made so far; those past the last count laid out are hidden.</summary>
    public IReadOnlyList<Rect> Hints => _hints;

    /// <summary>Whether the row shows.</summary>
    public bool IsShown => _group.Alpha > 0;

    /// <summary>
    /// Lays out <paramref name="count"/> frames at <paramref name="scale"/>, centred on the widget with
    /// <paramref name="offset"/> between them, and hides the rest.
    /// </summary>
    public void SetState(float scale, float offset, int count)
    {
        while (_hints.Count < count)
            _hints.Add(MakeFrame());
        for (var k = 0; k < _hints.Count; k++)
        {
            var frame = _hints[k];
            frame.Owner.SetActive(k < count);
            if (k >= count)
                continue;
            frame.LocalScale = new Vector3(scale);
            var x = ((_defaultSize.X * scale) + offset) * (((1 - count) / 2f) + k);
            frame.AnchoredPosition = new Vector2(x, 0);
        }
    }

    /// <summary>Shows the row.</summary>
    public void Show() => _group.Alpha = 1;

    /// <summary>Hides the row.</summary>
    public void Hide() => _group.Alpha = 0;

    /// <summary>The world position of frame <paramref name="index"/>; zero for one that is not laid out.</summary>
    public Vector3 GetHintPosition(int index) =>
        index >= 0 && index < _hints.Count && _hints[index].Owner.ActiveSelf ? _hints[index].Position : Vector3.Zero;

    private Rect MakeFrame()
    {
        var frame = SceneObject.CreateRect("WandHint");
        frame.SetParent(Owner, keepWorld: false);
        frame.Rect!.SetSize(_defaultSize);
        frame.AddComponent<Surface>().Style = FrameStyle;
        frame.SetActive(false);
        return frame.Rect;
    }
}
