namespace Patience.Game.Screens.Game.Dialogs;

/// <summary>The content pieces of the game-quit dialog.</summary>
public enum QuitGameType
{
    /// <summary>No content piece.</summary>
    None = 0,

    /// <summary>Leaving a stage challenge.</summary>
    QuitBuffDc = 1,
}

/// <summary>Opens the game-quit dialog: the title and button keys, the button actions (the caller closes the dialog), the content and the analytics source.</summary>
public sealed record QuitGameNodeArg(
    int TitleKey,
    int LeftButtonTextKey,
    int RightButtonTextKey,
    Action? LeftButtonCallback,
    Action? RightButtonCallback,
    QuitGameType Type,
    string Source);
