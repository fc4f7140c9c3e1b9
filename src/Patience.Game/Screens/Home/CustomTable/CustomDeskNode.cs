using System.Globalization;
using Patience.Game.Features.Theme;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Persistence.Records;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.CustomTable;

/// <summary>
/// The table backgrounds: a scrolling grid of small pictures of every background the tables do not hide, the
/// one in use marked. Only the tiles in view exist, taken from the grid's pool. A picture opens the live preview
/// over the real table.
/// </summary>
public sealed partial class CustomDeskNode : Node
{
    /// <summary>The title's key.</summary>
    public const string TitleKey = "74";

    private const int PrewarmedTiles = 4;
    private const int InitialItems = 10;
    private const int ExpectedBackgrounds = 17;
    private const int FromOptions = 4;
    private const int FromBackgrounds = 3;

    private readonly List<DeskItemData> _deskBgData = new(ExpectedBackgrounds);
    private TextGraphic _titleText = null!;
    private Button _closeBtn = null!;
    private RecyclingGrid _deskBackground = null!;
    private BaseItemContainer _deskBgContainer = null!;
    private int _fromUI;
    private int _faceId;
    private bool _isClickClose;

    /// <summary>The tiles on show, by background id.</summary>
    public IReadOnlyDictionary<int, DeskItem> Tiles =>
        _deskBackground.ShownItems.Select(item => item.Row<DeskItem>()).OfType<DeskItem>().ToDictionary(tile => tile.ID);

    /// <summary>The grid of tiles.</summary>
    public RecyclingGrid Grid => _deskBackground;

    /// <summary>The backgrounds the grid offers, in table order.</summary>
    public IReadOnlyList<DeskItemData> Backgrounds => _deskBgData;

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
        _faceId = FaceInUse;
        _deskBackground.AddTemplate(TileTemplateName, MakeTile, PrewarmedTiles);
        _deskBackground.Initialize(InitialItems, OnGetTile);
    }

    /// <inheritdoc />
    public override void RefreshLocale() => _titleText.Value = LocaleManager.Translate(TitleKey);

    /// <inheritdoc />
    protected override bool MirrorsForRightToLeft => true;

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        IsShowAnim = true;
        base.OnOpen(args);
        FillTiles();
        _isClickClose = false;
        _faceId = FaceInUse;
        GeneralData.Data.HasOpenCustomDesk = true;
        SoundMgr.Inst?.PlaySound(SoundIndex.Popup);
        _deskBgContainer.DisApply();
        _deskBgContainer.Apply();
        ShowTiles();
        _fromUI = args is [_, int from, ..] ? from : 0;
        ThemeDataManager.SetNotification(false);
        AnalyzeMgr.SendScreenShow(new ScrShow.ScrNameEnum("background_scr"), new ScrShow.SourceEnum(_fromUI == FromOptions ? "option_scr" : "none"));
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        IsShowAnim = _isClickClose;
        base.OnClose(callback);
        _deskBgData.Clear();
        StopAllTasks();
    }

    /// <inheritdoc />
    public override void OnOrientChanged(bool isLandscape)
    {
        base.OnOrientChanged(isLandscape);
        RecentreAfterTheFrame();
    }

    /// <inheritdoc />
    public override void OnRTLChanged(bool isRTL, bool isLandscape)
    {
        base.OnRTLChanged(isRTL, isLandscape);
        RecentreAfterTheFrame();
    }

    /// <inheritdoc />
    protected override IEnumerable<(Button Button, Action OnClick)> Clicks => [(_closeBtn, OnClickClose)];

    /// <inheritdoc />
    public override Button? EscapeButton => _closeBtn;

    /// <inheritdoc />
    protected override void AddEvent()
    {
        base.AddEvent();
        ListenWhileOpen(MessageCmd.OnDeskBgChange, RefreshSelected);
    }

    // Every background the table offers, in table order; a hidden one never becomes a tile.
    private void FillTiles()
    {
        _deskBgData.Clear();
        SelectedId = ThemeDataManager.DeskBackgroundId;
        foreach (var row in ConfDeskBg.Data?.Values ?? [])
        {
            if (!row.IsHide)
                _deskBgData.Add(new DeskItemData(row.ID, SelectedId, ResManager.GetSpriteFromPool(ThemeHandler.DeskSmallAtlas, row.Image, false)));
        }
    }

    // The view takes the height of the rows, the grid starts at its first tile, and the columns are centred.
    private void ShowTiles()
    {
        SizeGrid(RowsFor(_deskBgData.Count), OrientManager.CurrentIsLandscape);
        Owner.World?.UpdateLayout();
        _deskBackground.SetItemCount(_deskBgData.Count);
        _deskBackground.MoveTo(0);
        _deskBackground.FitColumns();
    }

    private int RowsFor(int tiles)
    {
        var columns = _deskBackground.ColumnsFitting(GridWidth);
        return (tiles + columns - 1) / columns;
    }

    // A turn or a change of reading side settles in the layout at the end of the frame; the columns follow it.
    private void RecentreAfterTheFrame()
    {
        if (!IsOpening)
            return;
        SizeGrid(RowsFor(_deskBgData.Count), OrientManager.CurrentIsLandscape);
        StartTask(RecentreNextFrame());
    }

    private System.Collections.IEnumerator RecentreNextFrame()
    {
        yield return null;
        _deskBackground.FitColumns();
    }

    private ListItem? OnGetTile(RecyclingView grid, int index)
    {
        if (index < 0 || index >= _deskBgData.Count)
            return null;
        var item = grid.TakeItem(TileTemplateName);
        var tile = item.Row<DeskItem>()!;
        var data = _deskBgData[index];
        tile.Close();
        tile.Open(null, data.Id, data.ItemSprite, OnTilePressed);
        tile.Refresh(data.SelectedId);
        return item;
    }

    private void RefreshSelected()
    {
        SelectedId = ThemeDataManager.DeskBackgroundId;
        for (var i = 0; i < _deskBgData.Count; i++)
            _deskBgData[i] = _deskBgData[i] with { SelectedId = SelectedId };
        _deskBackground.RefreshShown();
    }

    private void OnTilePressed(int id)
    {
        _faceId = FaceInUse;
        AnalyzeMgr.SendBtnClick(new BtnClick.BtnNameEnum("background_btn"), new BtnClick.SourceEnum("background_scr"),
            new ButtonClickInfoExtra(new BtnClick.InfoEnum(id.ToString(CultureInfo.InvariantCulture)), null));
        ParentPage?.OpenNode<CustomDeskPreviewNode>(OpenPolicy.Default,
            id, _faceId, ThemeDataManager.CardBackgroundId, ThemeDataManager.DeskEffectId, FromBackgrounds, _fromUI);
    }

    private void OnClickClose()
    {
        _isClickClose = true;
        AnalyzeMgr.SendBtnClick(new BtnClick.BtnNameEnum("close_btn"), new BtnClick.SourceEnum("background_scr"));
        SoundMgr.Inst?.PlaySound(SoundIndex.Dropdown);
        ParentPage?.CloseNode<CustomDeskNode>(false);
    }
}
