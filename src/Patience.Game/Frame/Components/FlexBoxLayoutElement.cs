using Patience.Toolkit.Scene;

namespace Patience.Game.Frame.Components;

/// <summary>One element of a flex box.</summary>
public sealed class FlexBoxLayoutElement : Component
{
    // Sizes closer than this count as unchanged.
    private const float SizeTolerance = 0.001f;

    private int _flexGrow = -1;
    private int _flexShrink = -1;
    private bool _ignoreLayout;

    /// <summary>The flex box the element belongs to, or null.</summary>
    public FlexBoxLayout? Container { get; internal set; }

    /// <summary>Above 0, the element is not fixed, and its container lays nothing out.</summary>
    public int FlexGrow
    {
        get => _flexGrow;
        set => Set(ref _flexGrow, value);
    }

    /// <summary>Stored only.</summary>
    public int FlexShrink
    {
        get => _flexShrink;
        set => Set(ref _flexShrink, value);
    }

    /// <summary>Whether the element is left out of the layout (it keeps its place).</summary>
    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set => Set(ref _ignoreLayout, value);
    }

    /// <summary>Resizes the element (height first, keeping anchors) and asks its container for a layout; a size within 0.001 changes nothing.</summary>
    public void SetSize(float size_x, float size_y)
    {
        var size = Rect.Size;
        if (MathF.Abs(size.X - size_x) < SizeTolerance && MathF.Abs(size.Y - size_y) <= SizeTolerance)
            return;
        Rect.SetHeight(size_y);
        Rect.SetWidth(size_x);
        Container?.SetDirty();
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Container?.SetDirty();
    }
}
