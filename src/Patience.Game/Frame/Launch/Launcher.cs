using System.Collections;
using Patience.Game.Features.Common;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Bundles;
using Patience.Game.Persistence.Config;
using Patience.Game.Persistence.Hub;
using Patience.Game.Persistence.Records;
using Patience.Game.Persistence.Store;
using Patience.Game.Services.Ads;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.Services.Device;
using Patience.Game.Services.Experiments;
using Patience.Game.Services.Milestones;
using Patience.Game.Services.Notifications;
using Patience.Game.Services.Support;
using Patience.Game.Services.UserId;
using Patience.Game.TableView;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Hosting;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;

namespace Patience.Game.Frame.Launch;

/// <summary>
/// The first object of the game. When it is created it prepares logging, the device facts, the save store,
/// the layout managers and the camera; when it starts, its start sequence creates the services, the content
/// and the configuration tables, the interface root and the game manager, one step per frame.
/// </summary>
public sealed class Launcher : Component
{
    /// <summary>The camera's half-height in landscape.</summary>
    public const float LandscapeCameraSize = 5.76f;

    /// <summary>The camera's half-height in portrait on a 4:3 screen.</summary>
    public const float LowAspectPortraitCameraSize = 7.68f;

    /// <summary>The camera's half-height in portrait.</summary>
    public const float PortraitCameraSize = 10.24f;

    private readonly BusListeners _listeners = new();
    private readonly Action<bool> _onPauseChanged = LauncherDefine.SetPause;
    private HostServices _services = null!;
    private Camera? _mainCamera;

    /// <summary>The single launcher while it exists.</summary>
    public static Launcher? Instance { get; private set; }

    /// <summary>The application's version.</summary>
    public static string AppVersion => HostServices.Version;

    /// <summary>The host's services.</summary>
    public HostServices Services => _services;

    /// <summary>Whether the start sequence stopped because the configuration could not be used.</summary>
    public bool IsStopped { get; private set; }

    /// <summary>The settings read beside the program during start-up.</summary>
    public LaunchSettings Settings { get; private set; } = new();

    /// <summary>Makes the launcher's object in the world; its creation steps run at once.</summary>
    public static Launcher Create(World world, HostServices services)
    {
        ArgumentNullException.ThrowIfNull(world);
        var obj = new SceneObject("Launcher");
        var launcher = obj.AddComponent<Launcher>();
        launcher._services = services ?? throw new ArgumentNullException(nameof(services));
        world.Add(obj);
        return launcher;
    }

    /// <summary>Reports a start-up step with the load time so far.</summary>
    public static void ReportStep(string step) => AnalyzeMgr.SendPerfMonitor(LauncherDefine.LoadTime, new PerfMonitor.StepEnum(step));

    /// <summary>Forgets the single launcher.</summary>
    internal static void Reset() => Instance = null;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        Instance = this;
        D.IsDebug = true;
        D.Log = _services.Log;
        DeviceDefine.Init(_services.Screen);
        StoreEnvironment.Time = _services.Time;
        StoreEnvironment.Random = _services.Random;
        StoreEnvironment.AppVersion = AppVersion;
        StoreManager.SaveFailed = SaveProblemNotice.Show;
        StoreManager.DataStorageReported = state => AnalyzeMgr.SendDataStorage(new DataStorage.StateEnum(state));
        StoreManager.Create(_services.DataFolder);
        RTLManager.Create();
        Owner.AddComponent<OrientManager>();
        _mainCamera = World!.Camera;
        ResizeCamera(OrientManager.CurrentIsLandscape);
        _listeners.Add<bool>(MessageCmd.BeforeOrientChanged, ResizeCamera);
        _services.Lifecycle.PauseChanged += _onPauseChanged;
    }

    /// <inheritdoc />
    protected override void OnStart() => StartTask(Start());

    /// <inheritdoc />
    protected override void OnUpdate(FrameTime time) => BundleManager.Instance?.Tick();

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        _listeners.RemoveAll();
        _services.Lifecycle.PauseChanged -= _onPauseChanged;
        _mainCamera = null;
        if (Instance == this)
            Instance = null;
    }

    private IEnumerator Start()
    {
        ReportStep(PerfSteps.Start);
        LauncherDefine.StarTimeThread();
        yield return null;

        LauncherDefine.SetGraphic(DeviceDefine.IsHighLevelDevice());
        LauncherDefine.SetPixelDragThreshold(World!.Input);
        yield return null;

        EnvDataManager.Create();
        ReportStep(PerfSteps.CrossDay);
        yield return null;

        WexidMgr.Create(false);
        ReportStep(PerfSteps.Wexid);
        yield return null;

        AnalyzeMgr.Create();
        ReportStep(PerfSteps.Analyze);
        yield return null;

        ZormMgr.Create(false, GeneralData.Data.FirstTime);
        yield return null;

        yield return null;

        var abTest = AbTestMgr.Create();
        yield return StartTask(abTest.Init(false));
        yield return null;

        ReportStep(PerfSteps.AbTest);
        yield return null;

        AdMgr.Create(false, GeneralData.Data.FirstTime, AnalyzeMgr.GetUuid());
        ReportStep(PerfSteps.AdSdk);
        yield return null;

        var settings = LaunchSettings.Load(_services.Log, _services.SettingsFolder);
        Settings = settings;
        Patience.Game.Services.ServiceHost.Settings = settings.Services;
        var bundles = BundleManager.Create(_services.PackagedFiles, _services.DataFolder, _services.Preferences,
            settings.Bundles, settings.CreateClient(), _services.Time, AppVersion);
        bundles.Init(EBundleRuntimeEnv.Release);
        ResManager.Bundles = new BundleAtlasAssets(bundles, message => D.Error("[ResManager] {0}", message));
        while (!bundles.IsStartupComplete)
            yield return null;
        yield return null;

        ConfigManager.Create(_services.PackagedFiles);
        if (!ConfigManager.LoadHotUpdateConfig(bundles))
        {
            StopOnMissingConfig();
            yield break;
        }
        ReportStep(PerfSteps.Config);
        yield return null;

        NotificationManager.Create();
        ReportStep(PerfSteps.Notification);
        yield return null;

        PushMgr.Create(false, _services.Preferences.GetInt(PushMgr.SwitchKey, 1) == 1);
        ReportStep(PerfSteps.Push);
        yield return null;

        Owner.AddComponent<UIManager>();
        yield return null;

        UIManager.Instance!.GetPage<LoadingPage>()?.Open();
        var tracker = AdTrackerMgr.Create();
        tracker.SendStateEventBeforeShow();
        yield return StartTask(tracker.TryShowAttGuide());
        yield return null;

        SoundMgr.Create(Owner, _services.Audio);
        yield return null;

        SupportMgr.Create().Init(AnalyzeMgr.GetUuid(), false);
        CommonHandler.TryActiveSupport();
        DeepLinkMgr.Create(_services.LaunchUrl);
        var game = GameManager.Create(Owner);
        game.StartSetup();
    }

    // Without usable configuration nothing else can be built: stop here, but say so, and let the player
    // close the window. No page opens and nothing is saved.
    private void StopOnMissingConfig()
    {
        IsStopped = true;
        D.Error("[Launcher] {0} is missing or empty: start-up stops", ConfigManager.HotUpdateConfigPath);
        Loading.Instance?.ShowError(Loading.ConfigErrorKey);
    }

    private void ResizeCamera(bool isLandscape)
    {
        var size = isLandscape ? LandscapeCameraSize
            : DeviceDefine.IsLowAspectRatio() ? LowAspectPortraitCameraSize : PortraitCameraSize;
        if (_mainCamera is not null)
            _mainCamera.OrthographicSize = size;
        if (GameSceneManager.Instance?.RtCamera is { } rtCamera)
            rtCamera.OrthographicSize = size;
    }
}
