namespace Patience.Game.Engine.Model;

/// <summary>One card: its suit and rank, where it lies and whether it is face up.</summary>
public sealed class CardData
{
    /// <summary>Makes a card that lies nowhere, face down.</summary>
    public CardData(CardStyle style, CardValue value)
    {
        CardStyle = style;
        CardValue = value;
    }

    /// <summary>The suit.</summary>
    public CardStyle CardStyle { get; }

    /// <summary>The rank.</summary>
    public CardValue CardValue { get; }

    /// <summary>The suit as a number, for sorting.</summary>
    public int CardStyleInt => (int)CardStyle;

    /// <summary>The rank as a number, for sorting.</summary>
    public int CardValueInt => (int)CardValue;

    /// <summary>The card's identity everywhere: (suit − 1) × 13 + (rank − 1).</summary>
    public int Index { get; internal set; }

    /// <summary>The zone the card lies in.</summary>
    public Zone ZoneType { get; internal set; } = Zone.None;

    /// <summary>The holder the card lies in.</summary>
    public HolderId HolderId { get; internal set; } = HolderId.None;

    /// <summary>The card is face up.</summary>
    public bool IsUnlock { get; set; }

    /// <summary>Club and Spade are black.</summary>
    public bool IsBlack => CardStyle is CardStyle.Club or CardStyle.Spade;

    /// <summary>
    /// Whether <paramref name="target"/> may lie on this card: one lower (or one higher) in rank, and of the
    /// other colour or, with <paramref name="isSameCardType"/>, of the same suit.
    /// </summary>
    public bool IsReadyToJoinZone(CardData target, bool isTargetSmallerThan, bool isSameCardType)
    {
        var step = isTargetSmallerThan ? -1 : 1;
        if (target.CardValueInt != CardValueInt + step)
            return false;
        if (isSameCardType)
            return target.CardStyle == CardStyle;
        return target.CardStyle switch
        {
            CardStyle.Club or CardStyle.Spade => CardStyle is not (CardStyle.Club or CardStyle.Spade),
            CardStyle.Heart or CardStyle.Diamond => CardStyle is not (CardStyle.Heart or CardStyle.Diamond),
            _ => true,
        };
    }

    /// <summary>A log line describing the card.</summary>
    public override string ToString() =>
        $"Style {CardStyle}, Value {CardValue}, Unlock {IsUnlock}, Zone {ZoneType}, Holder {HolderId}";
}
