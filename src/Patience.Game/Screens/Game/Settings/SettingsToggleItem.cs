using Patience.Game.Frame.Components;

namespace Patience.Game.Screens.Game.Settings;

/// <summary>A row with a sliding switch; setting the state from here never runs the callback.</summary>
public sealed class SettingsToggleItem : SettingsItem
{
    /// <summary>The switch.</summary>
    public UIToggle Switch { get; set; } = null!;

    /// <inheritdoc />
    public override void Enter(SettingsItemArg arg)
    {
        base.Enter(arg);
        Switch.actionChange = arg.Toggle?.Callback;
        Switch.isOn = arg.Toggle?.IsOn ?? false;
    }

    /// <inheritdoc />
    public override void Exit()
    {
        base.Exit();
        Switch.actionChange = null;
        Switch.isOn = false;
    }
}
