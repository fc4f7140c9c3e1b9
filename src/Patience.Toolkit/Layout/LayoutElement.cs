using Patience.Toolkit.Scene;

namespace Patience.Toolkit.Layout;

/// <summary>Overrides the sizes a layout reads from an object; a negative value leaves that size alone.</summary>
public sealed class LayoutElement : Component
{
    private bool _ignoreLayout;
    private float _minWidth = -1;
    private float _minHeight = -1;
    private float _preferredWidth = -1;
    private float _preferredHeight = -1;

    /// <summary>Leaves the object out of its parent's layout.</summary>
    public bool IgnoreLayout { get => _ignoreLayout; set => Set(ref _ignoreLayout, value); }

    /// <summary>The smallest width, or negative.</summary>
    public float MinWidth { get => _minWidth; set => Set(ref _minWidth, value); }

    /// <summary>The smallest height, or negative.</summary>
    public float MinHeight { get => _minHeight; set => Set(ref _minHeight, value); }

    /// <summary>The preferred width, or negative.</summary>
    public float PreferredWidth { get => _preferredWidth; set => Set(ref _preferredWidth, value); }

    /// <summary>The preferred height, or negative.</summary>
    public float PreferredHeight { get => _preferredHeight; set => Set(ref _preferredHeight, value); }

    internal float Min(int axis) => axis == 0 ? _minWidth : _minHeight;

    internal float Preferred(int axis) => axis == 0 ? _preferredWidth : _preferredHeight;

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            World?.MarkLayoutChanged();
        }
    }
}
