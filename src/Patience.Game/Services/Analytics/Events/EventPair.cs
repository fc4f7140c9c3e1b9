namespace Patience.Game.Services.Analytics.Events;

/// <summary>One key of an event with its value: a text, an integer or a value-set value.</summary>
public readonly record struct EventPair(string Key, object? Value);
