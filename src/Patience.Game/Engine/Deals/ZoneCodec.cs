using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Deals;

/// <summary>The saved form of the zones: one token list per holder, bottom first.</summary>
public static class ZoneCodec
{
    const int InnerCapacity = 13;
    const int PileCount = 7;
    const int FoundationCount = 4;
    const int HideCount = 2;

    /// <summary>Writes a zone into its saved list, reusing the tokens already there.</summary>
    public static void Encode(BaseZoneData zone, List<List<CardToken>> saved)
    {
        for (var h = 0; h < zone.Length; h++)
        {
            if (saved.Count <= h)
                saved.Add(new List<CardToken>(InnerCapacity));
            var inner = saved[h];
            var cards = zone.Holder(h);
            for (var k = 0; k < cards.Count; k++)
            {
                if (k < inner.Count)
                {
                    inner[k].Id = cards[k].Index;
                    inner[k].Flip = cards[k].IsUnlock;
                }
                else
                {
                    inner.Add(new CardToken { Id = cards[k].Index, Flip = cards[k].IsUnlock });
                }
            }
            if (inner.Count > cards.Count)
                inner.RemoveRange(cards.Count, inner.Count - cards.Count);
        }
    }

    /// <summary>Reads a saved list into its zone; holders the zone lacks are ignored.</summary>
    public static void Decode(ChessData chess, BaseZoneData zone, List<List<CardToken>> saved)
    {
        zone.Reset();
        for (var h = 0; h < saved.Count; h++)
        {
            foreach (var token in saved[h])
            {
                if (chess.GetCardDataById(token.Id) is not { } card)
                    continue;
                card.IsUnlock = token.Flip;
                zone.AddCard((HolderId)h, card);
            }
        }
    }

    /// <summary>Whether the saved zones hold each of the 52 cards exactly once, each in a holder the zone has.</summary>
    public static bool IsWholeTable(List<List<CardToken>> play, List<List<CardToken>> result, List<List<CardToken>> hide)
    {
        var seen = 0L;
        var count = 0;
        return Mark(play, PileCount) && Mark(result, FoundationCount) && Mark(hide, HideCount) && count == CardUtil.DeckSize;

        bool Mark(List<List<CardToken>> zone, int holders)
        {
            for (var h = 0; h < zone.Count; h++)
            {
                foreach (var token in zone[h])
                {
                    if (h >= holders || token.Id is < 0 or >= CardUtil.DeckSize || (seen & (1L << token.Id)) != 0)
                        return false;
                    seen |= 1L << token.Id;
                    count++;
                }
            }
            return true;
        }
    }
}
