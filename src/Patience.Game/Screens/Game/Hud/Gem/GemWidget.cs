using Patience.Game.Features.Gem;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.TableView;
using Patience.Toolkit.Scene;

namespace Patience.Game.Screens.Game.Hud.Gem;

/// <summary>
/// Hosts the gem progress widget on the table while gems are collected in the game: made on first need under its
/// container, applied at every game start while the event applies, withdrawn when the event ends.
/// </summary>
public sealed class GemWidget : BehaviourWidget
{
    private readonly BusListeners _listeners = new();
    SceneObject? _container;
    PermanentRewardWidget? _rewardWidget;
    bool _rewardUpright;
    bool _rewardApplied;

    /// <summary>The progress widget, once made.</summary>
    public PermanentRewardWidget? RewardWidget => _rewardWidget;

    /// <summary>Adds the host to an object of the table's bar; the progress widget goes under <paramref name="container"/>.</summary>
    public static GemWidget Attach(SceneObject owner, SceneObject container)
    {
        var widget = owner.AddComponent<GemWidget>();
        widget._container = container;
        UIBehavioursNode.GemEventInGame ??= IsGemEventInGame;
        return widget;
    }

    /// <summary>Follows game starts and event ends, and shows the widget when gems apply now.</summary>
    public override void Apply()
    {
        DisApply();
        _listeners.Add(MessageCmd.OnChessGameStart, OnGameStart);
        _listeners.Add<int>(MessageCmd.EndRewardGemActivity, OnActivityEnd);
        _listeners.Add<Type>(MessageCmd.OnNodeOpened, OnNodeShownOrHidden);
        _listeners.Add<Type>(MessageCmd.OnNodeClosed, OnNodeShownOrHidden);
        CheckGemActivities();
    }

    /// <summary>Stops following and withdraws the widget.</summary>
    public override void DisApply()
    {
        _listeners.RemoveAll();
        DisApplyRewardWidget();
    }

    /// <summary>Landscape takes the upright plate, portrait the strip: a widget of the other shape is made anew.</summary>
    public override void OnAfterOrientChanged(bool isLandscape)
    {
        if (_rewardWidget is null || _rewardUpright == isLandscape)
            return;
        var shown = _rewardApplied;
        DisApplyRewardWidget();
        _rewardWidget.Owner.Destroy();
        _rewardWidget = null;
        if (shown)
            ApplyWidget();
    }

    /// <summary>Whether gems are collected in the game now, for the bar's own layout.</summary>
    public static bool IsGemEventInGame() => GemDataManager.Instance is { IsOpenRewardGemGame: true, IsGemOpen: true };

    // The game announces its start before its listeners have settled whether gems apply to it: look a frame later.
    void OnGameStart() => Delay(0, CheckGemActivities);

    void OnActivityEnd(int id)
    {
        _ = id;
        CheckGemActivities();
    }

    void CheckGemActivities()
    {
        DisApplyRewardWidget();
        if (IsGemEventInGame())
            ApplyWidget();
    }

    void ApplyWidget()
    {
        if (_rewardWidget is null)
        {
            _rewardUpright = OrientManager.CurrentIsLandscape;
            _rewardWidget = PermanentRewardWidgetLayout.Create(_rewardUpright);
            _rewardWidget.Owner.SetParent(_container ?? Owner, keepWorld: false);
            _rewardWidget.Clicked = OpenLadder;
        }
        _rewardWidget.Apply();
        _rewardApplied = true;
        ShowUnlessCovered();
        // In portrait the plate floats over the piles' foot: the piles close up above it.
        TableView.Table.CardTableNode.Current?.SetPortraitFloorLift(TableView.Table.CardTableNode.PortraitFloorLift);
    }

    void DisApplyRewardWidget()
    {
        if (_rewardWidget is null)
            return;
        _rewardWidget.DisApply();
        _rewardApplied = false;
        _rewardWidget.Owner.SetActive(false);
        TableView.Table.CardTableNode.Current?.SetPortraitFloorLift(0);
    }

    // The results panel is as tall as its content and in landscape reaches down over the plate in the column
    // beside the piles: with the game over there is nothing left to collect, so the plate steps aside meanwhile.
    static bool ResultsCoverPlate() =>
        OrientManager.CurrentIsLandscape && MainPage.Instance?.FindNode(typeof(Result.RoyalResultNode)) is { IsOpening: true };

    void OnNodeShownOrHidden(Type type)
    {
        if (type == typeof(Result.RoyalResultNode))
            ShowUnlessCovered();
    }

    void ShowUnlessCovered() => _rewardWidget?.Owner.SetActive(_rewardApplied && !ResultsCoverPlate());

    static void OpenLadder()
    {
        Services.Analytics.AnalyzeMgr.SendBtnClick(Services.Analytics.Events.BtnClick.BtnNameEnum.BtnNameEventBtn, Services.Analytics.Events.BtnClick.SourceEnum.SourceGameScr);
        MainPage.Instance?.OpenNode<Home.Events.GemRewardNode>(OpenPolicy.Default);
    }
}
