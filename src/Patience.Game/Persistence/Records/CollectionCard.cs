namespace Patience.Game.Persistence.Records;

/// <summary>One collect target, or one card collected for it; the method takes no part in equality.</summary>
public sealed class CollectionCard : IEquatable<CollectionCard>
{
    /// <summary>Makes an empty target (for reading a stored one).</summary>
    public CollectionCard()
    {
    }

    /// <summary>Makes a target from its four values.</summary>
    public CollectionCard(CollectionType type, CollectionMethod method, CardStyle style, CardValue value)
    {
        Type = type;
        Method = method;
        Style = style;
        Value = value;
    }

    /// <summary>Copies another target, optionally with another method.</summary>
    public CollectionCard(CollectionCard other, CollectionMethod? method = null)
        : this(other.Type, method ?? other.Method, other.Style, other.Value)
    {
    }

    /// <summary>What of the card counts.</summary>
    public CollectionType Type { get; init; }

    /// <summary>The ways it may be (or was) collected.</summary>
    public CollectionMethod Method { get; init; }

    /// <summary>The suit asked for.</summary>
    public CardStyle Style { get; init; }

    /// <summary>The rank asked for.</summary>
    public CardValue Value { get; init; }

    /// <summary>Equal when type, suit and rank are equal.</summary>
    public bool Equals(CollectionCard? other) =>
        other is not null && other.Style == Style && other.Value == Value && other.Type == Type;

    /// <summary>Equal when type, suit and rank are equal.</summary>
    public override bool Equals(object? obj) => Equals(obj as CollectionCard);

    /// <summary>The hash of type, suit and rank.</summary>
    public override int GetHashCode() => (((int)Value ^ (int)Style) << 2) ^ ((int)Type >> 2);
}
