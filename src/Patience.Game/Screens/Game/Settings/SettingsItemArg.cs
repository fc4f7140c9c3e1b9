using Patience.Toolkit.Drawing;

namespace Patience.Game.Screens.Game.Settings;

/// <summary>What one options row shows and does; only the part of its kind is filled.</summary>
public sealed record SettingsItemArg(SettingsOptionType Type, string Title)
{
    /// <summary>A pressable row's action and badge count.</summary>
    public ButtonArg? Button { get; init; }

    /// <summary>A switch row's action and state.</summary>
    public ToggleArg? Toggle { get; init; }

    /// <summary>A picture row's action and picture.</summary>
    public LabelButtonArg? LabelButton { get; init; }

    /// <summary>A pressable row.</summary>
    public sealed record ButtonArg(Action? Callback, int MessageCount);

    /// <summary>A switch row; the callback gets the new state.</summary>
    public sealed record ToggleArg(Action<bool>? Callback, bool IsOn);

    /// <summary>A row with a picture.</summary>
    public sealed record LabelButtonArg(Action? Callback, Sprite? Label);
}
