using System.Numerics;
using Patience.Game.Features.Deck;
using Patience.Game.Frame.Utils;
using Patience.Game.TableView.Sound;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>What a deck tile shows: the deck, whether it holds cards not yet viewed, and who hears a press (deck id, card's place).</summary>
public sealed record DeckCollectionItemArg(UIDeckPacket Info, bool HasNew, Action<int, Vector3>? ButtonCallBack);

/// <summary>
/// One deck tile of the collection, taken from the screen's tile pool: the deck's back (a blank one until a
/// card is held) in the glow of its rarity, the rarity's gems on its lower edge, and under it the count of
/// cards held or, for a complete deck in use, the in-use mark. A drag that starts on a tile scrolls the list
/// it stands in, since the press only becomes a click when the pointer stays put.
/// </summary>
public sealed class DeckCollectionItem : Component
{
    /// <summary>The tile's width; the row's grid cell is this wide.</summary>
    public const float Width = 24 * Space.Unit;

    /// <summary>The tile's height: its card, a large gap and its progress bar.</summary>
    public const float Height = 37 * Space.Unit;

    private const float CardHeight = 27 * Space.Unit;
    private const float LockedGlow = 0.45f;
    private const string ProgressFormat = "{0}/{1}";

    private Button _button = null!;
    private Slider _progress = null!;
    private TextGraphic _progressText = null!;
    private Image _cardBack = null!;
    private SceneObject _glowing = null!;
    private SceneObject _rarity = null!;
    private SceneObject _new = null!;
    private TextGraphic _inUseText = null!;
    private DeckCollectionItemArg? _arg;

    /// <summary>The deck shown, or null while pooled.</summary>
    public UIDeckPacket? Deck => _arg?.Info;

    /// <summary>The tile's button; it takes presses only once a card of the deck is held.</summary>
    public Button Button => _button;

    /// <summary>The card back.</summary>
    public Image CardBack => _cardBack;

    /// <summary>Whether the tile shows its count of cards held.</summary>
    public bool ShowsProgress => _progress.Owner.ActiveSelf;

    /// <summary>Whether the tile shows the in-use mark.</summary>
    public bool ShowsInUse => _inUseText.Owner.ActiveSelf;

    /// <summary>Whether the tile carries the "new" ribbon.</summary>
    public bool ShowsNew => _new.ActiveSelf;

    /// <summary>The tile template: every part a tile may show, filled by <see cref="Enter"/>.</summary>
    public static SceneObject Build()
    {
        var back = DeckKit.Card(CardHeight, DeckKit.Sprite("UnknownDeck"));
        back.HitTarget = true;
        var gems = DeckKit.SealRarity(back, 1);
        var ribbon = Bars.NewRibbon(LocaleManager.Translate("deck_new"));
        ribbon.SetParent(back.Owner, keepWorld: false);
        ribbon.AddComponent<LayoutElement>().IgnoreLayout = true;
        ribbon.Rect!.AnchorMin = ribbon.Rect.AnchorMax = new Vector2(1, 1);
        ribbon.Rect.AnchoredPosition = new Vector2(-Space.Small, -Space.Small);

        var progress = Bars.Progress(0, "", Width);
        var inUse = Label.Caption("", Palette.Action);
        inUse.Rect.Stretch();
        inUse.Owner.AddComponent<LayoutElement>().IgnoreLayout = true;
        // The count and the in-use mark share one line under the card, so every tile is as tall as the others.
        var under = SceneObject.CreateRect("Under").Sized(Width, progress.Rect.SizeDelta.Y);
        progress.Owner.SetParent(under, keepWorld: false);
        inUse.Owner.SetParent(under, keepWorld: false);

        var glowing = DeckKit.Glowing(back, Palette.Gold);
        var tile = Column(Space.Large, glowing, under);
        tile.Name = "DeckCollectionItem";
        // The grid that holds a tile sets its size, so the tile does not fit itself to its content as well (the
        // two would undo each other in every layout pass); the cards line up along the top.
        tile.GetComponent<SizeFitter>()!.Destroy();
        tile.GetComponent<ColumnLayout>()!.ChildAlignment = Alignment.UpperCenter;
        var cell = tile.AddComponent<LayoutElement>();
        cell.MinWidth = Width;
        cell.MinHeight = Height;

        var item = tile.AddComponent<DeckCollectionItem>();
        item._cardBack = back;
        item._glowing = glowing;
        item._rarity = gems;
        item._new = ribbon;
        item._progress = progress;
        item._progressText = progress.Owner.GetComponentBelow<TextGraphic>()!;
        item._inUseText = inUse;
        item._button = Buttons.Pressable(tile);
        item._button.Clicked += item.OnClickDeck;
        return tile;
    }

    /// <summary>Shows a deck.</summary>
    public void Enter(DeckCollectionItemArg arg)
    {
        _arg = arg;
        _inUseText.Value = LocaleManager.Translate(DeckCollectionNode.InUseKey);
        RefreshState();
    }

    /// <summary>Leaves the deck, before the tile goes back to the pool.</summary>
    public void Exit()
    {
        _arg = null;
        _new.SetActiveIfChanged(false);
    }

    private void RefreshState()
    {
        var deck = _arg!.Info;
        var started = deck.Current != 0;
        var complete = deck.Current == deck.Total;
        _cardBack.Sprite = started ? DeckPacketHandler.GetDeckBack(deck.Id) : DeckKit.Sprite("UnknownDeck");
        _button.IsInteractable = started;
        _progress.Owner.SetActiveIfChanged(started && !complete);
        _inUseText.Owner.SetActiveIfChanged(started && complete && DeckPacketHandler.IsDeckInUsing(deck.Id));
        DeckKit.SetGlow(_glowing, DeckKit.RarityColor(deck.LevelId), started ? 1f : LockedGlow);
        DeckKit.SetRarityMark(_rarity, deck.LevelId);
        _new.SetActiveIfChanged(_arg.HasNew);
        RefreshProgress(deck);
    }

    private void RefreshProgress(UIDeckPacket deck)
    {
        _progress.Value = _progress.MinValue + ((_progress.MaxValue - _progress.MinValue) * deck.Current / Math.Max(1, deck.Total));
        _progressText.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, ProgressFormat, deck.Current, deck.Total);
    }

    private void OnClickDeck()
    {
        if (_arg is not { } arg)
            return;
        SoundMgr.Inst?.PlaySound(SoundIndex.MouseClick);
        arg.ButtonCallBack?.Invoke(arg.Info.Id, _cardBack.Rect.Position);
    }
}
