/*
 * Builds the no-move dialog once and hangs three offers on its root, all sharing one set of texts
 * and buttons. Since the controls are shared, only one offer may be bound at a time: OnOpen
 * withdraws all three with DisApply, then applies and shows the chosen one. Each offer's Show
 * overwrites what the previous one wrote.
 */
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Screens.Game.MagicWand;

/// <summary>The no-move dialog's objects: the wand in a well with its count, the offer, and give-up beside the wand button.</summary>
public sealed partial class MagicWandFailNode
{
    private const float TextWidth = 640;
    private const float WellSide = 26 * Space.Unit;
    private const float IconSide = 20 * Space.Unit;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        var well = SceneObject.CreateRect("Wand").Sized(WellSide, WellSide);
        // A radius of half the side makes the square well a circle: 26 units wide, 13 units of
        // radius.
        well.AddComponent<Surface>().Style = Styles.Well with { Radius = WellSide / 2 };
        var icon = DialogBits.Picture(RewardedVideo.PropNotEnoughNode.PropAtlas, "PropMagicWand", IconSide, IconSide);
        icon.Owner.SetParent(well, keepWorld: false);
        // Holds either the wands held or the reward, such as "+2", depending on the offer shown.
        var count = Label.Title(color: Palette.GoldDeep);
        var content = Label.Body().Wide(TextWidth);
        var left = Buttons.Quiet();
        var right = Buttons.Primary();
        var title = Label.Title();
        var parts = Place(root, Dialog.Frame(title: title, Column(Space.Medium, well, count, content, Row(Space.Medium, left, right))));

        // Wires a new offer to the shared controls. It reads parts.Close, so the frame has to be
        // placed before the first call. Clicks are not bound here but in Apply.
        T Widget<T>()
            where T : MagicWandWidget, new()
        {
            var widget = root.AddComponent<T>();
            widget.Title = title;
            widget.Content = content;
            widget.PropCount = count;
            widget.LeftButton = left;
            widget.LeftButtonDesc = DialogBits.LabelOf(left);
            widget.RightButton = right;
            widget.RightButtonDesc = DialogBits.LabelOf(right);
            widget.CloseButton = parts.Close;
            return widget;
        }

        _wandNotEnough = Widget<MagicWandNotEnough>();
        _wandFailNotEnough = Widget<MagicWandFailNotEnough>();
        _wandFailEnough = Widget<MagicWandFailEnough>();
    }
}
