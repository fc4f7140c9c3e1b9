namespace Patience.Toolkit.Scene;

/// <summary>
/// Fades and switches a whole subtree: its alpha multiplies into everything below, and it can make the
/// subtree non-interactable or transparent to pointer hits.
/// </summary>
public sealed class FadeGroup : Component
{
    private float _alpha = 1;
    private bool _interactable = true;
    private bool _blocksHits = true;
    private bool _ignoreParentGroups;

    /// <summary>The opacity multiplied into the subtree, 0 to 1.</summary>
    public float Alpha
    {
        get => _alpha;
        set
        {
            var clamped = Math.Clamp(value, 0, 1);
            if (_alpha != clamped)
            {
                _alpha = clamped;
                // Only how strongly the same pixels show: the frame may redraw just the part the subtree covers.
                World?.MarkPlacementChanged();
            }
        }
    }

    /// <summary>Whether controls in the subtree respond (see <see cref="IsInteractable"/>).</summary>
    public bool Interactable
    {
        get => _interactable;
        set => _interactable = value;
    }

    /// <summary>Whether graphics in the subtree can be hit by the pointer.</summary>
    public bool BlocksHits
    {
        get => _blocksHits;
        set => _blocksHits = value;
    }

    /// <summary>Whether groups above this one are ignored (for alpha, interactability and hits).</summary>
    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set
        {
            _ignoreParentGroups = value;
            World?.MarkStructureChanged();
        }
    }

    /// <summary>Whether controls on <paramref name="target"/> may respond: no enabled group above it says otherwise.</summary>
    public static bool IsInteractable(SceneObject target)
    {
        for (var node = target; node is not null; node = node.Parent)
        {
            if (node.OwnFadeGroup() is { IsActiveAndEnabled: true } group)
            {
                if (!group.Interactable)
                {
                    return false;
                }

                if (group.IgnoreParentGroups)
                {
                    return true;
                }
            }
        }

        return true;
    }
}
