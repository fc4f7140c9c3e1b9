namespace Patience.Game.Persistence.Config;

/// <summary>A reward of <see cref="Count"/> items of kind <see cref="Id"/>.</summary>
public sealed record ConfigIdCount(int Id, int Count);
