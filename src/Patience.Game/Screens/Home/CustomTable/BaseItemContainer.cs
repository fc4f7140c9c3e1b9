using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;

namespace Patience.Game.Screens.Home.CustomTable;

/// <summary>
/// The scroll area of a grid of tiles, switched as a whole: on, it shows, scrolls and takes the pointer, and its
/// toggle group may have every toggle off; off, it is hidden, still and deaf to the pointer.
/// </summary>
public sealed class BaseItemContainer : Component
{
    private ScrollView _scrollRect = null!;
    private FadeGroup _scrollGroup = null!;
    private ToggleGroup _toggleGroup = null!;

    /// <summary>The toggle group the tiles may join.</summary>
    public ToggleGroup ToggleGroup => _toggleGroup;

    /// <summary>Whether the area is on.</summary>
    public bool IsApplied => _scrollRect.Enabled && _scrollGroup.Interactable;

    /// <summary>Gives the container the scroll view it switches; its fade and toggle group are added beside it.</summary>
    public void Bind(ScrollView scroll)
    {
        _scrollRect = scroll ?? throw new ArgumentNullException(nameof(scroll));
        _scrollGroup = scroll.Owner.GetComponent<FadeGroup>() ?? scroll.Owner.AddComponent<FadeGroup>();
        _toggleGroup = scroll.Owner.GetComponent<ToggleGroup>() ?? scroll.Owner.AddComponent<ToggleGroup>();
    }

    /// <summary>Shows the area, lets it scroll and take the pointer, and lets every toggle be off.</summary>
    public void Apply() => Switch(true);

    /// <summary>Hides the area, stops its scrolling and input, and keeps one toggle on.</summary>
    public void DisApply() => Switch(false);

    private void Switch(bool on)
    {
        _scrollGroup.Alpha = on ? 1 : 0;
        _scrollGroup.Interactable = on;
        _scrollGroup.BlocksHits = on;
        _scrollRect.StopMovement();
        _scrollRect.Enabled = on;
        _toggleGroup.AllowSwitchOff = on;
    }
}
