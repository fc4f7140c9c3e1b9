namespace Patience.Game.Engine.Model;

/// <summary>The four foundations, built up by suit from the ace.</summary>
public sealed class ResultZoneData : BaseZoneData
{
    /// <summary>Makes the empty foundations.</summary>
    public ResultZoneData() : base(Zone.Result, 4)
    {
    }

    /// <summary>An empty foundation takes an ace; otherwise the same suit one higher than its top.</summary>
    public override bool IsReadyToJoinZone(HolderId holderId, CardData card)
    {
        if (!IsValidHolder(holderId))
            return false;
        var list = Holder((int)holderId);
        if (list.Count == 0)
            return card.CardValue == CardValue.One;
        return list[^1].IsReadyToJoinZone(card, false, true);
    }

    /// <summary>The four foundations hold no card.</summary>
    public bool IsZero() => GetCardsCount() == 0;
}
