using System.Text;
using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Deals;

/// <summary>The 52-letter deal string and the shuffle.</summary>
public static class CardSerializer
{
    [ThreadStatic]
    static StringBuilder? s_builder;

    /// <summary>Appends a uniformly random permutation of the cards to the output.</summary>
    public static void RandomCardData(IReadOnlyList<CardData> cards, List<CardData> output, Random random)
    {
        var work = new List<CardData>(cards);
        while (work.Count > 0)
        {
            var r = random.Next(work.Count);
            output.Add(work[r]);
            work.RemoveAt(r);
        }
    }

    /// <summary>The deal string of a card list, one letter per card in list order.</summary>
    public static string EncodeCardData(IReadOnlyList<CardData> cards)
    {
        var sb = s_builder ??= new StringBuilder(CardUtil.DeckSize);
        sb.Clear();
        foreach (var card in cards)
            sb.Append(CardUtil.GetCardChar(card.Index));
        return sb.ToString();
    }

    /// <summary>Whether the text names each of the 52 cards exactly once.</summary>
    public static bool IsDeal(string? cardData)
    {
        if (cardData is null || cardData.Length != CardUtil.DeckSize)
            return false;
        var seen = 0L;
        foreach (var c in cardData)
        {
            if (!CardUtil.IsDealLetter(c))
                return false;
            var bit = 1L << CardUtil.GetCardIndex(c);
            if ((seen & bit) != 0)
                return false;
            seen |= bit;
        }
        return true;
    }

    /// <summary>
    /// Empties the output and fills it with the cards of the deal string. False, with the output left empty,
    /// when the text is empty or (logged) not a deal; the caller then shuffles.
    /// </summary>
    public static bool TryDecodeCardData(IReadOnlyList<CardData> cardsByIndex, List<CardData> output, string? cardData)
    {
        output.Clear();
        // An empty deal string is how a new game asks for a shuffle, so it is no fault.
        if (string.IsNullOrEmpty(cardData))
            return false;
        if (cardsByIndex.Count != CardUtil.DeckSize || !IsDeal(cardData))
        {
            EngineLog.Error($"[CardSerializer] Card data is not a deal: {cardData}");
            return false;
        }
        foreach (var c in cardData)
            output.Add(cardsByIndex[CardUtil.GetCardIndex(c)]);
        return true;
    }
}
