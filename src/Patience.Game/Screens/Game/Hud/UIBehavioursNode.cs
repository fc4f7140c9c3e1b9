using System.Globalization;
using System.Numerics;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Handlers;
using Patience.Game.Engine.Model;
using Patience.Game.Features.Journey;
using Patience.Game.Frame.Logic;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Records;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.Services.Support;
using Patience.Game.TableView;
using Patience.Game.TableView.Sound;
using Patience.Game.Theme;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Tasks;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Hud;

/// <summary>
/// The heads-up display over the card table: the game's caption, settings and back buttons, the top
/// information bar, the auto-complete button, a tip bar, and a bottom bar with the props that slides away
/// after a while and comes back on a tap of the table. It hosts the HUD widgets and passes its lifecycle on
/// to them, and tells the table where dragged cards may go and where the wand button is.
/// </summary>
public sealed partial class UIBehavioursNode : Node
{
    /// <summary>Seconds the bottom bar stays up before it hides by itself.</summary>
    public const float BottomShowTime = 120f;

    /// <summary>How far below the screen the hidden bar sits.</summary>
    public const float BottomHeight = 400f;

    /// <summary>Height of the shown bar above the page's bottom blank.</summary>
    public const float BottomUpPos = 120f;

    /// <summary>Seconds of a slide of the bar.</summary>
    public const float BottomSlideSeconds = 0.3f;

    /// <summary>Seconds of the pull-up arrow's fade.</summary>
    public const float ArrowFadeSeconds = 0.25f;

    /// <summary>Seconds of the tip bar's fade in.</summary>
    public const float TipFadeSeconds = 1f;

    /// <summary>Auto-complete button's key.</summary>
    public const string AutoFillKey = "169";

    /// <summary>The settings screen opened by the settings button.</summary>
    public const string SettingsNodeName = "SimpleSettingsNode";

    // The caption key of each kind of game that has a plain one.
    private static readonly Dictionary<GameType, string> CaptionKeys = new()
    {
        [GameType.Random] = "1",
        [GameType.Winning] = "5",
        [GameType.Activity] = "191",
    };

    private const string DcCaptionKey = "2";

    private Rect _topTrans = null!;
    private BehaviourTopWidget _topInfo = null!;
    private Transform _gameInfoAnim = null!;
    private TextGraphic _gameInfoText = null!;
    private Button _settingsBtn = null!;
    private Settings.SettingsRedDot _settingsRedDot = null!;
    private SceneObject _themeRedPoint = null!;
    private Button _backBtn = null!;
    private TextGraphic _tipStepText = null!;
    private FadeGroup _tipBarGroup = null!;
    private Curve _tipCurve = null!;
    private Tween? _tipBarHandler;
    private TextGraphic _autoFillText = null!;
    private Button _autoFillBtn = null!;
    private SceneObject _autoFillObj = null!;
    private Rect _bottomTrans = null!;
    private FadeGroup _bottomArrow = null!;
    private BehaviourFloatWidget _floatWidget = null!;
    private Routine? _bottomLoop;
    private bool _isBottomMoving;
    private bool _isBottomShow = true;
    private float _currentBottomTime;
    private bool _isBottomFrozen;
    private Tween? _bottomHandler;
    private FadeGroup _gameTaskGroup = null!;
    private Transform _gameTaskTrans = null!;
    private bool _isUnlockGameTask;
    private BehaviourWidget[] _behaviourWidgets = [];
    private BehaviourPropBarController _propController = null!;
    private Rect _bottomLimit = null!;
    private DateTime? _captionDate;

    private readonly Action _onGameStart;
    private readonly Action _onGameWin;
    private readonly Action _onBackground;
    private readonly Action _onRefreshAutoFill;
    private readonly Action<bool> _onAfterOrient;
    private readonly Action _onGameTaskUnlock;
    private readonly Action<PropType> _onPropUsed;
    private readonly Action<int> _onUndoGuide;
    private readonly Action _onDrawResetAtFail;

    /// <summary>Makes the node.</summary>
    public UIBehavioursNode()
    {
        _onGameStart = OnChessGameStart;
        _onGameWin = () => SetAutoFillButton(false);
        _onBackground = SwitchBottom;
        _onRefreshAutoFill = RefreshAutoFillButton;
        _onAfterOrient = OnAfterOrientChanged;
        _onGameTaskUnlock = OnGameTaskUnlock;
        _onPropUsed = type =>
        {
            if (type == PropType.Undo)
                RefreshAutoFillButton();
        };
        _onUndoGuide = _ => BringBottomUp();
        _onDrawResetAtFail = BringBottomUp;
    }

    /// <summary>The HUD of the main page, once made.</summary>
    public static UIBehavioursNode? Instance { get; private set; }

    /// <summary>Its world y is the floor onto which the win-drop celebration lets cards fall.</summary>
    public Rect WinEffectFloor { get; private set; } = null!;

    /// <summary>The top information bar.</summary>
    public BehaviourTopWidget TopInfo => _topInfo;

    /// <summary>The prop bars and the one in use.</summary>
    public BehaviourPropBarController PropController => _propController;

    /// <summary>The settings button.</summary>
    public Button SettingsButton => _settingsBtn;

    /// <summary>The unread help replies on the settings button.</summary>
    public Settings.SettingsRedDot SettingsRedDot => _settingsRedDot;

    /// <summary>The back button.</summary>
    public Button BackButton => _backBtn;

    /// <summary>The theme's red point on the settings button.</summary>
    public SceneObject ThemeRedPoint => _themeRedPoint;

    /// <summary>The auto-complete button.</summary>
    public Button AutoFillButton => _autoFillBtn;

    /// <summary>The game's caption.</summary>
    public string Caption => _gameInfoText.Value;

    /// <summary>The tip bar's text.</summary>
    public string TipText => _tipStepText.Value;

    /// <summary>The tip bar's opacity.</summary>
    public float TipAlpha => _tipBarGroup.Alpha;

    /// <summary>Whether the bottom bar is up or sliding up.</summary>
    public bool IsBottomShow => _isBottomShow;

    /// <summary>Whether a slide of the bottom bar runs.</summary>
    public bool IsBottomMoving => _isBottomMoving;

    /// <summary>Whether the auto-hide count runs.</summary>
    public bool IsAutoHideRunning => _bottomLoop is { IsDone: false };

    /// <summary>Seconds the bar has been up, as the auto-hide count has it.</summary>
    public float CurrentBottomTime => _currentBottomTime;

    /// <summary>The bottom bar's height now.</summary>
    public float BottomY => _bottomTrans.AnchoredPosition.Y;

    /// <summary>The pull-up arrow's opacity.</summary>
    public float ArrowAlpha => _bottomArrow.Alpha;

    /// <summary>Whether the auto-complete button shows.</summary>
    public bool IsAutoFillShown => _autoFillObj.ActiveSelf;

    /// <summary>Whether the settings button shows.</summary>
    public bool IsSettingsShown => _settingsBtn.Owner.ActiveSelf;

    /// <summary>Forgets the single instance and the quit hook.</summary>
    internal static void Reset()
    {
        Instance = null;
        QuitGame = null;
    }

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Instance = this;
        IsShowAnim = false;
        ShowCustomAnim = false;
        Layer = UILayer.Panel;
        _autoFillText.Value = LocaleManager.Translate(AutoFillKey);
        _settingsBtn.Clicked += OnClickSetting;
        _backBtn.Clicked += OnClickBack;
        _autoFillBtn.Clicked += OnClickAutoFill;
        InitGameTask();
        ForceHideBottom();
        var landscape = OrientManager.CurrentIsLandscape;
        foreach (var widget in _behaviourWidgets)
            widget.OnAfterOrientChanged(landscape);
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        foreach (var widget in _behaviourWidgets)
            widget.Apply();
        _settingsRedDot.Enter();
        // The count starts here and stops again at once: after opening the bar is up with no countdown.
        StartBottomLoop();
        _bottomArrow.Alpha = 0;
        RefreshAutoFillButton();
        ForceShowBottom();
        SetBottomFrozen(false, true);
        // The game may have started before the HUD opened (a launch link deals at once): caption it now too.
        SetCaption();
        ShowSettingsBtn();
        var source = args is [string s, ..] ? s : args is [UiArg { source: { } a }, ..] ? a : null;
        AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNameGameScr, new ScrShow.SourceEnum(source));
        Subscribe();
        // The wand flies out of the button of the bar in use.
        if (TableView.Cards.ChessView.Instance is { } table)
            table.MagicWandView.WandButtonPosition = GetMagicWandPos;
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        _settingsRedDot.Exit();
        foreach (var widget in _behaviourWidgets)
            widget.DisApply();
        base.OnClose(callback);
    }

    /// <inheritdoc />
    public override void OnOrientChanged(bool isLandscape)
    {
        _gameInfoAnim?.KillTweens(complete: true);
        base.OnOrientChanged(isLandscape);
        ApplyOrientation(isLandscape);
        WriteDcCaption();
        foreach (var widget in _behaviourWidgets)
            widget.OnOrientationChanged(isLandscape);
    }

    /// <inheritdoc />
    public override void OnRTLChanged(bool isRTL, bool isLandscape)
    {
        base.OnRTLChanged(isRTL, isLandscape);
        RefreshTopPos();
        FreshBottomPos();
        var landscape = OrientManager.CurrentIsLandscape;
        foreach (var widget in _behaviourWidgets)
            widget.OnRtlChanged(isRTL, landscape);
    }

    /// <summary>World y of the top bar: dragged cards stay below it.</summary>
    public float GetCardMoveLimit() => _topInfo.Transform.Position.Y;

    /// <summary>World y of the top bar's lower edge: what rises from a card stays below it to be read.</summary>
    public float GetTopBarFloor()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        _topTrans.GetWorldCorners(corners);
        return MathF.Min(corners[0].Y, corners[2].Y);
    }

    /// <summary>World y of the bottom limit: dragged cards stay above it.</summary>
    public float GetCardBottomLimit() => _bottomLimit.Position.Y;

    /// <summary>World position of the wand button of the bar in use, or zero without one.</summary>
    public Vector3 GetMagicWandPos() =>
        _propController.ActiveBar?.GetPropItem(PropType.MagicWand) is { } wand ? wand.Transform.Position : Vector3.Zero;

    /// <summary>Shows or hides the auto-complete button.</summary>
    public void SetAutoFillButton(bool isShow)
    {
        _autoFillObj.SetActive(isShow);
        if (!isShow)
            return;
        // The gem event's plate floats in the same place: the main action stands clear above it and takes the press.
        _autoFillObj.SiblingIndex = int.MaxValue;
        PlaceAutoFill(OrientManager.CurrentIsLandscape);
    }

    /// <summary>The settings button shows unless the game is a fortune game.</summary>
    public void ShowSettingsBtn() => _settingsBtn.Owner.SetActive(!HudGame.IsFortune);

    /// <summary>
    /// Shows a text in the tip bar: a standing one stays, a passing one fades as the tip curve says. With
    /// <paramref name="cardsBottom"/> (the world height of the lowest card's foot) the bar drops below the
    /// cards where it would lie over them.
    /// </summary>
    public void ShowTipBar(string message, bool isStand, float? cardsBottom = null)
    {
        HideTipBar();
        PlaceTipBar();
        if (cardsBottom is { } bottom)
            KeepTipBelow(bottom);
        _tipStepText.Value = message;
        _tipBarHandler = _tipBarGroup.FadeTo(1, TipFadeSeconds);
        if (!isStand)
            _tipBarHandler.EaseCurve = _tipCurve;
    }

    // The tip's own place, or just above the floating event widgets when they show and stand in its way.
    private void PlaceTipBar()
    {
        var resting = OrientManager.CurrentIsLandscape ? LandscapeTipY : PortraitTipY;
        var content = _floatWidget.Content;
        var shown = GemSlot.Children.Any(c => c.ActiveInHierarchy);
        var clear = _floatWidget.RestingY + content.SizeDelta.Y + Space.Small + (TipHeight / 2);
        var y = shown ? MathF.Max(resting, clear) : resting;
        _tipRect.AnchoredPosition = new Vector2(_tipRect.AnchoredPosition.X, y);
    }

    // Long piles reach the tip's place: the tip then stands in the strip between their foot and the screen's.
    private void KeepTipBelow(float cardsBottom)
    {
        var parent = _tipRect.Owner.Parent!.Transform;
        var limit = parent.InverseTransformPoint(new Vector3(0, cardsBottom, 0)).Y - TipClearance;
        Span<Vector3> corners = stackalloc Vector3[4];
        _tipRect.GetWorldCorners(corners);
        var top = parent.InverseTransformPoint(corners[1]).Y;
        if (top <= limit)
            return;
        var lowest = (TipHeight / 2) + TipClearance;
        var y = MathF.Max(_tipRect.AnchoredPosition.Y - (top - limit), lowest);
        _tipRect.AnchoredPosition = _tipRect.AnchoredPosition with { Y = y };
    }

    /// <summary>The tip bar's rectangle.</summary>
    public Rect TipRect => _tipRect;

    /// <summary>Ends a running tip at once and hides the bar.</summary>
    public void HideTipBar()
    {
        if (_tipBarHandler is { IsDone: false } running)
            running.Kill(complete: true);
        _tipBarHandler = null;
        _tipBarGroup.Alpha = 0;
    }

    /// <summary>Pauses or resumes the auto-hide count, and slides the bar to <paramref name="show"/> when it differs.</summary>
    public void SetBottomFrozen(bool isFrozen, bool show)
    {
        _isBottomFrozen = isFrozen;
        if (show == _isBottomShow)
            return;
        _isBottomMoving = false;
        _bottomHandler?.Kill();
        SwitchBottom();
    }

    /// <summary>The bar up at once, with no countdown.</summary>
    public void ForceShowBottom()
    {
        _bottomHandler?.Kill();
        StopBottomLoop();
        _isBottomShow = true;
        _bottomTrans.AnchoredPosition = _bottomTrans.AnchoredPosition with { Y = UpPos };
        _bottomArrow.KillTweens();
        _bottomArrow.Alpha = 0;
        _isBottomMoving = false;
        _floatWidget.SetFloatState(true);
    }

    /// <summary>The bar down at once.</summary>
    public void ForceHideBottom()
    {
        _bottomHandler?.Kill();
        StopBottomLoop();
        _isBottomShow = false;
        _bottomTrans.AnchoredPosition = _bottomTrans.AnchoredPosition with { Y = -BottomHeight };
        _bottomArrow.KillTweens();
        _bottomArrow.Alpha = IsCanShowBottomArrow() ? 1 : 0;
        _gameTaskGroup.Alpha = 0;
        _gameTaskGroup.Interactable = false;
        _gameTaskGroup.BlocksHits = false;
        _isBottomMoving = false;
        _floatWidget.SetFloatState(false);
    }

    /// <summary>Slides the bar the other way; ignored while it slides. Once up, the auto-hide count starts.</summary>
    public void SwitchBottom()
    {
        if (_isBottomMoving)
            return;
        StopBottomLoop();
        _isBottomMoving = true;
        _isBottomShow = !_isBottomShow;
        _bottomHandler = _bottomTrans.MoveAnchoredY(_isBottomShow ? UpPos : -BottomHeight, BottomSlideSeconds);
        _bottomHandler.CompleteAction += () =>
        {
            _isBottomMoving = false;
            StartBottomLoop();
        };
        if (IsCanShowBottomArrow())
        {
            _bottomArrow.KillTweens();
            _bottomArrow.FadeTo(_isBottomShow ? 0 : 1, ArrowFadeSeconds);
        }
        _floatWidget.SetFloatState(_isBottomShow);
    }

    /// <summary>No arrow in landscape, in a fortune game, or while the gem event counts in the game.</summary>
    public static bool IsCanShowBottomArrow() =>
        !OrientManager.CurrentIsLandscape && !IsGemEventInGame() && !HudGame.IsFortune;

    /// <summary>The bottom bar's up position: the page's bottom blank plus <see cref="BottomUpPos"/>.</summary>
    private float UpPos => (ParentPage?.GetAdaptiveBottomBlankHeight() ?? 0) + BottomUpPos;

    // The gem event joins the game with its own widgets; until it does, it never counts.
    private static bool IsGemEventInGame() => GemEventInGame?.Invoke() ?? false;

    /// <summary>Whether the gem event counts in the running game; set by the gem event.</summary>
    public static Func<bool>? GemEventInGame { get; set; }

    private void Subscribe()
    {
        ListenWhileOpen(MessageCmd.OnChessGameStart, _onGameStart);
        ListenWhileOpen(MessageCmd.OnChessGameWin, _onGameWin);
        ListenWhileOpen(MessageCmd.OnClickBackgroundBtn, _onBackground);
        ListenWhileOpen(MessageCmd.OnSettingsClickDraw3Mode, _onRefreshAutoFill);
        ListenWhileOpen(MessageCmd.AfterOrientChanged, _onAfterOrient);
        ListenWhileOpen(MessageCmd.OnGameTaskUnlock, _onGameTaskUnlock);
        ListenWhileOpen(MessageCmd.OnRefreshMagicWand, _onRefreshAutoFill);
        ListenWhileOpen(MessageCmd.PropUseSuccess, _onPropUsed);
        ListenWhileOpen(MessageCmd.OnDrawCardUndoGuidePlay, _onUndoGuide);
        ListenWhileOpen(MessageCmd.OnDrawResetAtGameFail, _onDrawResetAtFail);
    }

    private void OnChessGameStart()
    {
        SetCaption();
        PopCaption();
        ShowSettingsBtn();
        SetAutoFillButton(false);
        ForceShowBottom();
        SetBottomFrozen(false, true);
    }

    private void OnAfterOrientChanged(bool isLandscape)
    {
        // A portrait gem game shows no pull-up arrow: a bar left down would hide the props and the gem plate without a sign.
        if (!isLandscape && IsGemEventInGame())
            ForceShowBottom();
        else
            ForceHideBottom();
        foreach (var widget in _behaviourWidgets)
            widget.OnAfterOrientChanged(isLandscape);
    }

    private void BringBottomUp()
    {
        if (!_isBottomShow)
            SwitchBottom();
    }

    private void OnGameTaskUnlock()
    {
        _isUnlockGameTask = true;
        _gameTaskGroup.Alpha = 1;
    }

    private void InitGameTask()
    {
        _gameTaskTrans.Owner.SetActive(false);
        _isUnlockGameTask = TaskStoreData.Data?.IsUnlock ?? false;
        _gameTaskGroup.Alpha = _isUnlockGameTask ? 1 : 0;
    }

    /// <summary>
    /// The game's caption by its kind: a journey game names its level, every challenge game carries the
    /// challenge's date; a kind without a caption keeps the previous text.
    /// </summary>
    private void SetCaption()
    {
        if (!OrientManager.CurrentIsLandscape)
            PlacePortraitCaption();
        var type = HudGame.Type;
        if (IsChallenge(type))
        {
            _captionDate = DcData.Data?.CurrentDcDateDay ?? DateTime.Today;
            WriteDcCaption();
            return;
        }
        if (CaptionFor(type) is not { } caption)
            return;
        _gameInfoText.Value = caption;
        _captionDate = null;
    }

    private static bool IsChallenge(GameType type) =>
        type is GameType.DailyChallenge or GameType.CollectDc or GameType.PuzzleDc or GameType.BuffDc;

    private static string? CaptionFor(GameType type) =>
        type == GameType.Journey
            ? LocaleManager.TranslateFormat(JourneyHandler.TitleKey, JourneyDataManager.Instance?.Level ?? 1)
            : CaptionKeys.TryGetValue(type, out var key) ? LocaleManager.Translate(key) : null;

    // In landscape the challenge's date goes on a line of its own, so it never breaks inside the date.
    private void WriteDcCaption()
    {
        if (_captionDate is not { } date)
            return;
        var separator = OrientManager.CurrentIsLandscape ? "\n" : " ";
        _gameInfoText.Value = string.Format(CultureInfo.CurrentCulture, "{0}{1}{2:d}", LocaleManager.Translate(DcCaptionKey), separator, date);
    }

    /// <summary>Shown exactly while the table can complete itself and is not yet won.</summary>
    private void RefreshAutoFillButton()
    {
        var chess = ChessManager.Instance?.Chess;
        SetAutoFillButton(chess is not null && chess.IsAutoFill() && !chess.IsGameWin());
    }

    private void StartBottomLoop()
    {
        StopBottomLoop();
        _bottomLoop = StartTask(LoopBottom());
    }

    private void StopBottomLoop()
    {
        StopTask(_bottomLoop);
        _bottomLoop = null;
    }

    private IEnumerator<object?> LoopBottom()
    {
        yield return Wait.Frames(1);
        if (!_isBottomShow)
            yield break;
        _currentBottomTime = 0;
        while (true)
        {
            if (_currentBottomTime >= BottomShowTime)
            {
                _bottomLoop = null;
                SwitchBottom();
                yield break;
            }
            if (!_isBottomFrozen)
                _currentBottomTime += World?.Time.Delta ?? 0;
            yield return null;
        }
    }

    private void RefreshTopPos()
    {
        var height = _topTrans.SizeDelta.Y;
        _topTrans.AnchorMin = _topTrans.AnchorMin with { Y = 1 };
        _topTrans.AnchorMax = _topTrans.AnchorMax with { Y = 1 };
        _topTrans.Pivot = _topTrans.Pivot with { Y = 1 };
        _topTrans.AnchoredPosition = _topTrans.AnchoredPosition with { Y = 0 };
        _topTrans.SizeDelta = _topTrans.SizeDelta with { Y = height };
    }

    private void FreshBottomPos()
    {
        var height = _bottomLimit.SizeDelta.Y;
        _bottomLimit.AnchorMin = _bottomLimit.AnchorMin with { Y = 0 };
        _bottomLimit.AnchorMax = _bottomLimit.AnchorMax with { Y = 0 };
        _bottomLimit.Pivot = _bottomLimit.Pivot with { Y = 0 };
        _bottomLimit.AnchoredPosition = _bottomLimit.AnchoredPosition with { Y = ParentPage?.GetAdaptiveBottomBlankHeight() ?? 0 };
        _bottomLimit.SizeDelta = _bottomLimit.SizeDelta with { Y = height };
    }

    private void OnClickSetting()
    {
        if (SupportMgr.Inst is { IsActive: false } support)
            support.SetActive();
        SoundMgr.Inst?.PlaySound(SoundIndex.MouseClick);
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameOptionsBtn, BtnClick.SourceEnum.SourceGameScr);
        AnalyzeMgr.SendNewFirstAction(NewFirstAction.TypeEnum.TypeOption, NewFirstAction.ActEnum.ActClick);
        _currentBottomTime = 0;
        ChessHandler.DoTipReset();
        OpenOnMainPage(SettingsNodeName);
    }

    private void OnClickBack()
    {
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameGameQuitBtn, BtnClick.SourceEnum.SourceGameScr);
        SoundMgr.Inst?.PlaySound(SoundIndex.MouseClick);
        if (QuitGame is { } quit)
            quit(ScrShow.SourceEnum.SourceGameScr.Value ?? "");
        else
            UILogicMgr.Inst?.DoLogic<QuitGameUILogic>(ScrShow.SourceEnum.SourceGameScr);
    }

    /// <summary>The quit-game mediator, given the screen source; set by the dialogs that ask before leaving a game.</summary>
    public static Action<string>? QuitGame { get; set; }

    private void OnClickAutoFill()
    {
        SoundMgr.Inst?.PlaySound(SoundIndex.Press);
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameAutocompleteBtn, BtnClick.SourceEnum.SourceGameScr);
        ChessHandler.DoClickAutoFill();
        SetAutoFillButton(false);
    }

    private static void OpenOnMainPage(string nodeName)
    {
        if (MainPage.Instance is { } page && UITypes.FindNode(nodeName) is { } type)
            page.OpenNode(type, OpenPolicy.Default, new UiArg { source = ScrShow.SourceEnum.SourceGameScr.Value });
    }
}
