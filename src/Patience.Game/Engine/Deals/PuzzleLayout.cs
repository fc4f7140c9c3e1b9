using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Deals;

/// <summary>A puzzle's fixed layout: 52 records of (card, face up, zone, holder), stacked in record order.</summary>
public static class PuzzleLayout
{
    /// <summary>Bytes of a layout.</summary>
    public const int Length = 208;

    const int RecordSize = 4;

    /// <summary>Whether the layout puts each of the 52 cards once in a holder its zone has.</summary>
    public static bool IsWholeTable(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length != Length)
            return false;
        var seen = 0L;
        for (var at = 0; at < Length; at += RecordSize)
        {
            int card = bytes[at], zone = bytes[at + 2], holder = bytes[at + 3];
            var holders = zone switch { 1 => 7, 2 => 2, 3 => 4, _ => 0 };
            if (card >= CardUtil.DeckSize || holder >= holders || (seen & (1L << card)) != 0)
                return false;
            seen |= 1L << card;
        }
        return true;
    }

    /// <summary>Lays the cards out from the bytes; nothing else is dealt.</summary>
    public static void Decode(ChessData chess, ReadOnlySpan<byte> bytes)
    {
        chess.ClearZones();
        for (var at = 0; at + RecordSize <= bytes.Length; at += RecordSize)
        {
            if (chess.GetCardDataById(bytes[at]) is not { } card)
                continue;
            card.IsUnlock = bytes[at + 1] != 0;
            chess.AddCard(card, (Zone)bytes[at + 2], (HolderId)bytes[at + 3]);
        }
    }

    /// <summary>The layout of the table as it lies now, pile by pile, then foundations, stock and waste.</summary>
    public static byte[] Encode(ChessData chess)
    {
        var bytes = new byte[Length];
        var at = 0;
        foreach (var zone in new BaseZoneData[] { chess.PlayData, chess.ResultData, chess.HideData })
        {
            for (var h = 0; h < zone.Length; h++)
            {
                foreach (var card in zone.Holder(h))
                {
                    bytes[at] = (byte)card.Index;
                    bytes[at + 1] = card.IsUnlock ? (byte)1 : (byte)0;
                    bytes[at + 2] = (byte)zone.ZoneType;
                    bytes[at + 3] = (byte)h;
                    at += RecordSize;
                }
            }
        }
        return bytes;
    }
}
