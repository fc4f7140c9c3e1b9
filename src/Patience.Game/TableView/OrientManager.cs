using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Services.Analytics;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;

namespace Patience.Game.TableView;

/// <summary>
/// The current orientation. When the screen turns between wide and tall it switches the interface's input
/// off, announces the change before and on it, and one frame later after it, switching input back on.
/// </summary>
public sealed class OrientManager : Component
{
    private bool _afterPending;
    private bool _releaseInput;

    /// <summary>The single orientation manager, set when it is created.</summary>
    public static OrientManager? Instance { get; private set; }

    /// <summary>Whether the screen is wider than high.</summary>
    public bool IsLandscape { get; private set; }

    /// <summary>The current orientation of the single manager; landscape while there is none.</summary>
    public static bool CurrentIsLandscape => Instance?.IsLandscape ?? true;

    /// <summary>Forgets the single manager.</summary>
    internal static void Reset() => Instance = null;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        Instance = this;
        IsLandscape = ScreenIsLandscape();
        FitCamera();
        XmlOrientConfig.LoadConfig();
    }

    /// <inheritdoc />
    protected override void OnUpdate(FrameTime time)
    {
        if (_afterPending)
        {
            _afterPending = false;
            Messager.Dispatch(MessageCmd.AfterOrientChanged, IsLandscape);
            // Only the block this change made is released: a deal or completion keeps its own.
            if (_releaseInput)
                UIManager.Instance?.SetInputActive(true);
            _releaseInput = false;
        }
        var landscape = ScreenIsLandscape();
        if (landscape == IsLandscape)
            return;
        IsLandscape = landscape;
        FitCamera();
        if (!_afterPending)
            _releaseInput = World!.Input.Enabled;
        UIManager.Instance?.SetInputActive(false);
        Messager.Dispatch(MessageCmd.BeforeOrientChanged, landscape);
        Messager.Dispatch(MessageCmd.OnOrientChanged, landscape);
        AnalyzeMgr.SendScreenSwitch(landscape);
        _afterPending = true;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    // One world unit stays 93.75 canvas units: the short side of the canvas is 1080 in both orientations.
    private void FitCamera()
    {
        var camera = World!.Camera;
        var size = camera.ScreenSize;
        camera.OrthographicSize = IsLandscape || size.X <= 0
            ? Camera.DefaultOrthographicSize
            : Camera.DefaultOrthographicSize * size.Y / size.X;
    }

    private bool ScreenIsLandscape()
    {
        var size = World!.Camera.ScreenSize;
        return size.Y < size.X;
    }
}
