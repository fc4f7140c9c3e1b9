using Patience.Toolkit.Widgets;

namespace Patience.Game.Screens.Game.Settings;

/// <summary>A pressable row with a red count badge.</summary>
public sealed class SettingsButtonItem : SettingsItem
{
    /// <summary>The row's button.</summary>
    public Button Button { get; set; } = null!;

    /// <summary>The badge.</summary>
    public SettingsRedDot RedDot { get; set; } = null!;

    /// <inheritdoc />
    public override void Enter(SettingsItemArg arg)
    {
        base.Enter(arg);
        Button.ClearClicked();
        if (arg.Button?.Callback is { } callback)
            Button.Clicked += callback;
        RedDot.SetHelpCenterCount(arg.Button?.MessageCount ?? 0);
    }

    /// <inheritdoc />
    public override void Exit()
    {
        base.Exit();
        Button.ClearClicked();
        RedDot.Hide();
    }
}
