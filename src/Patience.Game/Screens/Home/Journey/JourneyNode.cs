using System.Numerics;
using Patience.Game.Engine.Control;
using Patience.Game.Features.Journey;
using Patience.Game.Frame.Logic;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Screens.Game.FunctionInfo;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView;
using Patience.Game.TableView.Effects;
using Patience.Game.TableView.Effects.Framework;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Journey;

/// <summary>
/// The journey home tab: an endless map of levels climbing up through meadows, forests, rivers and hills, with
/// won levels and boxes shown as such and the level to play marked; its button plays that level.
/// </summary>
public sealed partial class JourneyNode : Node
{
    /// <summary>The title's key.</summary>
    public const string TitleKey = "581";

    /// <summary>The play button's key.</summary>
    public const string PlayKey = "4";

    /// <summary>The head tile's template.</summary>
    public const string HeadTemplate = "MapItemHead";

    /// <summary>A later tile's template.</summary>
    public const string TileTemplate = "MapItem";

    private TextGraphic _titleText = null!;
    private TextGraphic _playText = null!;
    private TextGraphic _levelText = null!;
    private TextGraphic _caption = null!;
    private Button _playButton = null!;
    private Button _infoButton = null!;
    private SceneObject _topGroup = null!;
    private SceneObject _playCard = null!;
    private SceneObject _logo = null!;
    private RecyclingList _map = null!;
    private float _currentLevelOffset;
    private UiArg? _arg;
    private LevelItem? _currentAnchor;
    private bool _currentIsHard;
    private MapItemGroup? _currentGroup;
    private PfxInfo _markInfo;
    private bool _landscape;
    private bool _stockMark;
    private int _settleFrames;

    // The endless map learns its length as tiles come into view; the aim is taken again until it holds.
    private const int SettleFrames = 3;

    /// <summary>The play button.</summary>
    public Button PlayButton => _playButton;

    /// <summary>The info button.</summary>
    public Button InfoButton => _infoButton;

    /// <summary>The map list.</summary>
    public RecyclingList Map => _map;

    /// <summary>The level item carrying the current-level mark, or null while it is out of view.</summary>
    public LevelItem? MarkedLevel => PfxMgr.Inst?.IsShowing(_markInfo.Id) == true ? _currentAnchor : null;

    /// <summary>Whether the marked level is hard.</summary>
    public bool MarkIsHard => _currentIsHard;

    /// <summary>
    /// The art the map shows first, in this orientation: the head tile, which the map shows as it is made, and the
    /// tiles round <paramref name="level"/>, where it opens, with every level plate. A tile's art takes tens of
    /// milliseconds to read, so it is read on other threads while the home page shows.
    /// </summary>
    public static IEnumerable<string> FirstArt(int level, bool landscape)
    {
        var around = JourneyMapLayout.ScrollTile(level);
        return new[] { 0, around - 1, around, around + 1 }.Where(tile => tile >= 0).Distinct()
            .Select(tile => JourneyMapLayout.TileSprite(tile, landscape)).Concat(LevelItem.PlateSprites);
    }

    /// <summary>Starts reading <see cref="FirstArt"/> for the player's level on other threads.</summary>
    public static void ReadArtAhead() =>
        ResManager.ReadAhead(JourneyMapLayout.Atlas, false, FirstArt(JourneyDataManager.Instance?.Level ?? 1, OrientManager.CurrentIsLandscape));

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Panel;
        IsShowAnim = false;
        ShowCustomAnim = false;
        _map.Initialize(RecyclingView.Unbounded, ProvideTile);
    }

    /// <inheritdoc />
    public override void RefreshLocale()
    {
        _titleText.Value = LocaleManager.Translate(TitleKey);
        _caption.Value = LocaleManager.Translate(TitleKey);
        _playText.Value = LocaleManager.Translate(PlayKey);
    }

    /// <summary>
    /// Built ahead, the map lies where it will open, on the tiles round the player's level, and the level's mark is
    /// made there and kept in the effect player's pool, so that the opening frame takes it drawn from there.
    /// </summary>
    public override void PrepareToOpen()
    {
        base.PrepareToOpen();
        _stockMark = true;
        ScrollToCurrent(JourneyDataManager.Instance?.Level ?? 1);
        if (_currentAnchor is not null)
            StockMark();
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        _arg = args is [UiArg arg, ..] ? arg : null;
        var level = JourneyDataManager.Instance?.Level ?? 1;
        _levelText.Value = LocaleManager.TranslateFormat(JourneyHandler.TitleKey, level);
        RemoveMark();
        _currentAnchor = null;
        _currentGroup = null;
        // The tiles may have been filled before this opening, for another level: fill them again.
        _map.RefreshShown();
        ScrollToCurrent(level);
        _settleFrames = SettleFrames;
        AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNameJourneyScr, new ScrShow.SourceEnum(_arg?.source));
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        base.OnClose(callback);
        RemoveMark();
    }

    /// <inheritdoc />
    public override void OnOrientChanged(bool isLandscape)
    {
        base.OnOrientChanged(isLandscape);
        _landscape = isLandscape;
        _topGroup.SetActive(!isLandscape);
        _logo.SetActive(!isLandscape);
        _caption.Owner.SetActive(isLandscape);
        PlacePlayCard(isLandscape);
        if (IsOpen)
        {
            _map.Reset(false);
            ScrollToCurrent(JourneyDataManager.Instance?.Level ?? 1);
            _settleFrames = SettleFrames;
        }
    }

    /// <inheritdoc />
    public override void OnRTLChanged(bool isRTL, bool isLandscape)
    {
        base.OnRTLChanged(isRTL, isLandscape);
        if (isRTL)
            Theme.Mirror.ForRightToLeft(_topGroup);
    }

    /// <inheritdoc />
    protected override IEnumerable<(Button Button, Action OnClick)> Clicks =>
        [(_playButton, OnClickPlay), (_infoButton, OnClickInfo)];

    /// <inheritdoc />
    protected override void OnUpdate(Patience.Toolkit.Timing.FrameTime time)
    {
        if (_settleFrames <= 0 || !IsOpen)
            return;
        _settleFrames--;
        ScrollToCurrent(JourneyDataManager.Instance?.Level ?? 1);
    }

    // The level to play sits a little below the middle of the map, its tile found by the map's own rule.
    private void ScrollToCurrent(int level)
    {
        var tile = JourneyMapLayout.ScrollTile(level);
        var levelTile = JourneyMapLayout.TileOf(level);
        var slot = level - JourneyMapLayout.StartLevel(levelTile);
        var scale = TileScale();
        var rise = JourneyMapLayout.LevelAt(levelTile, slot, TileWidth()).Y * scale;
        if (levelTile < tile)
            rise -= JourneyMapLayout.TileHeight(levelTile) * scale;
        _currentLevelOffset = _map.Owner.Rect!.Size.Y * CurrentLevelHeight;
        _map.MoveTo(tile, _currentLevelOffset - rise);
    }

    private float TileWidth() => _landscape ? JourneyMapLayout.LandscapeWidth : JourneyMapLayout.PortraitWidth;

    private float TileScale()
    {
        var width = _map.Owner.Rect!.Size.X;
        return width > 0 ? width / TileWidth() : 1;
    }

    private ListItem? ProvideTile(RecyclingView view, int index)
    {
        if (index < 0)
            return null;
        var item = view.TakeItem(index == 0 ? HeadTemplate : TileTemplate);
        var group = item.Data as MapItemGroup ?? item.Owner.GetComponentBelow<MapItemGroup>()!;
        item.Data = group;
        item.Owner.BringToFront();
        if (_currentGroup == group)
        {
            RemoveMark();
            _currentGroup = null;
        }
        group.Exit();
        SizeTile(item, group, index);
        group.Enter(index, SetCurrentLevel);
        return item;
    }

    // A tile's art is drawn for the orientation's width and scaled to the map's.
    private void SizeTile(ListItem item, MapItemGroup group, int index)
    {
        var width = TileWidth();
        var scale = TileScale();
        var height = JourneyMapLayout.TileHeight(index);
        item.Owner.Rect!.SizeDelta = new Vector2(0, height * scale);
        var body = group.Body.Rect!;
        body.SizeDelta = new Vector2(width, height);
        body.LocalScale = new Vector3(scale, scale, 1);
        group.Art.Sprite = Frame.Resources.ResManager.GetSpriteFromPool(JourneyMapLayout.Atlas, JourneyMapLayout.TileSprite(index, _landscape), false);
        for (var i = 0; i < group.Levels.Length; i++)
        {
            group.Levels[i].Owner.Rect!.AnchoredPosition = JourneyMapLayout.LevelAt(index, i, width);
            var steps = group.Routes[i].Passed.Children;
            var points = JourneyMapLayout.RouteAt(index, i, width, RouteSteps);
            for (var s = 0; s < steps.Count && s < points.Count; s++)
                steps[s].Rect!.AnchoredPosition = points[s];
        }
    }

    private void SetCurrentLevel(LevelItem anchor, bool isHard, MapItemGroup group)
    {
        _currentAnchor = anchor;
        _currentIsHard = isHard;
        _currentGroup = group;
        if (IsOpening)
        {
            RemoveMark();
            ShowMark();
        }
        else if (_stockMark)
        {
            StockMark();
        }
    }

    // The mark is the catalogue's: halos pulse out from the plate in turn under a bobbing pin, in the hard
    // levels' colour on a hard level.
    private void ShowMark()
    {
        if (MarkRequest() is not { } request || PfxMgr.Inst is not { } pfx)
            return;
        _markInfo = request;
        pfx.Show(_markInfo);
    }

    // Once, on the plate the map opens on: the map is not drawn yet, so the made mark shows nothing until it is asked for.
    private void StockMark()
    {
        _stockMark = false;
        if (MarkRequest() is { } request)
            PfxMgr.Inst?.Stock(request);
    }

    private PfxInfo? MarkRequest()
    {
        if (_currentAnchor is null)
            return null;
        var anchor = _currentAnchor.AnimParent.Transform;
        return new PfxInfo(PfxDefine.ToInt(PfxType.MarkTarget))
        {
            Parent = anchor,
            OriginPos = anchor.Position,
            IsLoop = true,
            arg0 = _currentIsHard ? 1 : 0,
        };
    }

    private void RemoveMark()
    {
        PfxMgr.Inst?.RecyclePfx(_markInfo, null, true);
        _markInfo = default;
    }

    private void OnClickPlay()
    {
        SoundMgr.Inst?.PlaySound(SoundIndex.MouseClick);
        ChessManager.Instance?.JourneyNewGame();
        HomeTabActions.CloseAll(ParentPage, this);
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameJourneyGameBtn, BtnClick.SourceEnum.SourceJourneyScr);
    }

    private void OnClickInfo()
    {
        SoundMgr.Inst?.PlaySound(SoundIndex.MouseClick);
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameHelpBtn, BtnClick.SourceEnum.SourceJourneyScr,
            new ButtonClickInfoExtra(BtnClick.InfoEnum.InfoJourney, null));
        FunctionInfoUILogic.Run(FunctionInfoType.Journey);
    }
}
