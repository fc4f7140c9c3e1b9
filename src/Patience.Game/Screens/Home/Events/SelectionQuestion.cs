using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Events;

/// <summary>One choice row of a question: its text and its toggle.</summary>
public sealed class SelectionQuestion : Component
{
    /// <summary>The choice's text, drawn as it stands.</summary>
    public TextGraphic SelectText { get; internal set; } = null!;

    /// <summary>The choice's toggle.</summary>
    public Toggle SelectToggle { get; internal set; } = null!;
}
