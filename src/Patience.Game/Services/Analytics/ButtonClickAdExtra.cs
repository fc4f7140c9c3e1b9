namespace Patience.Game.Services.Analytics;

/// <summary>The optional rewarded-video extra of a button press; with both members null it counts as not given.</summary>
public readonly record struct ButtonClickAdExtra(string? adShowId, string? position)
{
    /// <summary>Whether any member is set.</summary>
    public bool IsGiven => adShowId is not null || position is not null;
}
