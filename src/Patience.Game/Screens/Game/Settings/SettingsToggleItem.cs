using Patience.Toolkit.Widgets;

namespace Patience.Game.Screens.Game.Settings;

/// <summary>A row with a switch; setting the state from here never runs the callback.</summary>
public sealed class SettingsToggleItem : SettingsItem
{
    /// <summary>The switch.</summary>
    public Toggle Switch { get; set; } = null!;

    /// <inheritdoc />
    public override void Enter(SettingsItemArg arg)
    {
        base.Enter(arg);
        Switch.ClearHandlers();
        if (arg.Toggle?.Callback is { } callback)
            Switch.Changed += callback;
        Switch.SetWithoutNotify(arg.Toggle?.IsOn ?? false);
    }

    /// <inheritdoc />
    public override void Exit()
    {
        base.Exit();
        Switch.ClearHandlers();
        Switch.SetWithoutNotify(false);
    }
}
