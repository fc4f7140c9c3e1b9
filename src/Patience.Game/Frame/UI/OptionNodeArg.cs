using Patience.Toolkit.Drawing;

namespace Patience.Game.Frame.UI;

/// <summary>What the option dialog shows and whom it tells of the choice.</summary>
public sealed class OptionNodeArg : UiArg
{
    /// <summary>The title.</summary>
    public string? Title { get; set; }

    /// <summary>The message.</summary>
    public string? Content { get; set; }

    /// <summary>The confirming button's label.</summary>
    public string? Sure { get; set; }

    /// <summary>The refusing button's label.</summary>
    public string? Reject { get; set; }

    /// <summary>The picture beside the message.</summary>
    public Sprite? Icon { get; set; }

    /// <summary>Whether the dialog may be closed without a choice.</summary>
    public bool IsCanClose { get; set; }

    /// <summary>Whether the close button shows.</summary>
    public bool IsShowCloseBtn { get; set; }

    /// <summary>Told when the player confirms.</summary>
    public Action? SureCallBack { get; set; }

    /// <summary>Told when the player refuses.</summary>
    public Action? RejectCallBack { get; set; }

    /// <summary>Told when the player closes without a choice.</summary>
    public Action? CloseCallBack { get; set; }
}
