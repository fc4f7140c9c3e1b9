using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Collect;

/// <summary>One collect target, or one collected card; equality ignores <see cref="Method"/>.</summary>
public sealed class CollectionCard : IEquatable<CollectionCard>
{
    /// <summary>Makes a target from its four values.</summary>
    public CollectionCard(CollectionType type, CollectionMethod method, CardStyle style, CardValue value)
    {
        Type = type;
        Method = method;
        Style = style;
        Value = value;
    }

    /// <summary>Copies another with a different way of collecting.</summary>
    public CollectionCard(CollectionCard other, CollectionMethod method) : this(other.Type, method, other.Style, other.Value)
    {
    }

    /// <summary>What of a card counts.</summary>
    public CollectionType Type { get; }

    /// <summary>The allowed ways (a target) or the way it was collected (a collected card).</summary>
    public CollectionMethod Method { get; }

    /// <summary>The suit asked for.</summary>
    public CardStyle Style { get; }

    /// <summary>The value asked for.</summary>
    public CardValue Value { get; }

    /// <summary>
    /// One target per deal letter of a level's collect string (duplicates stay), keeping the card's value,
    /// its suit, or both; an empty or missing string gives no target.
    /// </summary>
    public static List<CollectionCard> FromLetters(string? letters, CollectionType type, CollectionMethod method, bool keepValue, bool keepSuit)
    {
        var list = new List<CollectionCard>();
        foreach (var c in letters ?? "")
        {
            if (!CardUtil.IsDealLetter(c))
            {
                EngineLog.Error($"[CollectionCard] Not a card letter: {c}");
                continue;
            }
            var index = CardUtil.GetCardIndex(c);
            list.Add(new CollectionCard(type, method, keepSuit ? CardUtil.GetCardStyle(index) : CardStyle.None, keepValue ? CardUtil.GetCardValue(index) : CardValue.None));
        }
        return list;
    }

    /// <summary>Whether a card of that suit and value is what this target asks for.</summary>
    public bool Matches(CardStyle style, CardValue value) => Type switch
    {
        CollectionType.CardValue => value == Value,
        CollectionType.CardStyle => style == Style,
        CollectionType.Certain => value == Value && style == Style,
        _ => false,
    };

    /// <summary>Equal when type, suit and value are.</summary>
    public bool Equals(CollectionCard? other) =>
        other is not null && other.Style == Style && other.Value == Value && other.Type == Type;

    /// <summary>Equal when type, suit and value are.</summary>
    public override bool Equals(object? obj) => Equals(obj as CollectionCard);

    /// <summary>A hash that ignores the method.</summary>
    public override int GetHashCode() => (((int)Value ^ (int)Style) << 2) ^ ((int)Type >> 2);
}
