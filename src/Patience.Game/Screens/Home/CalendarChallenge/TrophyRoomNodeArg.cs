using Patience.Game.Frame.UI;

namespace Patience.Game.Screens.Home.CalendarChallenge;

/// <summary>What opens the trophy room: the screen it was opened from, for analytics.</summary>
public sealed class TrophyRoomNodeArg : UiArg
{
    /// <summary>Makes the argument for a source screen.</summary>
    public TrophyRoomNodeArg(string source) => this.source = source;

    /// <summary>The screen the room was opened from.</summary>
    public string Source => source ?? "";
}
