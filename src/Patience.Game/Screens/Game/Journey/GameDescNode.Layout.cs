/*
 * Builds the banner as two nested rects: a mover stretched over the root, which the drop tweens
 * slide, and inside it the card, whose place under the top edge stays fixed. Build fills the text,
 * button and mover fields that OnOpen, DropIn and DropOut use, so it has to run before the banner
 * opens.
 */
using System.Numerics;
using Patience.Game.Theme;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Screens.Game.Journey;

/// <summary>The banner's objects: an ivory card with a green title ribbon and the goal, hanging under the top edge.</summary>
public sealed partial class GameDescNode
{
    private const float BannerWidth = 880;
    private const float TopGap = 20 * Space.Unit;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        var mover = SceneObject.CreateRect("Mover");
        mover.SetParent(root, keepWorld: false);
        // The mover rests at 0: DropIn starts it at +Offset, above, and DropOut ends it at
        // -Offset, below. An Offset of 1000 gives 1000, 0, -1000.
        _moveRect = mover.Rect!;
        _moveRect.Stretch();

        var card = Column(Space.Medium,
            Ribbon(_titleText = Label.Title(color: Palette.OnFelt)),
            _tipsText = Label.Body().Wide(BannerWidth - (2 * Space.XLarge)));
        card.Name = "Banner";
        card.SetParent(mover, keepWorld: false);
        card.AddComponent<Surface>().Style = Styles.Panel;
        var layout = card.GetComponent<ColumnLayout>()!;
        layout.Padding = new Edges(Space.XLarge, Space.XLarge, Space.Large, Space.XLarge);
        card.AddComponent<LayoutElement>().MinWidth = BannerWidth;
        card.AddComponent<SizeFitter>();
        var rect = card.Rect!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.AnchoredPosition = new Vector2(0, -TopGap);
        _tipsText.Wrap = true;
        // The whole card takes the tap, but OnOpen disables it and DropIn enables it only after
        // landing.
        _button = Buttons.Pressable(card);
    }

    private static SceneObject Ribbon(Toolkit.Text.Text title)
    {
        var ribbon = SceneObject.CreateRect("Ribbon");
        ribbon.AddComponent<Surface>().Style = Styles.Ribbon;
        var element = ribbon.AddComponent<LayoutElement>();
        element.PreferredHeight = 11 * Space.Unit;
        // Matches the tips text: the card's minimum width less its left and right padding.
        element.PreferredWidth = BannerWidth - (2 * Space.XLarge);
        title.BestFit = true;
        title.Owner.SetParent(ribbon, keepWorld: false);
        title.Rect.Stretch();
        title.Rect.OffsetMin = new Vector2(Space.Large, 0);
        title.Rect.OffsetMax = new Vector2(-Space.Large, 0);
        return ribbon;
    }
}
