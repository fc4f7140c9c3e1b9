using System.Numerics;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Theme;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Notes;

/// <summary>
/// The release notes' objects: three items, each a gold medal with its picture over a line of text, side by
/// side when wide and one under another when tall, with arrows between them, and the continue button.
/// </summary>
public sealed partial class UpgradedNotesNode
{
    private const float ItemWidth = 46 * Space.Unit;
    private const float TallItemWidth = 80 * Space.Unit;
    private const float MedalSide = 15 * Space.Unit;
    private const float MedalIconSide = 9 * Space.Unit;
    private const float ArrowSide = 6 * Space.Unit;

    // Each item's picture: the decks, the journey, the daily challenge.
    private static readonly IconKind[] ItemIcons = [IconKind.Cards, IconKind.Map, IconKind.Calendar];

    private readonly List<SceneObject> _arrows = [];
    private SceneObject[] _itemPieces = [];
    private SceneObject _rowStrip = null!;
    private SceneObject _columnStrip = null!;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        _itemPieces = [.. Enumerable.Range(0, ItemKeys.Length).Select(Item)];
        _rowStrip = Row(Space.Medium);
        // Items of two and three lines line up by their medals, and the arrows sit level with the medals.
        _rowStrip.GetComponent<LinearLayout>()!.ChildAlignment = Alignment.UpperCenter;
        _columnStrip = Column(Space.Small);
        for (var i = 0; i < _itemPieces.Length - 1; i++)
            _arrows.Add(Arrow());
        _continue = Buttons.Primary(width: 48 * Space.Unit);
        _continue.Owner.Name = "Continue";
        _continueText = DialogBits.LabelOf(_continue);
        var parts = Place(root, Dialog.Frame(title: _title = Label.Title(), Column(Space.Large, _rowStrip, _columnStrip, _continue)));
        parts.Close.Owner.SetActive(false);
    }

    // Items and arrows go into the strip of the orientation, in reading order.
    private void PlaceItems(bool isLandscape)
    {
        var strip = isLandscape ? _rowStrip : _columnStrip;
        for (var i = 0; i < _itemPieces.Length; i++)
        {
            _itemPieces[i].SetParent(strip, keepWorld: false);
            _itemPieces[i].BringToFront();
            _itemPieces[i].GetComponent<LayoutElement>()!.PreferredWidth = isLandscape ? ItemWidth : TallItemWidth;
            _items[i].Wide(isLandscape ? ItemWidth : TallItemWidth);
            if (i < _arrows.Count)
            {
                _arrows[i].SetParent(strip, keepWorld: false);
                _arrows[i].BringToFront();
            }
        }
        _rowStrip.SetActive(isLandscape);
        _columnStrip.SetActive(!isLandscape);
    }

    private SceneObject Item(int index)
    {
        var medal = SceneObject.CreateRect("Medal").Sized(MedalSide, MedalSide);
        medal.AddComponent<Surface>().Style = Styles.Fill;
        var icon = Buttons.AddIcon(medal, ItemIcons[index], Palette.OnGold, MedalIconSide);
        icon.Rect.AnchoredPosition = Vector2.Zero;
        TextGraphic text = _items[index] = Label.Body().Wide(ItemWidth);
        var item = Column(Space.Small, medal, text);
        item.Name = "Item" + index;
        item.GetComponent<ColumnLayout>()!.ControlChildWidth = false;
        item.AddComponent<LayoutElement>().PreferredWidth = ItemWidth;
        return item;
    }

    private static SceneObject Arrow()
    {
        var arrow = SceneObject.CreateRect("Arrow").Sized(ArrowSide, MedalSide);
        var icon = Buttons.AddIcon(arrow, IconKind.Back);
        icon.Color = Palette.GoldDeep;
        icon.Rect.AnchoredPosition = Vector2.Zero;
        return arrow;
    }
}
