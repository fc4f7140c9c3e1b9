using System.Numerics;
using Patience.Game.Features.Deck;
using Patience.Game.Frame.Utils;
using Patience.Game.Theme;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>What a group row shows and where its tiles come from and go back to.</summary>
/// <param name="Info">The group.</param>
/// <param name="GetDeckItemCallback">Gives a tile from the screen's pool.</param>
/// <param name="ReleaseDeckItemCallback">Takes a tile back into the pool.</param>
/// <param name="HasNewDeckCallback">Whether a deck holds cards not yet viewed.</param>
/// <param name="DeckButtonCallback">Who hears a tile's press (deck id, card's place).</param>
public sealed record ThemeCollectionItemArg(
    UIDeckPacketGroup Info, Func<DeckCollectionItem?>? GetDeckItemCallback, Action<DeckCollectionItem>? ReleaseDeckItemCallback,
    Func<int, bool>? HasNewDeckCallback, Action<int, Vector3>? DeckButtonCallback);

/// <summary>
/// One deck group of the collection's list: an ivory card with the group's name and progress over its deck
/// tiles, which wrap onto further lines when the row is narrow. The tiles are borrowed from the screen's pool
/// and given back whenever the row is left; the row grows with its lines, and the list re-places the rows below.
/// </summary>
public sealed class ThemeCollectionItem : Component
{
    /// <summary>Room on each side of a group's card for its shadow.</summary>
    public const float ShadowMargin = Space.Large;

    /// <summary>
    /// The height of a row with one line of tiles, which a new row starts at: the list then shows only the rows
    /// that fit before the first layout pass measures them.
    /// </summary>
    public const float OneLineHeight = DeckCollectionItem.Height + (16 * Space.Unit);

    private const string ProgressFormat = "({0}/{1})";

    private readonly List<DeckCollectionItem> _deckList = [];
    private TextGraphic _titleProgress = null!;
    private SceneObject _deckGroup = null!;
    private ThemeCollectionItemArg? _arg;

    /// <summary>The group shown, or null while the row is left.</summary>
    public UIDeckPacketGroup? Group => _arg?.Info;

    /// <summary>The tiles in the row, in the group's order.</summary>
    public IReadOnlyList<DeckCollectionItem> Tiles => _deckList;

    /// <summary>The group's name and progress.</summary>
    public TextGraphic Title => _titleProgress;

    /// <summary>The row template: the card, its title and the grid of tiles.</summary>
    public static SceneObject Build()
    {
        var title = Label.Title();
        var tiles = SceneObject.CreateRect("Tiles");
        var grid = tiles.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(DeckCollectionItem.Width, DeckCollectionItem.Height);
        grid.Spacing = new Vector2(Space.Large, Space.Large);
        grid.ChildAlignment = Alignment.UpperCenter;
        grid.RightToLeft = LocaleManager.IsRtl();
        var card = Column(Space.Medium, title, tiles);
        card.GetComponent<ColumnLayout>()!.Padding = new Edges(Space.Large, Space.Large, Space.Large, Space.Large);
        card.GetComponent<ColumnLayout>()!.ExpandChildWidth = true;
        card.GetComponent<SizeFitter>()!.Destroy();
        card.AddComponent<Surface>().Style = Styles.Panel;
        // The list sets the row's width; the card keeps a margin inside it for its shadow, and the tiles' grid
        // takes the card's whole width and wraps.
        var holder = Column(0, card);
        holder.Name = "ThemeCollectionItem";
        var column = holder.GetComponent<ColumnLayout>()!;
        column.Padding = new Edges(ShadowMargin, ShadowMargin, 0, 0);
        column.ExpandChildWidth = true;
        holder.GetComponent<SizeFitter>()!.HorizontalFit = FitMode.Unconstrained;
        holder.Rect!.SizeDelta = new Vector2(0, OneLineHeight);
        var row = holder.AddComponent<ThemeCollectionItem>();
        row._titleProgress = title;
        row._deckGroup = tiles;
        return holder;
    }

    /// <summary>Shows a group: its title and a tile per deck, taken from the pool.</summary>
    public void Enter(ThemeCollectionItemArg arg)
    {
        _arg = arg;
        RefreshTitleProgress();
        RefreshAllItems();
    }

    /// <summary>Gives every tile back to the pool.</summary>
    public void Exit()
    {
        foreach (var tile in _deckList)
        {
            tile.Exit();
            _arg?.ReleaseDeckItemCallback?.Invoke(tile);
        }
        _deckList.Clear();
        _arg = null;
    }

    /// <summary>The tile at a deck's place in the group, or null.</summary>
    public Rect? GetDeckItem(int deckIndex) => deckIndex >= 0 && deckIndex < _deckList.Count ? _deckList[deckIndex].Rect : null;

    private void RefreshTitleProgress()
    {
        var group = _arg!.Info;
        _titleProgress.Value = group.Name + string.Format(System.Globalization.CultureInfo.InvariantCulture, ProgressFormat, group.Current, group.Total);
    }

    private void RefreshAllItems()
    {
        var arg = _arg!;
        foreach (var deck in arg.Info.DeckPackets)
        {
            if (arg.GetDeckItemCallback?.Invoke() is not { } tile)
                continue;
            _deckList.Add(tile);
            tile.Owner.SetParent(_deckGroup, keepWorld: false);
            tile.Owner.BringToFront();
            tile.Transform.LocalScale = Vector3.One;
            tile.Enter(new DeckCollectionItemArg(deck, arg.HasNewDeckCallback?.Invoke(deck.Id) ?? false, arg.DeckButtonCallback));
        }
    }
}
