using Patience.Game.Features.Common;
using Patience.Game.Frame.Logic;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Widgets;
using HomeNodeType = Patience.Game.Screens.Home.HomeNodeManager.HomeNodeType;

namespace Patience.Game.Screens.Home.Navigation;

/// <summary>
/// The home tab bar: deck, home, journey and challenge. A press slides to the tab's screen; a locked tab
/// greys out and its press shows a balloon with the level that opens it.
/// </summary>
public sealed partial class HomeBehaviourNode : Node
{
    /// <summary>The unlock balloon's translation key; one placeholder for the level.</summary>
    public const string UnlockKey = "794";

    /// <summary>Seconds the balloon stays before it fades.</summary>
    public const float BalloonSeconds = 2.5f;

    /// <summary>Seconds of the balloon's fade.</summary>
    public const float BalloonFadeSeconds = 0.25f;

    private readonly Action _updateButtonStatus;
    private readonly Dictionary<ConditionFunction, HomeBehaviourItem> _funcRectTransforms = [];
    private HomeNodeType _currentNodeType = HomeNodeType.HomePage;
    private string? _unlockDesc;

    /// <summary>Makes the node; the page sets it up from its template.</summary>
    public HomeBehaviourNode() => _updateButtonStatus = UpdateButtonStatus;

    /// <summary>The deck tab.</summary>
    public HomeBehaviourItem DeckTab => _deckPacketBehaviour;

    /// <summary>The home tab.</summary>
    public HomeBehaviourItem HomeTab => _homePageBehaviour;

    /// <summary>The journey tab.</summary>
    public HomeBehaviourItem JourneyTab => _journeyBehaviour;

    /// <summary>The daily-challenge tab.</summary>
    public HomeBehaviourItem DcTab => _dcBehaviour;

    /// <summary>The text of the balloon now showing, or null.</summary>
    public string? BalloonText => _balloon.ActiveSelf ? _balloonText.Value : null;

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Panel;
        IsShowAnim = false;
        _funcRectTransforms[ConditionFunction.Deck] = _deckPacketBehaviour;
        _funcRectTransforms[ConditionFunction.Journey] = _journeyBehaviour;
        _funcRectTransforms[ConditionFunction.DailyChallenge] = _dcBehaviour;
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        ListenWhileOpen(MessageCmd.OnLevelUp, _updateButtonStatus);
        ListenWhileOpen(MessageCmd.StageScoreChange, _updateButtonStatus);
        ListenWhileOpen(MessageCmd.OnRefreshActivity, _updateButtonStatus);
        UpdateButtonStatus();
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        base.OnClose(callback);
        HideBalloon();
    }

    /// <inheritdoc />
    public override void RefreshLocale()
    {
        foreach (var tab in Tabs())
            tab.RefreshLocale();
    }

    /// <inheritdoc />
    public override void OnOrientChanged(bool isLandscape)
    {
        base.OnOrientChanged(isLandscape);
        _horBg.SetActive(isLandscape);
        _verBg.SetActive(!isLandscape);
        SetUIStateForPlatform(isLandscape);
        foreach (var tab in Tabs())
            tab.OnOrientChanged(isLandscape);
        HideBalloon();
    }

    /// <inheritdoc />
    /// <remarks>Right to left the tabs run challenge, journey, home, deck, so the slides between them turn round too.</remarks>
    protected override bool MirrorsForRightToLeft => true;

    /// <summary>Marks the tab of a home screen as current; the daily-challenge tab stands for both challenges.</summary>
    public void SetNodeType(HomeNodeType nodeType)
    {
        LoseFocus();
        if (TabOf(nodeType) is not { } tab)
            return;
        tab.OnClickMe();
        _currentNodeType = nodeType;
    }

    /// <summary>Greys the tabs whose feature is locked.</summary>
    public void UpdateButtonStatus()
    {
        _dcBehaviour.SetLockState(!CommonHandler.IsConditionFunctionMet(ConditionFunction.DailyChallenge));
        _journeyBehaviour.SetLockState(!CommonHandler.IsConditionFunctionMet(ConditionFunction.Journey));
        _deckPacketBehaviour.SetLockState(!CommonHandler.IsConditionFunctionMet(ConditionFunction.Deck));
        _homePageBehaviour.SetLockState(false);
    }

    /// <summary>Every tab loses focus.</summary>
    public void LoseFocus()
    {
        foreach (var tab in Tabs())
            tab.OnLoseFocus();
    }

    /// <summary>The home tab: a slide to the home page.</summary>
    public void OnClickHomePage()
    {
        if (IsCurrent(HomeNodeType.HomePage, _homePageBehaviour))
            return;
        HomeNodeManager.ClickPage(HomeNodeType.HomePage, [new UiArg { source = GetSrcShowSource() }]);
        Finish(HomeNodeType.HomePage, _homePageBehaviour, BtnClick.BtnNameEnum.BtnNameHomeBtn);
        PlayClick();
    }

    /// <summary>The daily-challenge tab: the same as the stage challenge's.</summary>
    public void OnClickDcPage() => OnClickBuffDcPage();

    /// <summary>The stage challenge's tab, through its mediator.</summary>
    public void OnClickBuffDcPage()
    {
        if (IsCurrent(HomeNodeType.BuffDc, _dcBehaviour))
            return;
        PlayClick();
        if (!CheckFunc(ConditionFunction.DailyChallenge))
        {
            AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameLockBtn, BtnSource(), new ButtonClickInfoExtra(BtnClick.InfoEnum.InfoDc, null));
            return;
        }
        UILogicMgr.Inst?.DoLogic<BuffDcUILogic>(new BuffDcUILogicArg(GetSrcShowSource(), HomePageOpenType.Click, true, System.Numerics.Vector3.Zero));
        Finish(HomeNodeType.BuffDc, _dcBehaviour, BtnClick.BtnNameEnum.BtnNameDcBtn);
    }

    /// <summary>The journey tab: a slide to the journey map.</summary>
    public void OnClickJourneyPage()
    {
        if (IsCurrent(HomeNodeType.Journey, _journeyBehaviour))
            return;
        PlayClick();
        if (!CheckFunc(ConditionFunction.Journey))
            return;
        HomeNodeManager.ClickPage(HomeNodeType.Journey, [new UiArg { source = GetSrcShowSource() }]);
        Finish(HomeNodeType.Journey, _journeyBehaviour, BtnClick.BtnNameEnum.BtnNameJourneyBtn);
    }

    /// <summary>The deck tab, through the deck collection's mediator.</summary>
    public void OnClickDeckPacketPage()
    {
        if (IsCurrent(HomeNodeType.DeckPacket, _deckPacketBehaviour))
            return;
        PlayClick();
        if (!CheckFunc(ConditionFunction.Deck))
        {
            AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameLockBtn, BtnSource(), new ButtonClickInfoExtra(BtnClick.InfoEnum.InfoDeck, null));
            return;
        }
        UILogicMgr.Inst?.DoLogic<DeckCollectionUILogic>(new DeckCollectionUILogicArg { Source = GetSrcShowSource(), OpenType = HomePageOpenType.Click });
        Finish(HomeNodeType.DeckPacket, _deckPacketBehaviour, BtnClick.BtnNameEnum.BtnNameDeckBtn);
    }

    /// <summary>Whether the feature is open; when not, its tab shows the unlock balloon.</summary>
    public bool CheckFunc(ConditionFunction function)
    {
        if (CommonHandler.IsConditionFunctionMet(function))
            return true;
        if (_funcRectTransforms.TryGetValue(function, out var tab))
            ShowUnlockTip(tab, function);
        return false;
    }

    /// <summary>The balloon over a locked tab with the level that opens its feature.</summary>
    public void ShowUnlockTip(HomeBehaviourItem tab, ConditionFunction function)
    {
        _unlockDesc ??= LocaleManager.Translate(UnlockKey);
        SafeFormat.TryFormat(_unlockDesc, [CommonHandler.GetUnlockLv(function)], out var text);
        ShowBalloon(tab, text);
    }

    /// <summary>The screen source of the current tab, given to the screen a press opens.</summary>
    public string GetSrcShowSource() => _currentNodeType switch
    {
        HomeNodeType.DeckPacket => "card_scr",
        HomeNodeType.Journey => "journey_scr",
        HomeNodeType.Dc or HomeNodeType.BuffDc => "dc_scr",
        _ => "homepage_scr",
    };

    /// <summary>The button-click source of the current tab (the same strings as the screen sources).</summary>
    public string GetBtnClickSource() => GetSrcShowSource();

    /// <summary>Lifts the bar over the bottom blank some screens keep; none on the desktop.</summary>
    public void SetUIStateForPlatform(bool isLandscape)
    {
        var lift = isLandscape ? LandscapeBarLift : BarLift + (ParentPage?.GetAdaptiveBottomBlankHeight() ?? 0);
        _innerButtonGroup.AnchoredPosition = _innerButtonGroup.AnchoredPosition with { Y = lift };
    }

    /// <inheritdoc />
    protected override IEnumerable<(Button Button, Action OnClick)> Clicks =>
    [
        (_homePageBehaviour.Button, OnClickHomePage),
        (_dcBehaviour.Button, OnClickDcPage),
        (_journeyBehaviour.Button, OnClickJourneyPage),
        (_deckPacketBehaviour.Button, OnClickDeckPacketPage),
    ];

    private static void PlayClick() => SoundMgr.Inst?.PlaySound(SoundIndex.MouseClick);

    private BtnClick.SourceEnum BtnSource() => new(GetBtnClickSource());

    private IEnumerable<HomeBehaviourItem> Tabs() => [_deckPacketBehaviour, _homePageBehaviour, _journeyBehaviour, _dcBehaviour];

    private HomeBehaviourItem? TabOf(HomeNodeType type) => type switch
    {
        HomeNodeType.DeckPacket => _deckPacketBehaviour,
        HomeNodeType.HomePage => _homePageBehaviour,
        HomeNodeType.Journey => _journeyBehaviour,
        HomeNodeType.Dc or HomeNodeType.BuffDc => _dcBehaviour,
        _ => null,
    };

    // A press on the current tab only replays its pop; no sound, no event, no change.
    private bool IsCurrent(HomeNodeType own, HomeBehaviourItem tab)
    {
        var current = _currentNodeType == HomeNodeType.Dc ? HomeNodeType.BuffDc : _currentNodeType;
        if (current != own || (own == HomeNodeType.BuffDc && _currentNodeType == HomeNodeType.Dc))
            return false;
        tab.OnRepeatClick();
        return true;
    }

    private void Finish(HomeNodeType type, HomeBehaviourItem tab, BtnClick.BtnNameEnum button)
    {
        LoseFocus();
        tab.OnClickMe();
        AnalyzeMgr.SendBtnClick(button, BtnSource());
        _currentNodeType = type;
        HideBalloon();
    }

    private void ShowBalloon(HomeBehaviourItem tab, string text)
    {
        _balloonText.Value = text;
        _balloon.KillTweens();
        _balloonGroup.KillTweens();
        _balloonGroup.Alpha = 1;
        _balloon.SetActive(true);
        _balloon.BringToFront();
        PlaceBalloon(tab);
        _balloonGroup.FadeTo(1, BalloonSeconds).CompleteAction += () =>
            _balloonGroup.FadeTo(0, BalloonFadeSeconds).CompleteAction += HideBalloon;
    }

    private void HideBalloon()
    {
        if (_balloon is null)
            return;
        _balloonGroup.KillTweens();
        _balloon.SetActive(false);
    }
}
