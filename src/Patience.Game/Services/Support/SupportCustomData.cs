using System.Text.Json;

namespace Patience.Game.Services.Support;

/// <summary>The game facts sent with the support user information, as compact JSON.</summary>
public sealed class SupportCustomData
{
    /// <summary>Days played.</summary>
    public int PlayDay { get; set; }

    /// <summary>Random games played.</summary>
    public int NormalGameCount { get; set; }

    /// <summary>The journey level.</summary>
    public int JourneyGameCount { get; set; }

    /// <summary>Magic wands held.</summary>
    public int MagicPropCount { get; set; }

    /// <summary>Hints held.</summary>
    public int HintPropCount { get; set; }

    /// <summary>The user id; null before it is known.</summary>
    public string? Wexid { get; set; }

    /// <inheritdoc/>
    public override string ToString() => JsonSerializer.Serialize(this);
}
