using System.Numerics;

namespace Patience.Toolkit.Scene;

/// <summary>
/// The root of a piece of interface. A root canvas covers the camera's view and scales its units to the
/// screen (reference resolution with a width-or-height match); a nested canvas draws with its parent unless
/// it overrides sorting. Canvases and world renderers draw in ascending <see cref="SortOrder"/>.
/// </summary>
public sealed class Canvas : Component
{
    private int _sortOrder;
    private bool _overrideSorting;
    private Vector2 _referenceResolution = new(1080, 1920);
    private float _match;
    private bool _coversScreen;

    /// <summary>The drawing order among canvases and world renderers (lower draws first).</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set => SetAndRedraw(ref _sortOrder, value);
    }

    /// <summary>Whether a nested canvas sorts on its own instead of drawing with its parent canvas.</summary>
    public bool OverrideSorting
    {
        get => _overrideSorting;
        set => SetAndRedraw(ref _overrideSorting, value);
    }

    /// <summary>
    /// Whether this canvas, while it shows, paints every pixel of the window opaquely (a splash): what sorts
    /// below it is then not drawn, as nothing of it would show, and only its pictures are rendered ahead on
    /// other threads, for when it shows. Only for a sorting root.
    /// </summary>
    public bool CoversScreen
    {
        get => _coversScreen;
        set => SetAndRedraw(ref _coversScreen, value);
    }

    /// <summary>The canvas size the interface is designed for.</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            _referenceResolution = value;
            Fit();
        }
    }

    /// <summary>0 scales with the screen's width, 1 with its height, in between blends the two.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set
        {
            _match = value;
            Fit();
        }
    }

    /// <summary>Screen pixels per canvas unit (root canvases); 1 for nested ones.</summary>
    public float ScaleFactor { get; private set; } = 1;

    /// <summary>Whether this canvas has no canvas above it.</summary>
    public bool IsRoot => Owner.Parent?.GetComponentAbove<Canvas>() is null;

    /// <summary>Whether this canvas starts its own drawing batch (a root, or overriding sorting).</summary>
    public bool IsSortingRoot => OverrideSorting || IsRoot;

    /// <summary>The top canvas this one belongs to.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var node = Owner.Parent; node is not null; node = node.Parent)
            {
                if (node.GetComponent<Canvas>() is { } canvas)
                {
                    root = canvas;
                }
            }

            return root;
        }
    }

    /// <summary>The drawing order used for this canvas: its own when it sorts by itself, else its parent canvas's.</summary>
    public int EffectiveSortOrder =>
        IsSortingRoot ? SortOrder : Owner.Parent?.GetComponentAbove<Canvas>()?.EffectiveSortOrder ?? SortOrder;

    /// <summary>Maps a point in the root canvas's units (origin at the middle) to world space.</summary>
    public Vector3 CanvasToWorld(Vector2 canvasPoint) => RootCanvas.Transform.TransformPoint(new Vector3(canvasPoint, 0));

    /// <summary>Maps a world point to the root canvas's units.</summary>
    public Vector2 WorldToCanvas(Vector3 world)
    {
        var local = RootCanvas.Transform.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>Maps a screen point to the root canvas's units.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => WorldToCanvas(World!.Camera.ScreenToWorld(screen));

    /// <summary>Maps a point in the root canvas's units to the screen.</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint) => World!.Camera.WorldToScreen(CanvasToWorld(canvasPoint));

    /// <inheritdoc />
    protected override void OnEnable()
    {
        World!.RegisterCanvas(this);
        Fit();
    }

    /// <inheritdoc />
    protected override void OnDisable() => World?.UnregisterCanvas(this);

    /// <summary>Places a root canvas over the camera's view and sizes it for the screen.</summary>
    internal void Fit()
    {
        if (World is not { } world || !IsRoot || Owner.Rect is not { } rect)
        {
            return;
        }

        var camera = world.Camera;
        var screen = camera.ScreenSize;
        var logWidth = MathF.Log2(screen.X / _referenceResolution.X);
        var logHeight = MathF.Log2(screen.Y / _referenceResolution.Y);
        ScaleFactor = MathF.Pow(2, float.Lerp(logWidth, logHeight, _match));
        var worldPerUnit = ScaleFactor / camera.PixelsPerUnit;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = screen / ScaleFactor;
        rect.Rotation = Quaternion.Identity;
        var parentScale = rect.Parent?.LossyScale ?? Vector3.One;
        rect.LocalScale = new Vector3(worldPerUnit / parentScale.X, worldPerUnit / parentScale.Y, 1);
        rect.Position = new Vector3(camera.Position, 0);
    }

    private void SetAndRedraw<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            World?.MarkStructureChanged();
        }
    }
}
