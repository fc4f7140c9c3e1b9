namespace Patience.Game.Engine.Model;

/// <summary>The seven piles.</summary>
public sealed class PlayZoneData : BaseZoneData
{
    const int PileCount = 7;
    const int RunCapacity = 13;
    readonly List<HolderId> _sortIds = new(PileCount);
    readonly List<int> _sortCounts = new(PileCount);

    /// <summary>Makes the empty piles.</summary>
    public PlayZoneData() : base(Zone.Play, PileCount)
    {
    }

    /// <summary>An empty pile takes only a King; otherwise its top must be one higher and of the other colour.</summary>
    public override bool IsReadyToJoinZone(HolderId holderId, CardData card)
    {
        if (!IsValidHolder(holderId))
            return false;
        var list = Holder((int)holderId);
        if (list.Count == 0)
            return card.CardValue == CardValue.King;
        return list[^1].IsReadyToJoinZone(card, true, false);
    }

    /// <summary>A new list of the card and every card above it in the pile; the card alone when it is not there.</summary>
    public List<CardData> GetCardsFromIndex(HolderId holderId, CardData card)
    {
        var run = new List<CardData>(RunCapacity);
        var list = IsValidHolder(holderId) ? Holder((int)holderId) : null;
        var at = list?.IndexOf(card) ?? -1;
        if (list is null || at < 0)
        {
            run.Add(card);
            return run;
        }
        for (var i = at; i < list.Count; i++)
            run.Add(list[i]);
        return run;
    }

    /// <summary>The seven piles ordered by face-down count, most first; the reused internal list.</summary>
    public List<HolderId> GetSortIdsByLockCountDec()
    {
        _sortIds.Clear();
        _sortCounts.Clear();
        for (var i = 0; i < PileCount; i++)
        {
            _sortIds.Add((HolderId)i);
            _sortCounts.Add(GetLockCount((HolderId)i));
        }
        // This exchange sort is not stable on purpose: the hint order depends on it as it stands.
        for (var i = 0; i < PileCount; i++)
        {
            for (var j = PileCount - 1; j > i; j--)
            {
                if (_sortCounts[i] < _sortCounts[j])
                {
                    (_sortCounts[i], _sortCounts[j]) = (_sortCounts[j], _sortCounts[i]);
                    (_sortIds[i], _sortIds[j]) = (_sortIds[j], _sortIds[i]);
                }
            }
        }
        return _sortIds;
    }

    /// <summary>Face-down cards in all seven piles.</summary>
    public int GetLockCardCount()
    {
        var n = 0;
        for (var i = 0; i < PileCount; i++)
            n += GetLockCount((HolderId)i);
        return n;
    }

    /// <summary>The first face-up ace, piles A to G, each bottom to top.</summary>
    public bool TryGetUnlockedCardA(out CardData? card)
    {
        for (var i = 0; i < PileCount; i++)
        {
            foreach (var c in Holder(i))
            {
                if (c.IsUnlock && c.CardValue == CardValue.One)
                {
                    card = c;
                    return true;
                }
            }
        }
        card = null;
        return false;
    }

    /// <summary>The number of empty piles.</summary>
    public int GetEmptyZoneCount()
    {
        var n = 0;
        for (var i = 0; i < PileCount; i++)
        {
            if (Holder(i).Count == 0)
                n++;
        }
        return n;
    }

    /// <summary>The lowest face-up card of the pile (the first above its face-down cards), or nothing.</summary>
    public CardData? GetLowestUnlocked(int pile)
    {
        foreach (var c in Holder(pile))
        {
            if (c.IsUnlock)
                return c;
        }
        return null;
    }
}
