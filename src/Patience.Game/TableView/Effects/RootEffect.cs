using Patience.Game.Frame.Components;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Toolkit.Scene;

namespace Patience.Game.TableView.Effects;

/// <summary>
/// A canvas under which effects live; it follows the orientation of the screen. There are two: the
/// interface's, lifted above every page layer, and the table's, which stays between the cards and the HUD.
/// </summary>
public sealed class RootEffect : Component
{
    /// <summary>The effect canvas draws this far above its template's sorting order.</summary>
    public const int SortOrderLift = 40;

    /// <summary>A screen whose long side over its short side is below this counts as low-aspect (4:3).</summary>
    public const float LowAspectLimit = 1.58f;

    readonly BusListeners _listeners = new();

    CanvasResolutioner? _scaler;

    /// <summary>The canvas (set in the template).</summary>
    public Canvas? Canvas { get; set; }

    /// <summary>The resolutions and weights per orientation (set in the template).</summary>
    public CanvasDefine? CanvasDefine { get; set; }

    /// <summary>Whether <see cref="Init"/> lifts the canvas above the interface (set in the template).</summary>
    public bool IsLifted { get; set; }

    /// <summary>Whether the canvas is laid out for landscape now.</summary>
    public bool IsLandscape { get; private set; }

    /// <summary>Lifts the canvas above the interface if asked, applies the current orientation and follows its changes.</summary>
    public void Init()
    {
        if (IsLifted && Canvas is { } canvas)
            canvas.SortOrder += SortOrderLift;
        ApplyOrientation(ScreenIsLandscape());
        _listeners.Add<bool>(MessageCmd.OnOrientChanged, ApplyOrientation);
    }

    /// <summary>Sets the reference resolution and match weight of an orientation; the weights swap on a low-aspect screen.</summary>
    public void ApplyOrientation(bool isLandscape)
    {
        IsLandscape = isLandscape;
        if (Canvas is not { } canvas || CanvasDefine is not { } define)
            return;
        if (_scaler is null)
        {
            _scaler = Owner.AddComponent<CanvasResolutioner>();
            _scaler.Scaler = canvas;
        }
        _scaler.Configure(define, IsLowAspect());
        _scaler.Apply(isLandscape);
    }

    /// <inheritdoc />
    protected override void OnDestroy() => _listeners.RemoveAll();

    bool ScreenIsLandscape()
    {
        var size = World?.Camera.ScreenSize ?? default;
        return size.Y < size.X;
    }

    bool IsLowAspect()
    {
        var size = World?.Camera.ScreenSize ?? default;
        var shortSide = MathF.Min(size.X, size.Y);
        return shortSide > 0f && MathF.Max(size.X, size.Y) / shortSide < LowAspectLimit;
    }
}
