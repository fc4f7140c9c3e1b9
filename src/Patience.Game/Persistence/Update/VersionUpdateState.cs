namespace Patience.Game.Persistence.Update;

/// <summary>What the update prompt should show.</summary>
public enum VersionUpdateState
{
    /// <summary>No prompt.</summary>
    None = 0,

    /// <summary>The player must update.</summary>
    Force = 1,

    /// <summary>The player is invited to update.</summary>
    Tip = 2,
}
