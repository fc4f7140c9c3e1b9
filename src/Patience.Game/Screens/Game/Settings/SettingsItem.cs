using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using SkiaSharp;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Settings;

/// <summary>One options row: it shows its argument on entering and lets go of it on leaving.</summary>
public abstract class SettingsItem : Component
{
    /// <summary>The row's title.</summary>
    public TextGraphic TitleText { get; set; } = null!;

    /// <summary>The argument shown, or null.</summary>
    public SettingsItemArg? Arg { get; private set; }

    /// <summary>Shows the argument.</summary>
    public virtual void Enter(SettingsItemArg arg)
    {
        Arg = arg;
        TitleText.Value = arg.Title;
    }

    /// <summary>Lets go of the argument.</summary>
    public virtual void Exit()
    {
        Arg = null;
        TitleText.Value = "";
    }
}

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
