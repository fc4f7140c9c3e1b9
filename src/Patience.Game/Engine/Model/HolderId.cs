namespace Patience.Game.Engine.Model;

/// <summary>A holder within a zone: piles A to G, foundations A to D, stock A and waste B.</summary>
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
