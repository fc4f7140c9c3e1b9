namespace Patience.Game.Persistence.Records;

/// <summary>A holder within a zone; in the stock zone A is the stock and B the waste.</summary>
public enum HolderId
{
    A = 0,
    B = 1,
    C = 2,
    D = 3,
    E = 4,
    F = 5,
    G = 6,
    H = 7,
    None = 8,
}
