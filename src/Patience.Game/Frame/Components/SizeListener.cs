using Patience.Toolkit.Scene;

namespace Patience.Game.Frame.Components;

/// <summary>
/// Tells whoever listens that its object's rectangle changed size in a layout pass, with everything laid out:
/// for a thing placed by another's laid-out edges that must move when they do (a turn, a panel laid out anew).
/// </summary>
public sealed class SizeListener : Component
{
    /// <summary>Raised after a layout pass that changed the rectangle's size (not for its first size).</summary>
    public event Action? SizeChanged;

    /// <inheritdoc />
    protected override void OnSizeChanged() => SizeChanged?.Invoke();
}
