using Patience.Game.Services.Analytics.Events;

namespace Patience.Game.Services.Analytics;

/// <summary>The optional info extra of a button press; with both members null it counts as not given.</summary>
public readonly record struct ButtonClickInfoExtra(BtnClick.InfoEnum? info, string? info2)
{
    /// <summary>Whether any member is set.</summary>
    public bool IsGiven => info?.Value is not null || info2 is not null;
}
