using System.Globalization;
using Patience.Game.Features.Theme;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Home.Decks;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView.Sound;
using Patience.Game.Theme;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.CustomTable;

/// <summary>
/// The table backgrounds: a grid of small pictures of every background the tables do not hide, the one in
/// use marked. A picture opens the live preview over the real table.
/// </summary>
public sealed class CustomDeskNode : Node
{
    /// <summary>The title's key.</summary>
    public const string TitleKey = "74";

    private const float TileWidth = 30 * Space.Unit;
    private const float TileHeight = 18 * Space.Unit;
    private const int Columns = 3;

    private readonly Dictionary<int, DeskItem> _tiles = [];
    private TextGraphic _title = null!;
    private Button _close = null!;
    private SceneObject _grid = null!;
    private int _fromUI;
    private bool _isClickClose;

    /// <summary>The tiles by background id.</summary>
    public IReadOnlyDictionary<int, DeskItem> Tiles => _tiles;

    /// <summary>The background the grid marks as in use.</summary>
    public int SelectedId { get; private set; }

    /// <summary>The face the preview shows: the one in use when its art is on the device, else face 1.</summary>
    public static int FaceInUse => DeskHandler.IsCardFaceExist(ThemeDataManager.CardFaceId) ? ThemeDataManager.CardFaceId : 1;

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        AnimType = AnimationType.Down;
        Layer = UILayer.Dialog;
    }

    /// <inheritdoc />
    public override void RefreshLocale() => _title.Value = LocaleManager.Translate(TitleKey);

    /// <inheritdoc />
    protected override bool MirrorsForRightToLeft => true;

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        IsShowAnim = true;
        base.OnOpen(args);
        _isClickClose = false;
        GeneralData.Data.HasOpenCustomDesk = true;
        SoundMgr.Inst?.PlaySound(SoundIndex.Popup);
        _fromUI = args is [_, int from, ..] ? from : 0;
        FillTiles();
        ThemeDataManager.SetNotification(false);
        AnalyzeMgr.SendScreenShow(new ScrShow.ScrNameEnum("background_scr"), new ScrShow.SourceEnum(_fromUI == 4 ? "option_scr" : "none"));
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        IsShowAnim = _isClickClose;
        base.OnClose(callback);
        StopAllTasks();
    }

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        _grid = SceneObject.CreateRect("Grid");
        var grid = _grid.AddComponent<GridLayout>();
        grid.CellSize = new System.Numerics.Vector2(TileWidth, TileHeight);
        grid.Spacing = new System.Numerics.Vector2(Space.Medium, Space.Medium);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = Columns;
        var fitter = _grid.AddComponent<SizeFitter>();
        fitter.HorizontalFit = fitter.VerticalFit = FitMode.PreferredSize;
        var parts = Dialog.Frame(title: _title = Label.Title(), _grid, 110 * Space.Unit);
        parts.Root.SetParent(root, keepWorld: false);
        _close = parts.Close;
        Content = parts.Panel.Rect;
        _blackImage = parts.Root.GetComponentBelow<Backdrop>();
    }

    /// <inheritdoc />
    protected override IEnumerable<(Button Button, Action OnClick)> Clicks => [(_close, OnClickClose)];

    /// <inheritdoc />
    public override Button? EscapeButton => _close;

    /// <inheritdoc />
    protected override void AddEvent()
    {
        base.AddEvent();
        ListenWhileOpen(MessageCmd.OnDeskBgChange, RefreshSelected);
    }

    private void FillTiles()
    {
        foreach (var tile in _tiles.Values)
            tile.Close();
        foreach (var child in _grid.Children.ToList())
            child.Destroy();
        _tiles.Clear();
        foreach (var row in ConfDeskBg.Data?.Values ?? [])
        {
            if (row.IsHide)
                continue;
            var tile = Tile();
            tile.Open(null, row.ID, Frame.Resources.ResManager.GetSpriteFromPool(ThemeHandler.DeskSmallAtlas, row.Image, false), OnTilePressed);
            tile.Owner.SetParent(_grid, keepWorld: false);
            _tiles[row.ID] = tile;
        }
        RefreshSelected();
    }

    private void RefreshSelected()
    {
        SelectedId = ThemeDataManager.DeskBackgroundId;
        foreach (var tile in _tiles.Values)
            tile.Refresh(SelectedId);
    }

    // A well holding the picture, with a gold frame behind it that the tile's toggle shows while it is in use.
    private static DeskItem Tile()
    {
        var tile = SceneObject.CreateRect("Tile");
        tile.AddComponent<Surface>().Style = Styles.Well;
        var chosen = SceneObject.CreateRect("Chosen");
        chosen.SetParent(tile, keepWorld: false);
        chosen.Rect!.Stretch();
        chosen.AddComponent<Surface>().Style = Styles.Gold with { Radius = Space.ControlRadius };
        var picture = DeckKit.Picture(TileWidth - Space.Small, TileHeight - Space.Small, null);
        picture.PreserveAspect = false;
        picture.Owner.SetParent(tile, keepWorld: false);
        picture.Rect.Stretch();
        picture.Rect.OffsetMin = new System.Numerics.Vector2(Space.XSmall, Space.XSmall);
        picture.Rect.OffsetMax = new System.Numerics.Vector2(-Space.XSmall, -Space.XSmall);
        var toggle = tile.AddComponent<CustomToggle>();
        toggle.Toggle.OnMark = chosen;
        tile.AddComponent<ButtonScaleAnim>();
        var item = tile.AddComponent<DeskItem>();
        item.Bind(toggle, picture);
        return item;
    }

    private void OnTilePressed(int id)
    {
        AnalyzeMgr.SendBtnClick(new BtnClick.BtnNameEnum("background_btn"), new BtnClick.SourceEnum("background_scr"),
            new ButtonClickInfoExtra(new BtnClick.InfoEnum(id.ToString(CultureInfo.InvariantCulture)), null));
        ParentPage?.OpenNode<CustomDeskPreviewNode>(OpenPolicy.Default,
            id, FaceInUse, ThemeDataManager.CardBackgroundId, ThemeDataManager.DeskEffectId, 3, _fromUI);
    }

    private void OnClickClose()
    {
        _isClickClose = true;
        AnalyzeMgr.SendBtnClick(new BtnClick.BtnNameEnum("close_btn"), new BtnClick.SourceEnum("background_scr"));
        SoundMgr.Inst?.PlaySound(SoundIndex.Dropdown);
        ParentPage?.CloseNode<CustomDeskNode>(false);
    }
}
