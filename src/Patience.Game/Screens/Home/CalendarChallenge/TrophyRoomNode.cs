using Patience.Game.Features.Dc;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.CalendarChallenge;

/// <summary>
/// The trophy room: one cup per month of daily challenges since January 2019, on shelves grouped by year, the
/// current month on a lit base. It only shows; it opens at the newest year.
/// </summary>
public sealed partial class TrophyRoomNode : ArrangedNode
{
    /// <summary>The title's key.</summary>
    public const string TitleKey = "31";

    /// <summary>Seconds of the scroll down to the newest year at opening.</summary>
    public const float ScrollSeconds = 0.1f;

    private TextGraphic _title = null!;
    private Button _close = null!;
    private ScrollView _scrollRect = null!;
    private TrophyRoomNodeArg _arg = new("");
    private readonly List<TextGraphic> _trophyTitleObjs = [];
    private readonly List<SceneObject> _trophyContainers = [];
    private readonly List<TrophyItem> _trophyItemObjs = [];

    /// <summary>The opening argument.</summary>
    public TrophyRoomNodeArg Arg => _arg;

    /// <summary>The close button.</summary>
    public Button CloseButton => _close;

    /// <summary>The scroll view.</summary>
    public ScrollView Scroll => _scrollRect;

    /// <summary>The year headings, in order.</summary>
    public IReadOnlyList<TextGraphic> YearTitles => _trophyTitleObjs;

    /// <summary>The months, in order: month j of year i is number 12 × i + j.</summary>
    public IReadOnlyList<TrophyItem> Items => _trophyItemObjs;

    /// <summary>Opens the room on a page with the screen it is opened from.</summary>
    public static TrophyRoomNode? Open(Page? page, string source) =>
        (page ?? MainPage.Instance)?.OpenNode<TrophyRoomNode>(OpenPolicy.Default, new TrophyRoomNodeArg(source));

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Effect;
        OutAnimationCallback = AfterClose;
        BuildYears();
    }

    /// <inheritdoc />
    public override void RefreshLocale() => _title.Value = LocaleManager.Translate(TitleKey);

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        _arg = args is [TrophyRoomNodeArg arg, ..] ? arg : new TrophyRoomNodeArg("");
        AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNameTrophyScr, new ScrShow.SourceEnum(_arg.Source));
        _close.Clicked += OnClickClose;
        BuildYears();
        SoundMgr.Inst?.PlaySound(SoundIndex.Popup);
        ScrollToNow();
    }

    // What exists now: a heading and a shelf per year, a cup per month; a new month or year adds its objects.
    private void BuildYears()
    {
        if (DcDataManager.Inst is not { } dc)
            return;
        var years = dc.GetTrophyDataList();
        for (var i = 0; i < years.Count; i++)
        {
            if (i >= _trophyTitleObjs.Count)
                AddYear();
            _trophyTitleObjs[i].Value = years[i].Year;
            var months = years[i].Trophies;
            for (var j = 0; j < months.Count; j++)
            {
                var n = (12 * i) + j;
                if (n >= _trophyItemObjs.Count)
                    AddMonth(_trophyContainers[i]);
                _trophyItemObjs[n].BindData(months[j]);
            }
        }
        Arrange(OrientManager.CurrentIsLandscape);
    }

    private void ScrollToNow()
    {
        _scrollRect.StopMovement();
        _scrollRect.NormalizedPosition = new System.Numerics.Vector2(0, 1);
        if (Owner.World is null)
        {
            _scrollRect.NormalizedPosition = System.Numerics.Vector2.Zero;
            return;
        }
        var scroll = TweenManager.For(Owner.World).To<float, FloatMath>(_scrollRect, static o => ((ScrollView)o).NormalizedPosition.Y,
            static (o, v) => ((ScrollView)o).NormalizedPosition = new System.Numerics.Vector2(0, v), 0, ScrollSeconds);
        scroll.Ease = Ease.InElastic;
    }

    private void OnClickClose()
    {
        SoundMgr.Inst?.PlaySound(SoundIndex.Dropdown);
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameCloseBtn, BtnClick.SourceEnum.SourceTrophyScr);
        ParentPage?.CloseNode(GetType(), true);
    }

    private void AfterClose()
    {
        _close.Clicked -= OnClickClose;
        foreach (var item in _trophyItemObjs)
            item.Release();
    }
}
