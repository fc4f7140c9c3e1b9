using Patience.Game.Features.Common;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Records;
using Patience.Game.Persistence.Store;
using Patience.Toolkit.Scene;

namespace Patience.Game.Screens.Home.Navigation;

/// <summary>
/// The home page's recommendation: the daily challenge for a player who plays it, or once it is open, else
/// a classic game. The first ready entry of a fixed priority queue shows; the views are made on first use.
/// </summary>
public sealed class RecommendedGroup : Component
{
    private readonly BusListeners _listeners = new();
    /// <summary>Days back, with today, in which a completed challenge counts as playing it often.</summary>
    public const int FrequentDays = 7;

    private readonly List<RecommendedGroupItem> _recommendedGroupItems = [];
    private readonly Action _onPreviewEnter;
    private readonly Action _onPreviewExit;
    private readonly Action<int> _onCrossDay;
    private List<ShowQueueItem> _showQueue = [];
    private SceneObject? _content;
    private int _showQueueIndex;
    private ClassicRecommend? _classic;
    private DcRecommend? _dc;

    /// <summary>Makes the component; <see cref="Init"/> readies it.</summary>
    public RecommendedGroup()
    {
        _onPreviewEnter = OnDeskPreviewEnter;
        _onPreviewExit = OnDeskPreviewExit;
        _onCrossDay = RefreshDc;
    }

    /// <summary>The recommendation now showing, or null.</summary>
    public RecommendedGroupItem? Showing => _recommendedGroupItems.FirstOrDefault(v => v.Owner.ActiveSelf);

    /// <summary>The classic view once made.</summary>
    public ClassicRecommend? Classic => _classic;

    /// <summary>Builds the queue under the parent that will hold the views.</summary>
    public void Init(SceneObject content)
    {
        _content = content;
        _recommendedGroupItems.Clear();
        _showQueue =
        [
            new ShowQueueItem(2, IsClassicShow, ShowClassic),
            new ShowQueueItem(1, IsDcUnlock, ShowDc),
            new ShowQueueItem(0, IsDcPlayFrequently, ShowDc),
        ];
        _showQueue = [.. _showQueue.OrderBy(item => item.OrderIndex)];
    }

    /// <summary>The home page opened: decide, and follow the preview and the day.</summary>
    public void Enter()
    {
        ShowGroup();
        _listeners.Add(MessageCmd.OnEnterPreview, _onPreviewEnter);
        _listeners.Add(MessageCmd.OnExitPreview, _onPreviewExit);
        _listeners.Add(MessageCmd.OnCrossDay, _onCrossDay);
    }

    /// <summary>The home page closed.</summary>
    public void Exit()
    {
        HideAllGroups();
        _listeners.RemoveAll();
    }

    /// <summary>Shows the first ready entry of the queue; the classic one always is.</summary>
    public void ShowGroup()
    {
        HideAllGroups();
        for (var i = 0; i < _showQueue.Count; i++)
        {
            if (!_showQueue[i].IsReady())
                continue;
            _showQueue[i].ShowGroup();
            _showQueueIndex = i;
            return;
        }
    }

    /// <summary>Hides every view made so far.</summary>
    public void HideAllGroups()
    {
        foreach (var item in _recommendedGroupItems)
            item.Hide();
    }

    /// <summary>Shows again the entry shown last, without testing it again.</summary>
    public void RecoverGroup()
    {
        if (_showQueueIndex < _showQueue.Count)
            _showQueue[_showQueueIndex].ShowGroup();
    }

    /// <summary>A new day: decide again.</summary>
    public void RefreshDc(int days) => ShowGroup();

    /// <summary>The table preview covers home: nothing shows.</summary>
    public void OnDeskPreviewEnter() => HideAllGroups();

    /// <summary>The table preview ended.</summary>
    public void OnDeskPreviewExit() => RecoverGroup();

    /// <summary>Not completed today, and completed on one of the last days.</summary>
    public bool IsDcPlayFrequently() => IsDcUnlock() && !IsCompleted(StoreEnvironment.Now.Date) && HasWinDcInSevenDays();

    /// <summary>Whether any day from today back seven days is a completed challenge.</summary>
    public bool HasWinDcInSevenDays()
    {
        var today = StoreEnvironment.Now.Date;
        for (var back = 0; back <= FrequentDays; back++)
        {
            if (IsCompleted(today.AddDays(-back)))
                return true;
        }
        return false;
    }

    /// <summary>Whether the daily challenge is open.</summary>
    public bool IsDcUnlock() => CommonHandler.IsConditionFunctionMet(ConditionFunction.DailyChallenge);

    /// <summary>The classic game is always on offer.</summary>
    public bool IsClassicShow() => true;

    /// <summary>Shows the daily challenge's view, made on first use.</summary>
    public void ShowDc() => (_dc ??= Make(DcRecommend.Create)).Show();

    /// <summary>Shows the classic game's view, made on first use.</summary>
    public void ShowClassic() => (_classic ??= Make(ClassicRecommend.Create)).Show();

    private static bool IsCompleted(DateTime date) => DcData.Data?.CompletedDateTimes.Contains(DcData.DayNumber(date)) == true;

    private T Make<T>(Func<SceneObject, T> create)
        where T : RecommendedGroupItem
    {
        var view = create(_content ?? Owner);
        // A view is made on first use, after its page may have been mirrored: it mirrors itself, and a page
        // mirrored later passes over it.
        if (LocaleManager.IsRtl())
            Theme.Mirror.ForRightToLeft(view.Owner);
        view.Init();
        _recommendedGroupItems.Add(view);
        return view;
    }
}
