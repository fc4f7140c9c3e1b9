using Patience.Game.Frame.Utils;
using Patience.Toolkit.Scene;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Dialogs;

/// <summary>A content piece of the big dialog: a text filled from its key when the piece comes in, and emptied when it goes.</summary>
public class DialogContainer : Component
{
    /// <summary>The piece's text, or null.</summary>
    public TextGraphic? Text { get; set; }

    /// <summary>The key of the text, set by the piece's layout.</summary>
    public string? TextKey { get; set; }

    /// <summary>The piece comes into the dialog.</summary>
    public virtual void Enter()
    {
        if (Text is not null && !string.IsNullOrEmpty(TextKey))
            Text.Value = LocaleManager.Translate(TextKey);
    }

    /// <summary>The piece leaves the dialog.</summary>
    public virtual void Exit()
    {
        if (Text is not null)
            Text.Value = "";
    }
}
