namespace Patience.Game.Screens.Game.Dialogs;

/// <summary>
/// Opens the big dialog: its title, close button, content piece and two buttons, and what each runs. The two
/// buttons do not close the dialog; their caller does.
/// </summary>
public sealed record BigDialogNodeArg(
    Action? ShowCallback,
    string TitleKey,
    bool IsShowClose,
    Action? CloseCallback,
    string ContainerPath,
    bool IsShowLeftButton,
    string LeftTextKey,
    Action? LeftButtonCallback,
    bool IsShowRightButton,
    string RightTextKey,
    Action? RightButtonCallback);
