using Patience.Toolkit.Scene;

namespace Patience.Toolkit.Widgets;

/// <summary>
/// Keeps at most one of its toggles on. When <see cref="AllowSwitchOff"/> is false a click can't turn the
/// one that is on off; code still can.
/// </summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = [];

    /// <summary>Whether a click may leave every toggle off.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>Whether any toggle is on.</summary>
    public bool AnyOn => _toggles.Exists(t => t.IsOn);

    /// <summary>Turns every toggle off, notifying each that changes.</summary>
    public void SetAllOff()
    {
        foreach (var toggle in _toggles.ToArray())
        {
            toggle.IsOn = false;
        }
    }

    internal void Add(Toggle toggle)
    {
        if (_toggles.Contains(toggle))
        {
            return;
        }

        _toggles.Add(toggle);
        if (toggle.IsOn)
        {
            TurnOthersOff(toggle);
        }
    }

    internal void Remove(Toggle toggle) => _toggles.Remove(toggle);

    internal void TurnOthersOff(Toggle keep)
    {
        foreach (var toggle in _toggles.ToArray())
        {
            if (toggle != keep)
            {
                toggle.IsOn = false;
            }
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        foreach (var toggle in _toggles.ToArray())
        {
            toggle.Group = null;
        }
    }
}
