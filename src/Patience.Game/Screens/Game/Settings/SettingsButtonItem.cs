/*
 * Binds a settings row's button and count badge to its argument: Enter replaces the click handler
 * and passes the count on, and Exit undoes both.
 */
using Patience.Game.Frame.Components;
using Patience.Toolkit.Widgets;

namespace Patience.Game.Screens.Game.Settings;

/// <summary>A pressable row with a red count badge.</summary>
public sealed class SettingsButtonItem : SettingsItem
{
    /// <summary>The row's button.</summary>
    public Button Button { get; set; } = null!;

    /// <summary>The badge.</summary>
    public RedDotItem RedDot { get; set; } = null!;

    /// <inheritdoc />
    public override void Enter(SettingsItemArg arg)
    {
        base.Enter(arg);
        // Handlers are cleared first, so entering twice without Exit doesn't run one press twice.
        Button.ClearClicked();
        if (arg.Button?.Callback is { } callback)
            Button.Clicked += callback;
        RedDot.Enter(arg.Button?.MessageCount ?? 0);
    }

    /// <inheritdoc />
    public override void Exit()
    {
        base.Exit();
        Button.ClearClicked();
        RedDot.Exit();
    }
}
