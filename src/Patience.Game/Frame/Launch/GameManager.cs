using System.Collections;
using System.Collections.Concurrent;
using Patience.Game.Engine.Binding;
using Patience.Game.Engine.Control;
using Patience.Game.Features.Fish;
using Patience.Game.Features.Gem;
using Patience.Game.Features.Hierarchical;
using Patience.Game.Features.Theme;
using Patience.Game.Frame.Flow;
using Patience.Game.Frame.GameFlows;
using Patience.Game.Frame.Guide;
using Patience.Game.Frame.Logic;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Bundles;
using Patience.Game.Persistence.Config;
using Patience.Game.Persistence.Hub;
using Patience.Game.Persistence.Records;
using Patience.Game.Persistence.Store;
using Patience.Game.Persistence.Update;
using Patience.Game.Screens.Home;
using Patience.Game.Services.Ads;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Consent;
using Patience.Game.Services.Device;
using Patience.Game.Services.Milestones;
using Patience.Game.Services.Notifications;
using Patience.Game.Services.Push;
using Patience.Game.Services.UserId;
using Patience.Game.TableView.Cards;
using Patience.Game.TableView.Effects;
using Patience.Game.TableView.Sound;
using Patience.Game.TableView.Table;
using Patience.Toolkit.Hosting;
using Patience.Toolkit.Input;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;

namespace Patience.Game.Frame.Launch;

/// <summary>
/// Sets the game up (one step per frame) and is then the frame pump: each frame it runs the actions other
/// threads posted for the main thread, then sends <see cref="MessageCmd.OnUpdate"/>. Once set up, it saves
/// the whole state when the application pauses or quits.
/// </summary>
public sealed class GameManager : Component
{
    /// <summary>The translations that a content bundle may bring.</summary>
    public const string HotLoadLanguagePath = "Config/language.txt";

    /// <summary>Installs first made before this version keep the static question layer.</summary>
    public static readonly Version StaticQLayerBelow = new(1, 12, 12);

    /// <summary>Where the first launch asks for the reminder permission.</summary>
    public const string LaunchPushPosition = "launch";

    private readonly ConcurrentQueue<Action?> _concurrentQueue = new();
    private readonly Action<bool> _onPauseChanged;
    private readonly Action _onQuitting;
    private readonly AutoSave _autoSave = new();
    private AppLifecycle? _lifecycle;
    private bool _hasInit;
    private bool _hasData;

    /// <summary>Makes the component; <see cref="Create"/> adds it.</summary>
    public GameManager()
    {
        _onPauseChanged = OnApplicationPause;
        _onQuitting = OnApplicationQuit;
    }

    /// <summary>The single game manager while it exists.</summary>
    public static GameManager? Instance { get; private set; }

    /// <summary>Whether set-up has finished: only then does the pump run and pausing save.</summary>
    public bool HasInit => _hasInit;

    /// <summary>Whether the last step of start-up, which starts the home page's prompts, has run.</summary>
    public bool HasStartedPrompts { get; private set; }

    /// <summary>Adds the game manager to an object and keeps it as the single instance.</summary>
    public static GameManager Create(SceneObject owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        return Instance = owner.AddComponent<GameManager>();
    }

    /// <summary>Notes the frame's input for the save after each action; gives the input back as it came.</summary>
    public static IReadOnlyList<RawInputEvent> NoteInput(IReadOnlyList<RawInputEvent> input)
    {
        Instance?._autoSave.Note(input);
        return input;
    }

    /// <summary>Queues an action for the main thread; safe from any thread. It runs in a later frame.</summary>
    public void RunOnMainThread(Action? action) => _concurrentQueue.Enqueue(action);

    /// <summary>Starts the set-up sequence as a task of its own.</summary>
    public void StartSetup() => StartTask(Setup());

    /// <summary>Shows the card table and the HUD, when both pages exist.</summary>
    public void ShowGameContent(string source)
    {
        if (ChessPage.Instance is not { } chess || MainPage.Instance is not { } main)
            return;
        if (UITypes.FindNode(ChessPage.CardTableNodeName) is { } table)
            chess.OpenNode(table, OpenPolicy.Default);
        if (UITypes.FindNode(MainPage.BehavioursNodeName) is { } hud)
            main.OpenNode(hud, OpenPolicy.Default, source);
    }

    /// <summary>Hides the card table and the HUD, when both pages exist.</summary>
    public void HideGameContent()
    {
        if (ChessPage.Instance is not { } chess || MainPage.Instance is not { } main)
            return;
        if (UITypes.FindNode(ChessPage.CardTableNodeName) is { } table)
            chess.CloseNode(table, false);
        if (UITypes.FindNode(MainPage.BehavioursNodeName) is { } hud)
            main.CloseNode(hud, false);
    }

    /// <summary>Puts the saved game back on the table (the home screen's continue button).</summary>
    public static void RestoreGame() => ChessManager.Instance?.GameRestore();

    /// <summary>Leaves the application through the device's quit path (on the desktop: save and exit).</summary>
    public static void Quit() => DeviceDefine.QuitApp();

    /// <summary>Runs the queued main-thread actions: all of them, also those queued while draining. A failing one is logged.</summary>
    public void DrainMainThreadActions()
    {
        if (_concurrentQueue.IsEmpty)
            return;
        while (_concurrentQueue.TryDequeue(out var action))
        {
            if (action is null)
                continue;
            try
            {
                action();
            }
            catch (Exception e)
            {
                D.Error("[Post On Main Thread]: error {0}", e);
            }
        }
    }

    /// <summary>Forgets the single instance.</summary>
    internal static void Reset() => Instance = null;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        _autoSave.Listen();
        _lifecycle = Launcher.Instance?.Services.Lifecycle;
        if (_lifecycle is null)
            return;
        _lifecycle.PauseChanged += _onPauseChanged;
        _lifecycle.Quitting += _onQuitting;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        _autoSave.Stop();
        if (_lifecycle is not null)
        {
            _lifecycle.PauseChanged -= _onPauseChanged;
            _lifecycle.Quitting -= _onQuitting;
        }
        if (Instance == this)
            Instance = null;
    }

    /// <inheritdoc />
    protected override void OnUpdate(FrameTime time)
    {
        if (!_hasInit)
            return;
        DrainMainThreadActions();
        Messager.Dispatch(MessageCmd.OnUpdate);
        VersionUpdateManager.Instance?.Tick();
        if (_lifecycle is not { IsQuitting: true })
            _autoSave.Tick(time.RealTime);
    }

    private IEnumerator Setup()
    {
        Screens.Game.Dialogs.ScreenHooks.Bind();
        AnalyzeMgr.SendTextureFormat();
        if (!GeneralData.Data.HasCheckPushOnLaunch)
        {
            PushMgr.Inst?.CheckPermission(RequestPermissionType.System, LaunchPushPosition, null, true);
            GeneralData.Data.HasCheckPushOnLaunch = true;
        }
        AdMgr.Inst?.SetRewardAllowed(true);
        var escape = EscapeManager.Create();
        escape.BackKeyDown = BackKey.WentDown;
        escape.HomeTakesBackKey = HomeNodeManager.IsCanResponseEsc;
        escape.HomeShows = HomeNodeManager.IsShow;
        escape.HoldingFlowRunning = GuideManager.IsGuideRunning;
        yield return null;

        UserData.Data.LaunchCount++;
        AnalyzeUtils.Get<ZormEvent>().SendZormOpenEvent();
        yield return null;

        Features.FeatureStatics.Register();
        DataManager.Create();
        DataManager.Init();
        DataManager.CheckDirtyData();
        // From here on a quit saves, also one while the consent dialog waits for the player.
        _hasData = true;
        // The home page's cards are read on other threads from here on, while the table and the splash show.
        Screens.Home.Navigation.HomePageNode.ReadAheadArt();
        ScreensAhead.ReadAheadForLink();
        Launcher.ReportStep(PerfSteps.Data);
        yield return null;

        AnalyzeMgr.SendResolutionGet();
        WFManager.Create();
        yield return null;

        UILogicMgr.Create();
        yield return null;

        ResManager.Preload();
        yield return null;

        AppendHotLoadLanguage();
        yield return null;

        PfxMgr.Create(Owner);
        GuideManager.Create();
        Launcher.ReportStep(PerfSteps.Guide);
        yield return null;

        yield return StartTask(SetUi());
        ScreensAhead.PrepareForLink();
        yield return null;

        Launcher.ReportStep(PerfSteps.Preload);
        yield return null;

        var chess = EngineBinding.Bind(ConfigManager.PuzzleLevelsJson ?? []);
        if (CardTableNode.Current is { } table)
            ChessView.Create(chess, table, ControllerArrivals.Instance);
        else
            D.Error("[GameManager] No card table to show the game on");
        Launcher.ReportStep(PerfSteps.ChessView);
        yield return null;

        // The controller runs on the host's clock, so a stepped host steps the game clock and the combos too.
        var firstVersion = EnvDataManager.Instance?.FirstVersion ?? new Version(1, 0, 0);
        var time = Launcher.Instance?.Services.Time ?? TimeProvider.System;
        ChessManager.Create(chess, new TableFeatures(), time).Init(true, firstVersion < StaticQLayerBelow);
        Launcher.ReportStep(PerfSteps.ChessManager);
        yield return null;

        HierarchicalDataManager.UpdateForAppStart(Launcher.AppVersion, GeneralData.Data.LiveDayCount);
        AnalyzeMgr.SendGameReview();
        GemDataManager.RenewGemDailyData();
        ChessManager.RenewAnalyticGameCountAndGameWin();
        FishDataManager.LoadActivityRes();
        Launcher.ReportStep(PerfSteps.Fish);
        yield return null;

        // Reading the session count rolls it over on a new day before it is counted.
        NormalModeData.Data.SessionOfDay++;
        Launcher.ReportStep(PerfSteps.Complete);
        WexidMgr.GetWexidAsync(WexidCallback);
        AnalyzeMgr.SendUuidSet();
        yield return null;

        if (SoundMgr.Inst is { } sound && sound.IsSoundOn != SettingsData.Data.IsSoundOn)
            sound.SwitchSound(SettingsData.Data.IsSoundOn);
        Loading.Instance?.EndSetUp(waitForLink: DeepLinkMgr.Inst?.IsFromURL() == true);
        LauncherDefine.StopTimeThread();
        _hasInit = true;
        Launcher.ReportStep(PerfSteps.LoadingScr);
        yield return null;

        StartTask(EndOfSetup());
    }

    private IEnumerator SetUi()
    {
        var ui = UIManager.Instance!;
        ui.GetPage<ChessPage>()?.Open();
        ui.GetPage<MainPage>()?.Open();
        ui.GetPage<LoadingPage>()?.Close();
        yield return StartTask(PrivacyPolicyMgr.CheckCustomPolicy());
        yield return null;

        GameAnalytics.AgreeConsentMode();
        Launcher.ReportStep(PerfSteps.PrivacyPolicy);
        yield return null;

        yield return StartTask(HomeNodeManager.Init());
    }

    private IEnumerator EndOfSetup()
    {
        ScreensAhead.PrepareAfterSetUp();
        var launcher = Launcher.Instance!;
        var services = launcher.Services;
        var update = VersionUpdateManager.Create(false, true, services.DataFolder, launcher.Settings.VersionUpdate,
            launcher.Settings.CreateClient(), services.Time, Launcher.AppVersion);
        update.RequestForLocal();
        yield return null;

        Launcher.ReportStep(PerfSteps.GuideShow);
        yield return null;

        DeskHandler.TryReDownloadMissRes();
        GuideManager.Inst?.ShowGuideWhenOpenHome();
        HasStartedPrompts = true;
    }

    private static void WexidCallback(string wexid) => AnalyzeMgr.SendWexidSet(wexid);

    // A content bundle may bring newer translations: they are merged over the packaged ones.
    private static void AppendHotLoadLanguage()
    {
        if (BundleManager.Instance is not { } bundles || bundles.LoadText(HotLoadLanguagePath) is not { Length: > 0 } text)
            return;
        LocaleManager.Table.MergeCsv(text, HotLoadLanguagePath);
        bundles.Unload(HotLoadLanguagePath, true);
    }

    private void OnApplicationPause(bool paused)
    {
        if (!_hasInit)
            return;
        ChessManager.Instance?.DoApplicationPause(paused);
        if (paused)
        {
            Save();
            PushMgr.Inst?.DoApplicationPause(true);
            return;
        }
        PushMgr.Inst?.DoApplicationPause(false);
    }

    private void OnApplicationQuit()
    {
        if (!_hasData)
            return;
        ChessManager.Instance?.DoApplicationPause(true);
        Save();
    }

    private static void Save()
    {
        DataManager.SaveData();
        StoreManager.Instance?.Save();
    }
}
