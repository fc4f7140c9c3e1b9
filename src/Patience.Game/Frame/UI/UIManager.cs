using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.Utils;
using Patience.Toolkit.Input;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Tasks;

namespace Patience.Game.Frame.UI;

/// <summary>
/// The interface root: loads the pages by type, switches all interface input on and off (with a freeze that
/// holds the switch), and passes orientation changes on to every page.
/// </summary>
public sealed class UIManager : Component
{
    private readonly Dictionary<Type, Page> _pages = new(3);
    private readonly BusListeners _listeners = new();
    private EventSystem? _eventSystem;
    private bool _forzenInputActive;

    /// <summary>The single interface root, set when it is created.</summary>
    public static UIManager? Instance { get; private set; }

    /// <summary>The camera that draws the interface (the scene's one camera).</summary>
    public Camera? UICamera { get; private set; }

    /// <summary>Whether the input switch is frozen.</summary>
    public bool IsInputFrozen => _forzenInputActive;

    /// <summary>Makes a rectangle fill its parent: no size delta, anchors 0 to 1, centred pivot, no offset.</summary>
    public static void NormalizeTransform(Rect rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.SizeDelta = default;
        rect.AnchorMin = default;
        rect.AnchorMax = new(1, 1);
        rect.Pivot = UIDefine.NormalizePivot;
        rect.AnchoredPosition = default;
    }

    /// <summary>The page of class T, loaded on first use; null when its template is missing.</summary>
    public T? GetPage<T>() where T : Page
    {
        if (_pages.TryGetValue(typeof(T), out var loaded))
            return (T)loaded;
        if (ResDefine.PathOf(typeof(T)) is not { } path)
        {
            D.Error("[Page] No template path for {0}", typeof(T).Name);
            return null;
        }
        if (ResManager.Load<SceneObject>(path) is not { } made)
        {
            D.Error("[Page] Template {0} could not be loaded", path);
            return null;
        }
        made.SetActive(false);
        if (made.GetComponent<T>() is not { } page)
        {
            D.Error("[Page] Template {0} has no {1}", path, typeof(T).Name);
            made.Destroy();
            return null;
        }
        _pages[typeof(T)] = page;
        page.Init();
        return page;
    }

    /// <summary>Switches all interface input on or off; ignored while frozen.</summary>
    public void SetInputActive(bool isActive)
    {
        if (_forzenInputActive || _eventSystem is null)
            return;
        _eventSystem.Enabled = isActive;
    }

    /// <summary>
    /// Freezes the input switch as it stands; <paramref name="timeOut"/> whole seconds later a delayed call
    /// clears the freeze and switches input on.
    /// </summary>
    public DelayedCall SetInputActiveFrozen(int timeOut)
    {
        _forzenInputActive = true;
        return Delay(timeOut, () =>
        {
            _forzenInputActive = false;
            SetInputActive(true);
        });
    }

    /// <summary>
    /// Sets the freeze; unfreezing also sets input to <paramref name="isActive"/>. A pending timed unfreeze
    /// still fires.
    /// </summary>
    public void SetInputActiveFrozen(bool frozen, bool isActive)
    {
        _forzenInputActive = frozen;
        if (!frozen)
            SetInputActive(isActive);
    }

    /// <summary>Forgets the single root.</summary>
    internal static void Reset() => Instance = null;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        Instance = this;
        UICamera = World!.Camera;
        _eventSystem = World.Input;
        _listeners.Add<bool>(MessageCmd.OnOrientChanged, OnOrientChanged);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        _listeners.RemoveAll();
        if (Instance == this)
            Instance = null;
    }

    private void OnOrientChanged(bool isLandscape)
    {
        foreach (var page in _pages.Values.ToArray())
            page.OnOrientChanged(isLandscape);
    }
}
