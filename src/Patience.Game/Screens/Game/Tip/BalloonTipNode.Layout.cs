/*
 * Builds what a tip is made of, in two stages. Build makes the lasting objects and sets the fields
 * that OnOpen later sizes, places and colours. BuildContent is called by OnOpen and returns a
 * piece that has no parent yet; OnOpen hangs it on the balloon, hands it the data and only then
 * asks its size. The balloon is sized from that answer, so a piece must measure itself without
 * relying on the balloon.
 */
using System.Numerics;
using Patience.Game.Frame.Components;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;

namespace Patience.Game.Screens.Game.Tip;

/// <summary>The tip's objects: a clear tap area over the screen, the balloon and its arrow; and the three content pieces.</summary>
public sealed partial class BalloonTipNode
{
    /// <summary>The one-line tip.</summary>
    public const string DescTipPath = "Prefab/UI/Node/Tip/DescTip";

    /// <summary>The tip of a locked feature.</summary>
    public const string UnlockTipPath = "Prefab/UI/Node/Tip/UnlockTip";

    /// <summary>The tip of a treasure box's contents.</summary>
    public const string TreasureBoxTipPath = "Prefab/UI/Node/Tip/TreasureBoxTip";

    private const float ArrowWidth = 5 * Space.Unit;
    private const float ArrowHeight = 3 * Space.Unit;
    private const float DescWidth = 60 * Space.Unit;
    private const float LineHeight = 7 * Space.Unit;
    private const float CellWidth = 14 * Space.Unit;
    private const float CellHeight = 17 * Space.Unit;
    private const float IconSide = 10 * Space.Unit;
    /// <summary>
    /// The icon's 10 units and the count's 6 share a cell 17 units high, which leaves one unit
    /// between them; growing either by more makes them overlap.
    /// </summary>
    private const float CountHeight = 6 * Space.Unit;

    // A gold edge sets the ivory balloon apart from the ivory dialogs it often opens over.
    private static readonly SurfaceStyle NormalStyle = Styles.Panel with { Edge = Palette.Gold, EdgeWidth = 3, ShadowBlur = 24, ShadowDrop = 8 };

    /// <summary>
    /// Used for Hollow alone; None falls to NormalStyle. The arrow copies its fill from the style's
    /// Bottom and its line from Edge and EdgeWidth.
    /// </summary>
    private static readonly SurfaceStyle HollowStyle = Styles.Ribbon with { Radius = Space.ControlRadius, ShadowBlur = 10, ShadowDrop = 3 };

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        _root = root.Rect!;
        var area = SceneObject.CreateRect("TapArea");
        area.SetParent(root, keepWorld: false);
        area.Rect!.Stretch();
        // On top of the stretch this adds 4000 to each axis, so taps well outside the root's
        // rectangle still land here.
        area.Rect.SizeDelta = new Vector2(4000, 4000);
        area.AddComponent<UIRaycast>();
        _button = area.AddComponent<Button>();

        var balloon = SceneObject.CreateRect("Balloon");
        balloon.SetParent(root, keepWorld: false);
        _balloonImage = balloon.AddComponent<Surface>();
        _balloonImage.Style = NormalStyle;
        _balloonTip = balloon.Rect!;

        var arrow = SceneObject.CreateRect("Arrow");
        arrow.SetParent(balloon, keepWorld: false);
        arrow.Rect!.SizeDelta = new Vector2(ArrowWidth, ArrowHeight);
        // With the pivot at the middle of the base, OnOpen's turn swings the point while the base
        // stays put: at 180 degrees, for a tip above its target, the arrow points down.
        arrow.Rect.Pivot = new Vector2(0.5f, 0);
        _arrowImage = arrow.AddComponent<TipArrow>();
        _arrow = arrow.Rect;
        // Any tap closes the tip, on the balloon as well as around it.
        area.BringToFront();
        // Each padding is the total for both sides: OnOpen adds it whole to the content's size, so
        // half lies on each side. A style without an entry, such as None, gets zero.
        _stylePaddingList = [(BalloonStyle.Normal, new Vector2(2 * Space.Medium, 2 * Space.Small)), (BalloonStyle.Hollow, new Vector2(2 * Space.Medium, 2 * Space.Small))];
    }

    // Content pieces are made here by their path; each opening makes its piece anew.
    private static BalloonTipContent? BuildContent(string path)
    {
        switch (path)
        {
            case DescTipPath or UnlockTipPath:
                {
                    var text = Label.Body();
                    text.BestFit = true;
                    var desc = text.Owner.AddComponent<DescTipContent>();
                    desc.Text = text;
                    // DescTipContent reports this rectangle as its size, so the balloon is 60 by
                    // 14 units plus padding, whatever the text's length.
                    text.Rect.SizeDelta = new Vector2(DescWidth, LineHeight * 2);
                    return desc;
                }
            case TreasureBoxTipPath:
                {
                    var node = SceneObject.CreateRect("TreasureBoxTip");
                    var grid = SceneObject.CreateRect("Cells");
                    grid.SetParent(node, keepWorld: false);
                    var layout = grid.AddComponent<GridLayout>();
                    layout.CellSize = new Vector2(CellWidth, CellHeight);
                    layout.Spacing = new Vector2(Space.Small, Space.Small);
                    layout.Constraint = GridConstraint.FixedColumnCount;
                    layout.ChildAlignment = Alignment.MiddleCenter;
                    grid.Rect!.Stretch();
                    // Keeps the bottom LineHeight free for the description, the same height
                    // GetSize adds to that of the cells.
                    grid.Rect.OffsetMin = new Vector2(0, LineHeight);
                    var cell = SceneObject.CreateRect("Cell");
                    cell.SetParent(grid, keepWorld: false);
                    var icon = SceneObject.CreateRect("Icon");
                    icon.SetParent(cell, keepWorld: false);
                    // The icon stands over its count, the two apart.
                    icon.Rect!.SizeDelta = new Vector2(IconSide, IconSide);
                    icon.Rect.AnchorMin = icon.Rect.AnchorMax = new Vector2(0.5f, 1);
                    icon.Rect.Pivot = new Vector2(0.5f, 1);
                    icon.Rect.AnchoredPosition = Vector2.Zero;
                    var image = icon.AddComponent<Image>();
                    image.PreserveAspect = true;
                    image.HitTarget = false;
                    var count = Label.Caption(color: Palette.Ink);
                    count.Owner.SetParent(cell, keepWorld: false);
                    count.Rect.AnchorMin = count.Rect.AnchorMax = new Vector2(0.5f, 0);
                    count.Rect.SizeDelta = new Vector2(CellWidth, CountHeight);
                    count.Rect.Pivot = new Vector2(0.5f, 0);
                    var desc = Label.Caption();
                    desc.Owner.SetParent(node, keepWorld: false);
                    desc.Rect.AnchorMin = new Vector2(0.5f, 0);
                    desc.Rect.AnchorMax = new Vector2(0.5f, 0);
                    desc.Rect.Pivot = new Vector2(0.5f, 0);
                    desc.Rect.SizeDelta = new Vector2(DescWidth, LineHeight);
                    var content = node.AddComponent<TreasureBoxTipContent>();
                    content.Group = layout;
                    content.Desc = desc;
                    // Apply clones this cell for further rewards and finds the clone's Image and
                    // text by type, so the list must start with one cell holding both.
                    content.Infos.Add(new TreasureBoxTipContent.TipInfo(cell, image, count));
                    node.Rect!.Stretch();
                    return content;
                }
            default:
                // On null OnOpen returns before it sizes or places the balloon, so a new path
                // needs its own case above.
                Patience.Game.Frame.Utils.D.Error("[BalloonTipNode] No tip content {0}", path);
                return null;
        }
    }
}
