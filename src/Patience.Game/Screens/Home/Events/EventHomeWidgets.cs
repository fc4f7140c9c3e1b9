using System.Numerics;
using Patience.Game.Screens.Game.GameTask;
using Patience.Game.Screens.Home.RoyalBuff;
using Patience.Toolkit.Scene;

namespace Patience.Game.Screens.Home.Events;

/// <summary>
/// The home page's event buttons: tasks, the gem event and the royal buff; each shows once its feature opens.
/// A tall page stands them beside the logo, a wide one lines them up in the top bar.
/// </summary>
public static class EventHomeWidgets
{
    /// <summary>Each button with its place on a tall and on a wide page (from the page's centre).</summary>
    public static IReadOnlyList<(Component Widget, Vector2 Portrait, Vector2 Landscape)> Create() =>
    [
        (GameTaskWidget.Create(), new Vector2(-430, 650), new Vector2(-125, 440)),
        (HomeGemRewardButton.Create(), new Vector2(-430, 470), new Vector2(60, 440)),
        (RoyalBuffWidget.Create(), new Vector2(430, 560), new Vector2(245, 440)),
    ];
}
