using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Commands;

/// <summary>What the view runs when a card arrives, and at which foundation.</summary>
public readonly record struct CardArrival(ArrivalKind Kind, HolderId Foundation)
{
    /// <summary>No follow-up.</summary>
    public static CardArrival None => default;
}
