using Patience.Toolkit.Scene;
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
