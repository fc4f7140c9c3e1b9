using System.Globalization;
using System.Numerics;
using Patience.Game.Features.Deck;
using Patience.Game.Frame.Utils;
using Patience.Game.Screens.Home.Events;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>
/// One deck for sale in the shop, a row of the shop's list: the deck's banner, with the deck's back and the
/// preview of its faces held over its right part and the deck's name, rarity and cards held on a plate over its
/// left part; beside the banner, the price on the buy button.
/// </summary>
public sealed class DeckIapItem : Component
{
    /// <summary>The name of the row template in the shop's list.</summary>
    public const string TemplateName = "DeckIapItem";

    /// <summary>The row's height.</summary>
    public const float Height = 27 * Space.Unit;

    /// <summary>The banner's width: its art is 640 by 240.</summary>
    public const float BannerWidth = Height * 640 / 240;

    /// <summary>The buy button's width.</summary>
    public const float ButtonWidth = 30 * Space.Unit;

    /// <summary>The row's width: the banner, a gap and the button.</summary>
    public const float Width = BannerWidth + Space.Large + ButtonWidth;

    private const float BackHeight = 20 * Space.Unit;
    private const float BackTurnDegrees = 12;
    private const float PreviewHeight = 22 * Space.Unit;
    private const float PreviewAspect = 320f / 240f;
    private const float PlateWidth = 27 * Space.Unit;
    private const string CountFormat = "{0}/{1}";
    private const string CostFormat = "x{0}";

    // Where the cards stand on the banner, as fractions of its width: the back behind, the faces over it.
    private const float BackAt = 0.6f;
    private const float PreviewAt = 0.8f;

    private Image _backgroundImg = null!;
    private Image _cardBackImg = null!;
    private Image _cardFaceImg = null!;
    private TextGraphic _name = null!;
    private SceneObject _rarity = null!;
    private TextGraphic _count = null!;
    private TextGraphic _costText = null!;
    private Button _buyBtn = null!;
    private int _deckId = -1;
    private int _cost;
    private Action<int, int>? _callback;

    /// <summary>The deck shown, or −1 while the row is parked.</summary>
    public int DeckId => _deckId;

    /// <summary>The deck's banner, under everything else.</summary>
    public Image Banner => _backgroundImg;

    /// <summary>The deck's back.</summary>
    public Image CardBack => _cardBackImg;

    /// <summary>The preview of the deck's faces.</summary>
    public Image FacePreview => _cardFaceImg;

    /// <summary>The buy button.</summary>
    public Button BuyButton => _buyBtn;

    /// <summary>The price as written on the button.</summary>
    public string CostText => _costText.Value;

    /// <summary>The deck's name as shown.</summary>
    public string NameText => _name.Value;

    /// <summary>The row template: every part a row shows, filled by <see cref="Enter"/>.</summary>
    public static SceneObject Build()
    {
        var row = SceneObject.CreateRect(TemplateName).Sized(Width, Height);
        var item = row.AddComponent<DeckIapItem>();

        var banner = DeckKit.Picture(BannerWidth, Height);
        banner.PreserveAspect = false;
        banner.Owner.Name = "Banner";
        banner.Owner.SetParent(row, keepWorld: false);
        EventArt.Pin(banner.Rect, new Vector2(0, 0.5f), new Vector2(BannerWidth / 2, 0));
        item._backgroundImg = banner;

        // The cards are pictures that read the same both ways: mirrored, they only move to the other end.
        var back = DeckKit.Card(BackHeight);
        back.Owner.SetParent(row, keepWorld: false);
        EventArt.Pin(back.Rect, new Vector2(0, 0.5f), new Vector2(BannerWidth * BackAt, -Space.XSmall));
        back.Owner.Transform.SetLocalRotationZ(BackTurnDegrees);
        Mirror.Keep(back.Owner);
        item._cardBackImg = back;

        var faces = DeckKit.Picture(PreviewHeight * PreviewAspect, PreviewHeight);
        faces.Owner.Name = "FacePreview";
        faces.Owner.SetParent(row, keepWorld: false);
        EventArt.Pin(faces.Rect, new Vector2(0, 0.5f), new Vector2(BannerWidth * PreviewAt, 0));
        Mirror.Keep(faces.Owner);
        item._cardFaceImg = faces;

        item._name = Label.Title();
        item._name.Wrap = false;
        item._name.BestFit = true;
        item._name.MinSize = TypeScale.Caption;
        item._name.Sized(PlateWidth - (2 * Space.Medium), 7 * Space.Unit);
        item._rarity = DeckKit.RarityMark(1, 4 * Space.Unit);
        item._count = Label.Caption();
        // The plate keeps the name readable on light and dark banners alike.
        var plate = Column(Space.XSmall, item._name, item._rarity, item._count);
        plate.Name = "Plate";
        plate.AddComponent<Surface>().Style = Styles.Row with { ShadowBlur = 12, ShadowDrop = 4 };
        plate.GetComponent<ColumnLayout>()!.Padding = new Edges(Space.Medium, Space.Medium, Space.Small, Space.Small);
        plate.SetParent(row, keepWorld: false);
        EventArt.Pin(plate.Rect!, new Vector2(0, 0.5f), new Vector2(Space.Large + (PlateWidth / 2), 0));

        item._buyBtn = Buttons.Gold("", IconKind.Diamond, ButtonWidth);
        item._costText = DeckKit.LabelOf(item._buyBtn);
        item._buyBtn.Owner.SetParent(row, keepWorld: false);
        EventArt.Pin(item._buyBtn.Rect, new Vector2(1, 0.5f), new Vector2(-ButtonWidth / 2, 0));
        item._buyBtn.Clicked += item.OnClickBuy;
        return row;
    }

    /// <summary>Shows a deck for sale; a press on the button hands its id and price to the callback.</summary>
    public void Enter(UIDeckPacket deck, Action<int, int>? callback)
    {
        _deckId = deck.Id;
        _cost = deck.Cost;
        _callback = callback;
        _backgroundImg.Sprite = DeckPacketHandler.GetDeckIapBg(deck.Id);
        _cardBackImg.Sprite = DeckPacketHandler.GetDeckBack(deck.Id);
        _cardFaceImg.Sprite = DeckPacketHandler.GetDeckFacePreview(deck.Id);
        _name.Value = DeckPacketHandler.GetDeck(deck.Id).Name;
        DeckKit.SetRarityMark(_rarity, deck.LevelId);
        _count.Value = string.Format(CultureInfo.InvariantCulture, CountFormat, deck.Current, deck.Total);
        _costText.Value = string.Format(CultureInfo.InvariantCulture, CostFormat, deck.Cost);
        // The banner's ornament gathers behind the cards: mirrored, it turns round to follow them.
        _backgroundImg.Owner.Transform.LocalScale = new Vector3(LocaleManager.IsRtl() ? -1 : 1, 1, 1);
    }

    /// <summary>Leaves the deck, before the row is used for another.</summary>
    public void Exit()
    {
        _callback = null;
        _deckId = -1;
    }

    private void OnClickBuy()
    {
        if (_deckId >= 0)
            _callback?.Invoke(_deckId, _cost);
    }
}
