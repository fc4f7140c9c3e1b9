using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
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
    }

    /// <inheritdoc />
    protected override void OnUpdate(FrameTime time)
    {
        if (_afterPending)
        {
            _afterPending = false;
            Messager.Dispatch(MessageCmd.AfterOrientChanged, IsLandscape);
            UIManager.Instance?.SetInputActive(true);
        }
        var landscape = ScreenIsLandscape();
        if (landscape == IsLandscape)
            return;
        IsLandscape = landscape;
        UIManager.Instance?.SetInputActive(false);
        Messager.Dispatch(MessageCmd.BeforeOrientChanged, landscape);
        Messager.Dispatch(MessageCmd.OnOrientChanged, landscape);
        _afterPending = true;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private bool ScreenIsLandscape()
    {
        var size = World!.Camera.ScreenSize;
        return size.Y < size.X;
    }
}
