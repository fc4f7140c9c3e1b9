using System.Collections;
using System.Numerics;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Services.Device;
using Patience.Game.Services.Experiments;
using Patience.Game.TableView;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Frame.Launch;

/// <summary>
/// The splash: felt, the wordmark, the slogan and the version, from the first frame until set-up ends.
/// It draws above the home screens but below the dialogs, so a dialog that start-up waits for (the consent
/// screen) shows over it and takes the clicks. When start-up cannot go on, it shows why and offers to close.
/// </summary>
public sealed partial class Loading : Component
{
    /// <summary>Drawing order: above the main page's panels (20) and the card table's (21), below its dialogs (30).</summary>
    public const int SortOrder = UIDefine.MainPageSortOrder + (UIDefine.LayerSortStep * (int)UILayer.Dialog) - 1;

    /// <summary>The slogan's translation key.</summary>
    public const string SloganKey = "357";

    /// <summary>The title of the start-up error.</summary>
    public const string ErrorTitleKey = "launch_error_title";

    /// <summary>The text of the missing-configuration error.</summary>
    public const string ConfigErrorKey = "launch_error_config";

    /// <summary>The error's close button.</summary>
    public const string ErrorCloseKey = "launch_error_close";

    private readonly BusListeners _listeners = new();
    private CanvasResolutioner _Scaler = null!;
    private readonly CanvasDefine _canvasDefine = CanvasDefine.Standard;
    private Rect _logoTrans = null!;
    private Rect _backgroundTrans = null!;
    private TextGraphic _versionText = null!;
    private TextGraphic _sloginText = null!;
    private SceneObject _sloginGo = null!;
    private SceneObject _errorGo = null!;
    private TextGraphic _errorTitle = null!;
    private TextGraphic _errorText = null!;
    private Button _errorClose = null!;
    private Vector2 _originLogoPos;
    private bool _givingWay;

    /// <summary>The single splash while it exists.</summary>
    public static Loading? Instance { get; private set; }

    /// <summary>The error shown, or null while start-up goes on.</summary>
    public string? ShownError { get; private set; }

    /// <summary>The error's close button (for tests and the host's smoke check).</summary>
    public Button ErrorClose => _errorClose;

    /// <summary>Whether the splash is up.</summary>
    public bool IsShowing => Owner.ActiveSelf;

    /// <summary>Whether the splash is up with no dialog over it: nothing that changes behind it shows.</summary>
    public bool HidesEverything => IsShowing && !IsDialogOpen();

    /// <summary>Whether set-up is done and the splash stays up until the launch link's screen has opened.</summary>
    public bool WaitsForLink { get; private set; }

    /// <summary>
    /// Whether the game is still starting behind the still splash, with nothing over it: set-up, or the launch
    /// link's screen being opened after it. The window may keep the splash's picture through such a frame.
    /// </summary>
    public static bool CoversStart =>
        Instance is { HidesEverything: true } splash
        && Launcher.Instance is { IsStopped: false }
        && (GameManager.Instance is not { HasInit: true } || splash.WaitsForLink);

    /// <summary>Builds the splash object with its canvas; the caller adds it to the world.</summary>
    public static SceneObject CreateSplash()
    {
        var root = SceneObject.CreateRect("Loading");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        // Its background is opaque and reaches past the screen into the margins: while set-up builds the
        // screens behind it, none of them is drawn.
        canvas.CoversScreen = true;
        root.AddComponent<CanvasInput>();
        var loading = root.AddComponent<Loading>();
        loading._Scaler = root.AddComponent<CanvasResolutioner>();
        loading._Scaler.Scaler = canvas;
        loading.Build(root);
        return root;
    }

    /// <summary>Hides the splash.</summary>
    public void Close() => Owner.SetActive(false);

    /// <summary>
    /// Hides the splash as set-up ends, or, at a start by link, keeps it up until the link's screen has opened
    /// (<see cref="GiveWay"/>): a player who follows a link to a game expects the game, not a glimpse of the home
    /// page that the game then covers.
    /// </summary>
    public void EndSetUp(bool waitForLink)
    {
        WaitsForLink = waitForLink;
        if (!waitForLink)
            Close();
    }

    /// <summary>
    /// Hides a splash kept up for the launch link, in the next frame: the link's screen has started to open (or could
    /// not, and the home page shows). The frame that opened it, which deals a game or builds the journey map's
    /// marks, stays behind the splash, and the pictures it brought are rendered ahead there.
    /// </summary>
    public void GiveWay()
    {
        if (!WaitsForLink || _givingWay)
            return;
        _givingWay = true;
        StartTask(CloseNextFrame());
    }

    private IEnumerator CloseNextFrame()
    {
        yield return null;
        WaitsForLink = false;
        Close();
    }

    /// <summary>Shows why start-up stopped, translated, with a button that closes the window.</summary>
    public void ShowError(string messageKey)
    {
        ShownError = messageKey;
        _errorTitle.Value = LocaleManager.Translate(ErrorTitleKey);
        _errorText.Value = LocaleManager.Translate(messageKey);
        _errorClose.Owner.GetComponentBelow<TextGraphic>()!.Value = LocaleManager.Translate(ErrorCloseKey);
        _sloginGo.SetActive(false);
        _errorGo.SetActive(true);
        if (LocaleManager.IsRtl())
            Mirror.ForRightToLeft(_errorGo);
        PlaceLogo(OrientManager.CurrentIsLandscape);
    }

    // In landscape the logo stands in the middle, where the error panel goes: with an error both move apart.
    private void PlaceLogo(bool isLandscape)
    {
        var error = _errorGo.ActiveSelf;
        _logoTrans.AnchoredPosition = !isLandscape ? _originLogoPos : error ? ErrorLandscapeLogoPosition : Vector2.Zero;
        _errorGo.Rect!.AnchoredPosition = isLandscape ? ErrorLandscapePanelPosition : ErrorPortraitPanelPosition;
    }

    /// <summary>Forgets the single splash.</summary>
    internal static void Reset() => Instance = null;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        Instance = this;
        _listeners.Add<bool>(MessageCmd.OnOrientChanged, OnOrientChanged);
        _listeners.Add<Type>(MessageCmd.OnNodeOpened, OnNodeChanged);
        _listeners.Add<Type>(MessageCmd.OnNodeClosed, OnNodeChanged);
        StartTask(Begin());
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        _listeners.RemoveAll();
        if (Instance == this)
            Instance = null;
    }

    private void OnNodeChanged(Type _) => ShowLogoUnlessCovered();

    private IEnumerator Begin()
    {
        _originLogoPos = _logoTrans.AnchoredPosition;
        OnOrientChanged(OrientManager.CurrentIsLandscape);
        _versionText.Value = "v" + Launcher.AppVersion + " " + AbTestMgr.GetPlayerId();
        _sloginText.Value = LocaleManager.Translate(SloganKey);
        yield return null;
        DeviceDefine.HideNativeSplash();
    }

    // A dialog that start-up waits for (the consent screen) stands where the wordmark is; in portrait the
    // wordmark's crown would show above the dialog's title, so it steps away until the dialog has closed.
    private void ShowLogoUnlessCovered() => _logoTrans.Owner.SetActive(!IsDialogOpen());

    /// <summary>
    /// Whether a dialog of the main page, or a message or guide above the dialogs, is open over the splash; the
    /// effect layers (the daily challenge's opens with the page and stays) are not.
    /// </summary>
    private static bool IsDialogOpen() =>
        MainPage.Instance is { } page
        && page.NodeTypes.Any(type => page.FindNode(type) is { IsOpening: true, Layer: UILayer.Dialog or UILayer.Overlay });

    private void OnOrientChanged(bool isLandscape)
    {
        if (!Owner.ActiveSelf)
            return;
        _Scaler.Configure(_canvasDefine, DeviceDefine.IsLowAspectRatio());
        _Scaler.Apply(isLandscape);
        PlaceLogo(isLandscape);
        PlaceBackground(isLandscape);
    }
}
