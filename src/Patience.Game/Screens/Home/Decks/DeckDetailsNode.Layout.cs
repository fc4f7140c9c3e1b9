/*
 * Builds the dialog's object tree and fills the fields that the node's other methods use to show,
 * hide and tween its parts. The face grid is made first, one cell per court card, then the back
 * with its halo, and last the dialog frame that takes them all in. The loop's index ties a cell's
 * face and badge to the same card throughout the class, so the order of the cells must stay that
 * of the card codes.
 */
using Patience.Game.Theme;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>The details' objects: the deck's back beside its twelve court cards, the state text and the use button.</summary>
public sealed partial class DeckDetailsNode
{
    /// <summary>
    /// The back is as tall as two faces, 44 units against 22, so beside two rows of six it falls
    /// short of the grid by one small gap.
    /// </summary>
    private const float BackHeight = 44 * Space.Unit;
    private const float FaceHeight = 22 * Space.Unit;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        var grid = SceneObject.CreateRect("Faces");
        var layout = _faceGrid = grid.AddComponent<GridLayout>();
        layout.CellSize = new System.Numerics.Vector2(FaceHeight * DeckKit.CardAspect, FaceHeight);
        layout.Spacing = new System.Numerics.Vector2(Space.Small, Space.Small);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = PortraitColumns;
        // The grid takes its size from its cells, so a change of column count reshapes it without
        // a size set by hand.
        var fitter = grid.AddComponent<SizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < _cardFaces.Length; i++)
        {
            // Each card sits in a cell of its own, behind which a new card's light plays.
            var cell = SceneObject.CreateRect("Cell");
            cell.SetParent(grid, keepWorld: false);
            _cardFaces[i] = DeckKit.Card(FaceHeight);
            _cardFaces[i].Owner.SetParent(cell, keepWorld: false);
            _cardFaces[i].Rect.Stretch();
            var badge = Bars.NewRibbon(Frame.Utils.LocaleManager.Translate(NewKey));
            badge.SetParent(_cardFaces[i].Owner, keepWorld: false);
            // The badge is kept out of layout, so the anchors below place it at the middle of the
            // face's bottom edge.
            badge.AddComponent<LayoutElement>().IgnoreLayout = true;
            badge.Rect!.AnchorMin = badge.Rect.AnchorMax = new System.Numerics.Vector2(0.5f, 0);
            badge.Rect.AnchoredPosition = new System.Numerics.Vector2(0, Space.Small);
            _newBadges[i] = badge;
        }
        _cardBack = DeckKit.Card(BackHeight);
        _use = Buttons.Primary(width: 52 * Space.Unit);
        _useText = DeckKit.LabelOf(_use);
        // The back gets into the dialog only inside its halo, so it is the halo that goes into the
        // column.
        _backGlow = DeckKit.Glowing(_cardBack, Palette.Gold);
        _rarity = Row(Space.Small);
        var parts = Dialog.Frame(title: _title = Label.Title(),
            Column(Space.Large,
                Row(Space.XLarge, Column(Space.Medium, _backGlow, _rarity), grid),
                _contentText = Label.Body().Wide(96 * Space.Unit),
                _inUse = Label.Title("", Palette.Action),
                _use),
            130 * Space.Unit);
        parts.Root.SetParent(root, keepWorld: false);
        _quit = parts.Close;
        Content = parts.Panel.Rect;
        _blackImage = parts.Root.GetComponentBelow<Backdrop>();
    }
}
