/*
 * Fills a row that has a picture and a button: Enter shows the argument's sprite and takes its
 * callback, and Exit drops both, so a row that has left holds neither.
 */
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Widgets;
using SkiaSharp;

namespace Patience.Game.Screens.Game.Settings;

/// <summary>A pressable row that shows a small picture at its end.</summary>
public sealed class SettingsLabelButtonItem : SettingsItem
{
    /// <summary>The row's button.</summary>
    public Button Button { get; set; } = null!;

    /// <summary>The picture.</summary>
    public Image Label { get; set; } = null!;

    /// <inheritdoc />
    public override void Enter(SettingsItemArg arg)
    {
        base.Enter(arg);
        Label.PreserveAspect = true;
        Label.Type = ImageType.Simple;
        Label.Sprite = arg.LabelButton?.Label;
        // Alpha 0 hides the image when the argument brings no sprite; white brings it back on a
        // later Enter.
        Label.Color = Label.Sprite is null ? new SKColor(0, 0, 0, 0) : SKColors.White;
        Button.ClearClicked();
        if (arg.LabelButton?.Callback is { } callback)
            Button.Clicked += callback;
    }

    /// <inheritdoc />
    public override void Exit()
    {
        base.Exit();
        Label.Sprite = null;
        Button.ClearClicked();
    }
}
