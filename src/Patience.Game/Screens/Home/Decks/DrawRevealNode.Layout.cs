using System.Numerics;
using Patience.Game.Features.Deck;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Theme;
using Patience.Toolkit.Animation;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Decks;

public abstract partial class DrawRevealNode
{
    private const float PackWidth = 30 * Space.Unit;
    private const float PackHeight = 42 * Space.Unit;
    private const float FeltAlpha = 0.94f;
    private const float CellGlow = 0.6f;
    private const float GemPerCardHeight = 1f / 7;
    private const string CardRowName = "CardRow";
    private const float BadgeRise = 3 * Space.Unit;
    private const float CollectWidth = 44 * Space.Unit;

    // Between rows of cards: the ribbon a card wears above its top edge stands clear of the refund under the card above.
    private const float CardRowGap = BadgeRise + Space.Medium;

    private readonly List<TextGraphic> _names = [];
    private InputListener _catcher = null!;
    private SceneObject _grid = null!;
    private SceneObject _deck = null!;
    private FadeGroup _content = null!;
    private TextGraphic _continue = null!;
    private TextGraphic _yourCards = null!;
    private TextGraphic _summary = null!;
    private ClipPlayer _summaryAnim = null!;
    private Button _collect = null!;
    private FadeGroup _collectFade = null!;

    /// <summary>Card height in this reveal in the orientation.</summary>
    protected abstract float CardHeight(bool landscape);

    /// <summary>Whether each duplicate card says what it was turned into; a lone card leaves that to the total.</summary>
    protected virtual bool ShowsCardRefunds => true;

    /// <summary>Whether each card says which deck and rarity it belongs to; ten cards would crowd the screen.</summary>
    protected virtual bool NamesTheDeck => false;

    /// <summary>Columns of the grid in the orientation.</summary>
    protected abstract int Columns(bool landscape);

    /// <summary>Room above the cards, beyond the gap to "Your cards", for the light a large card wears.</summary>
    protected virtual float LightRoom => 0;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        _catcher = DeckKit.Catcher(root);
        var felt = SceneObject.CreateRect("Felt");
        felt.SetParent(_catcher.Owner, keepWorld: false);
        felt.Rect!.Stretch();
        felt.AddComponent<Felt>().Alpha = FeltAlpha;
        _content = _catcher.Owner.AddComponent<FadeGroup>();
        // Where the pack lands; everything shown lies on the catcher, so a press on a card or a text still reaches it.
        _deck = SceneObject.CreateRect("Deck").Sized(PackWidth, PackHeight);
        _deck.SetParent(_catcher.Owner, keepWorld: false);
        _grid = Column(CardRowGap);
        _grid.Name = "Cards";
        _grid.GetComponent<ColumnLayout>()!.Padding = new Edges(0, 0, 0, LightRoom);
        _summary = Label.Title("", Palette.Gold);
        _summaryAnim = _summary.Owner.AddComponent<ClipPlayer>();
        _summaryAnim.Clip = DeckKit.DiamondClip();
        var column = Column(Space.Large,
            _yourCards = Label.Display("", Palette.Gold),
            _grid,
            _summary,
            Foot());
        column.SetParent(_catcher.Owner, keepWorld: false);
        column.Rect!.AnchorMin = column.Rect.AnchorMax = new Vector2(0.5f, 0.5f);
    }

    // "Click to reveal" and collect never show together: they share one place under the cards, which keeps
    // its size whichever shows, or neither.
    private SceneObject Foot()
    {
        _collect = Buttons.Primary(width: CollectWidth);
        _collectFade = _collect.Owner.AddComponent<FadeGroup>();
        _continue = Label.Title("", Palette.OnFelt);
        var size = _collect.Owner.Rect!.SizeDelta;
        var foot = SceneObject.CreateRect("Foot").Sized(size.X, size.Y);
        foreach (var piece in new[] { _collect.Owner, _continue.Owner })
        {
            piece.SetParent(foot, keepWorld: false);
            piece.AddComponent<LayoutElement>().IgnoreLayout = true;
            piece.Rect!.AnchorMin = piece.Rect.AnchorMax = piece.Rect.Pivot = new Vector2(0.5f, 0.5f);
            piece.Rect.AnchoredPosition = Vector2.Zero;
        }
        _continue.Rect.SizeDelta = new Vector2(CollectWidth * 2, size.Y);
        return foot;
    }

    private void MakeCells(DrawCardArg arg)
    {
        foreach (var item in _items)
            item.Exit();
        foreach (var child in _grid.Children.ToList())
            child.Destroy();
        _items.Clear();
        _names.Clear();
        var landscape = TableView.OrientManager.CurrentIsLandscape;
        var height = CardHeight(landscape);
        foreach (var info in arg.Result.Results)
            _items.Add(MakeCell(info, height));
        LayRows(Columns(landscape));
        foreach (var item in _items)
            item.Enter();
    }

    private CardItem MakeCell(DeckPacketLotteryItem info, float height)
    {
        var card = DeckKit.Card(height, DeckPacketHandler.GetDeckBack(info.DeckId));
        var refund = ConfDeckPacketLevel.Get(info.LevelID)?.Diamonds ?? 0;
        var refundRow = DeckKit.Refund(refund, out _);
        refundRow.AddComponent<FadeGroup>();
        var gems = DeckKit.SealRarity(card, info.LevelID, height * GemPerCardHeight);
        var badge = Bars.NewRibbon(LocaleManager.Translate("deck_new"));
        badge.SetParent(card.Owner, keepWorld: false);
        badge.AddComponent<LayoutElement>().IgnoreLayout = true;
        // Centred on the top edge, the ribbon leaves the rank and suit in the corners readable.
        badge.Rect!.AnchorMin = badge.Rect.AnchorMax = badge.Rect.Pivot = new Vector2(0.5f, 1);
        badge.Rect.AnchoredPosition = new Vector2(0, BadgeRise);

        // The card with its halo moves on a slot of its size that holds its place in the rows.
        var flyer = DeckKit.Glowing(card, DeckKit.RarityColor(info.LevelID), CellGlow);
        var slot = SceneObject.CreateRect("Slot").Sized(card.Rect.SizeDelta.X, card.Rect.SizeDelta.Y);
        flyer.SetParent(slot, keepWorld: false);
        flyer.AddComponent<LayoutElement>().IgnoreLayout = true;
        flyer.Rect!.AnchorMin = flyer.Rect.AnchorMax = flyer.Rect.Pivot = new Vector2(0.5f, 0.5f);

        // The seal hangs half below the card: what follows keeps clear of it.
        var cell = Column((height * GemPerCardHeight / 2) + Space.Medium, slot, refundRow);
        // A lone card leaves its refund to the total beneath it, and names its deck in its place.
        refundRow.SetActive(ShowsCardRefunds);
        if (NamesTheDeck)
        {
            var name = DeckName(info);
            name.Alpha = 0;
            name.Owner.SetParent(cell, keepWorld: false);
            _names.Add(name);
        }
        cell.AddComponent<LayoutElement>().MinWidth = height * DeckKit.CardAspect;
        if (LocaleManager.IsRtl())
            Mirror.ForRightToLeft(cell);
        return new CardItem(info, cell, flyer, card, badge, refundRow, gems);
    }

    // The cards stand in centred rows, so a short last row (two of ten in fours) sits under the middle of
    // the rows above it rather than at their start.
    private void LayRows(int columns)
    {
        foreach (var item in _items)
            item.Cell.SetParent(_grid, keepWorld: false);
        foreach (var row in _grid.Children.Where(c => c.Name == CardRowName).ToList())
            row.Destroy();
        for (var start = 0; start < _items.Count; start += columns)
        {
            var row = Row(Space.Large);
            row.Name = CardRowName;
            row.SetParent(_grid, keepWorld: false);
            foreach (var item in _items.Skip(start).Take(columns))
                item.Cell.SetParent(row, keepWorld: false);
        }
    }

    // "Harvest · Common" under a lone card, in the rarity's colour.
    private static TextGraphic DeckName(DeckPacketLotteryItem item)
    {
        var rarity = DeckKit.RarityName(item.LevelID);
        var name = DeckPacketHandler.GetDeck(item.DeckId).Name;
        return Label.Title(rarity.Length > 0 ? $"{name} · {rarity}" : name, Palette.OnFelt);
    }
}
