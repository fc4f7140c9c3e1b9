namespace Patience.Game.Engine.Model;

/// <summary>One zone of the table: a fixed number of holders, each an ordered card list, bottom first.</summary>
public abstract class BaseZoneData
{
    const int HolderCapacity = 24;
    readonly List<CardData>[] _cards;

    /// <summary>Makes the zone with its empty holders.</summary>
    protected BaseZoneData(Zone zone, int length)
    {
        ZoneType = zone;
        Length = length;
        _cards = new List<CardData>[length];
        var ids = new HolderId[length];
        for (var i = 0; i < length; i++)
        {
            _cards[i] = new List<CardData>(HolderCapacity);
            ids[i] = (HolderId)i;
        }
        ZoneIntIds = ids;
    }

    /// <summary>Which zone this is.</summary>
    public Zone ZoneType { get; }

    /// <summary>The number of holders.</summary>
    public int Length { get; }

    /// <summary>The holders in ascending order; every search over holders walks this list.</summary>
    public IReadOnlyList<HolderId> ZoneIntIds { get; }

    /// <summary>Whether the holder is one of this zone's.</summary>
    public bool IsValidHolder(HolderId holderId) => (int)holderId >= 0 && (int)holderId < Length;

    /// <summary>May the card be put on that holder; no holder of the base zone takes any.</summary>
    public virtual bool IsReadyToJoinZone(HolderId holderId, CardData card) => false;

    /// <summary>Puts the card on top of the holder (out of that holder first); it does not leave any other holder.</summary>
    public void AddCard(HolderId holderId, CardData card)
    {
        if (!IsValidHolder(holderId))
            return;
        var list = _cards[(int)holderId];
        list.Remove(card);
        list.Add(card);
        card.ZoneType = ZoneType;
        card.HolderId = holderId;
    }

    /// <summary>Takes the card out of the holder; it then lies nowhere.</summary>
    public void RemoveCard(HolderId holderId, CardData card)
    {
        if (!IsValidHolder(holderId))
            return;
        if (!_cards[(int)holderId].Remove(card))
        {
            EngineLog.Error("[RemoveCard] The Card is not exist");
            return;
        }
        card.ZoneType = Zone.None;
        card.HolderId = HolderId.None;
    }

    /// <summary>The holder's live list, bottom first; callers must not keep it across moves.</summary>
    public List<CardData>? GetCardsById(HolderId holderId)
    {
        if (IsValidHolder(holderId))
            return _cards[(int)holderId];
        EngineLog.Error($"Cards is null, Zone: {(int)ZoneType} Holder: {(int)holderId}");
        return null;
    }

    /// <summary>The holder's list without the failure log, for holders known to be valid.</summary>
    internal List<CardData> Holder(int index) => _cards[index];

    /// <summary>The top card of the holder, or nothing when it is empty.</summary>
    public CardData? GetTheLastCard(HolderId holderId)
    {
        if (!IsValidHolder(holderId))
            return null;
        var list = _cards[(int)holderId];
        return list.Count == 0 ? null : list[^1];
    }

    /// <summary>The number of cards in all holders.</summary>
    public int GetCardsCount()
    {
        var n = 0;
        foreach (var list in _cards)
            n += list.Count;
        return n;
    }

    /// <summary>The number of cards in one holder, 0 for a holder the zone lacks.</summary>
    public int GetCardsCount(HolderId holderId) => IsValidHolder(holderId) ? _cards[(int)holderId].Count : 0;

    /// <summary>The number of face-down cards in the holder.</summary>
    public int GetLockCount(HolderId holderId)
    {
        if (!IsValidHolder(holderId))
            return 0;
        var n = 0;
        foreach (var card in _cards[(int)holderId])
        {
            if (!card.IsUnlock)
                n++;
        }
        return n;
    }

    /// <summary>The lowest empty holder, or None.</summary>
    public HolderId GetFirstEmptyZoneId()
    {
        for (var i = 0; i < Length; i++)
        {
            if (_cards[i].Count == 0)
                return (HolderId)i;
        }
        return HolderId.None;
    }

    /// <summary>Empties every holder; the cards' own fields are untouched.</summary>
    public void Reset()
    {
        foreach (var list in _cards)
            list.Clear();
    }
}
