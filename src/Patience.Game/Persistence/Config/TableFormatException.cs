namespace Patience.Game.Persistence.Config;

/// <summary>A table bundle or row whose bytes do not hold what they claim.</summary>
public sealed class TableFormatException(string message) : Exception(message);
