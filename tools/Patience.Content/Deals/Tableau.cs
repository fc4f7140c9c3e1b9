namespace Patience.Content.Deals;

/// <summary>
/// A compact table for searching: the whole position in one fixed byte block, so a search copies it in one
/// go. Cards are the game's indexes 0 to 51 (suit = index / 13, rank = index % 13 + 1). The stock and the
/// waste are one sequence in drawing order: the first <c>Waste</c> cards are the waste (bottom first), the
/// rest the stock (next card first), which is exactly how a reset puts the waste back.
/// </summary>
public static class Tableau
{
    /// <summary>Room for one pile: six face-down cards and a run of thirteen.</summary>
    public const int PileRoom = 20;

    /// <summary>Bytes of one position.</summary>
    public const int Size = 192;

    const int LenAt = 140;
    const int DownAt = 147;
    const int TalonAt = 154;
    const int TalonLenAt = 178;
    const int WasteAt = 179;
    const int FoundSuitAt = 180;
    const int FoundRankAt = 184;
    const int ResetsAt = 188;
    const byte NoSuit = 255;

    /// <summary>Cards in pile p.</summary>
    public static int Len(byte[] s, int p) => s[LenAt + p];

    /// <summary>Face-down cards at the bottom of pile p.</summary>
    public static int Down(byte[] s, int p) => s[DownAt + p];

    /// <summary>The card at position i of pile p, bottom first.</summary>
    public static int PileCard(byte[] s, int p, int i) => s[p * PileRoom + i];

    /// <summary>Cards in stock and waste together.</summary>
    public static int TalonLen(byte[] s) => s[TalonLenAt];

    /// <summary>Cards in the waste.</summary>
    public static int Waste(byte[] s) => s[WasteAt];

    /// <summary>The i-th card of the stock-and-waste sequence.</summary>
    public static int TalonCard(byte[] s, int i) => s[TalonAt + i];

    /// <summary>The suit on foundation h, or −1 when it is empty.</summary>
    public static int FoundSuit(byte[] s, int h) => s[FoundSuitAt + h] == NoSuit ? -1 : s[FoundSuitAt + h];

    /// <summary>The top rank of foundation h, 0 when empty.</summary>
    public static int FoundRank(byte[] s, int h) => s[FoundRankAt + h];

    /// <summary>Stock resets made so far (capped).</summary>
    public static int Resets(byte[] s) => s[ResetsAt];

    /// <summary>Face-down cards in all piles.</summary>
    public static int DownCount(byte[] s)
    {
        var n = 0;
        for (var p = 0; p < 7; p++)
            n += s[DownAt + p];
        return n;
    }

    /// <summary>Cards on the foundations.</summary>
    public static int FoundCount(byte[] s) => s[FoundRankAt] + s[FoundRankAt + 1] + s[FoundRankAt + 2] + s[FoundRankAt + 3];

    static int Rank(int card) => card % 13 + 1;

    static int Suit(int card) => card / 13;

    static bool IsBlack(int card) => Suit(card) is 0 or 3;

    /// <summary>The position dealt from a deal string, pile by pile, the rest on the stock.</summary>
    public static byte[] FromDeal(string deal)
    {
        var s = Empty();
        var at = 0;
        for (var p = 0; p < 7; p++)
        {
            for (var k = 0; k <= p; k++)
                s[p * PileRoom + k] = (byte)Letter(deal[at++]);
            s[LenAt + p] = (byte)(p + 1);
            s[DownAt + p] = (byte)p;
        }
        for (var i = 0; at < 52; i++)
            s[TalonAt + i] = (byte)Letter(deal[at++]);
        s[TalonLenAt] = 24;
        return s;
    }

    static int Letter(char c) => c >= 'a' ? c - 'a' : c - 'A' + 26;

    static byte[] Empty()
    {
        var s = new byte[Size];
        for (var h = 0; h < 4; h++)
            s[FoundSuitAt + h] = NoSuit;
        return s;
    }

    /// <summary>
    /// A position from a puzzle layout (52 records of card, face up, zone, holder). False when the layout is
    /// not a position this table can hold: face-down cards must lie at the bottom of their piles, foundations
    /// must be whole runs from the ace, the waste face up and the stock face down.
    /// </summary>
    public static bool TryFromLayout(ReadOnlySpan<byte> layout, out byte[] s)
    {
        s = Empty();
        var waste = new List<int>();
        var stock = new List<int>();
        for (var at = 0; at + 4 <= layout.Length; at += 4)
        {
            int card = layout[at], up = layout[at + 1], zone = layout[at + 2], holder = layout[at + 3];
            switch (zone)
            {
                case 1:
                    var len = s[LenAt + holder];
                    if (up == 0 && s[DownAt + holder] != len)
                        return false;
                    s[holder * PileRoom + len] = (byte)card;
                    s[LenAt + holder] = (byte)(len + 1);
                    if (up == 0)
                        s[DownAt + holder]++;
                    break;
                case 3:
                    if (Rank(card) != s[FoundRankAt + holder] + 1 || (s[FoundSuitAt + holder] != NoSuit && s[FoundSuitAt + holder] != Suit(card)))
                        return false;
                    s[FoundSuitAt + holder] = (byte)Suit(card);
                    s[FoundRankAt + holder]++;
                    break;
                case 2 when holder == 1:
                    waste.Add(card);
                    break;
                case 2:
                    stock.Add(card);
                    break;
                default:
                    return false;
            }
        }
        for (var p = 0; p < 7; p++)
        {
            if (s[LenAt + p] > 0 && s[DownAt + p] == s[LenAt + p])
                return false;
        }
        var i = 0;
        foreach (var c in waste)
            s[TalonAt + i++] = (byte)c;
        for (var k = stock.Count - 1; k >= 0; k--)
            s[TalonAt + i++] = (byte)stock[k];
        s[TalonLenAt] = (byte)i;
        s[WasteAt] = (byte)waste.Count;
        return true;
    }

    /// <summary>The 208 layout bytes of a position: piles, foundations, stock (bottom first), waste.</summary>
    public static byte[] ToLayout(byte[] s)
    {
        var bytes = new byte[208];
        var at = 0;
        void Put(int card, bool up, int zone, int holder)
        {
            bytes[at] = (byte)card;
            bytes[at + 1] = up ? (byte)1 : (byte)0;
            bytes[at + 2] = (byte)zone;
            bytes[at + 3] = (byte)holder;
            at += 4;
        }
        for (var p = 0; p < 7; p++)
        {
            for (var i = 0; i < Len(s, p); i++)
                Put(PileCard(s, p, i), i >= Down(s, p), 1, p);
        }
        for (var h = 0; h < 4; h++)
        {
            for (var r = 1; r <= FoundRank(s, h); r++)
                Put(FoundSuit(s, h) * 13 + r - 1, true, 3, h);
        }
        for (var i = TalonLen(s) - 1; i >= Waste(s); i--)
            Put(TalonCard(s, i), false, 2, 0);
        for (var i = 0; i < Waste(s); i++)
            Put(TalonCard(s, i), true, 2, 1);
        return bytes;
    }

    /// <summary>
    /// The table can complete itself: no face-down pile card and, in draw three, an empty stock with at most
    /// one card in the waste.
    /// </summary>
    public static bool IsCompletable(byte[] s, bool draw3)
    {
        if (DownCount(s) > 0)
            return false;
        return !draw3 || (s[WasteAt] == s[TalonLenAt] && s[TalonLenAt] <= 1);
    }

    /// <summary>A 64-bit key of the position (foundations by suit, so their holders do not split it).</summary>
    public static ulong Key(byte[] s)
    {
        var h = 14695981039346656037UL;
        for (var p = 0; p < 7; p++)
        {
            var len = s[LenAt + p];
            h = (h ^ (ulong)(len | (s[DownAt + p] << 5))) * 1099511628211UL;
            for (var i = 0; i < len; i++)
                h = (h ^ s[p * PileRoom + i]) * 1099511628211UL;
        }
        var n = s[TalonLenAt];
        h = (h ^ (ulong)(n | (s[WasteAt] << 5))) * 1099511628211UL;
        for (var i = 0; i < n; i++)
            h = (h ^ s[TalonAt + i]) * 1099511628211UL;
        var f = 0UL;
        for (var k = 0; k < 4; k++)
        {
            if (s[FoundSuitAt + k] != NoSuit)
                f |= (ulong)s[FoundRankAt + k] << (s[FoundSuitAt + k] * 4);
        }
        return (h ^ f) * 1099511628211UL;
    }

    /// <summary>The foundation that takes the card (the first, as a tap chooses), or −1.</summary>
    public static int FoundationFor(byte[] s, int card)
    {
        var rank = Rank(card);
        for (var h = 0; h < 4; h++)
        {
            if (rank == 1 ? s[FoundSuitAt + h] == NoSuit : s[FoundSuitAt + h] == Suit(card) && s[FoundRankAt + h] == rank - 1)
                return h;
        }
        return -1;
    }

    /// <summary>Whether pile q takes the card: a King on an empty pile, else one lower and of the other colour.</summary>
    public static bool PileTakes(byte[] s, int q, int card)
    {
        var len = s[LenAt + q];
        if (len == 0)
            return Rank(card) == 13;
        var top = s[q * PileRoom + len - 1];
        return Rank(top) == Rank(card) + 1 && IsBlack(top) != IsBlack(card);
    }

    /// <summary>The safe foundation of a card under the game's auto-play rule, or −1.</summary>
    public static int SafeFoundationFor(byte[] s, int card)
    {
        var rank = Rank(card);
        if (rank > 2)
        {
            var covered = 0;
            for (var h = 0; h < 4; h++)
            {
                var suit = s[FoundSuitAt + h];
                if (suit != NoSuit && (suit is 0 or 3) != IsBlack(card) && s[FoundRankAt + h] >= rank - 2)
                    covered++;
            }
            if (covered < 2)
                return -1;
        }
        return FoundationFor(s, card);
    }

    // ---- Moves --------------------------------------------------------------------------------------

    /// <summary>
    /// The move as it may be made in this position, or None when it may not: a foundation move is sent to
    /// the foundation that takes the card now (an ace's empty foundation can differ once a line changes).
    /// </summary>
    public static Move Legal(byte[] s, Move m)
    {
        var wasteTop = s[WasteAt] > 0 ? s[TalonAt + s[WasteAt] - 1] : -1;
        switch (m.Kind)
        {
            case MoveKind.Draw:
                return s[WasteAt] < s[TalonLenAt] ? m : default;
            case MoveKind.Reset:
                return s[WasteAt] == s[TalonLenAt] && s[TalonLenAt] > 0 ? m : default;
            case MoveKind.WasteToPile:
                return wasteTop >= 0 && PileTakes(s, m.To, wasteTop) ? m : default;
            case MoveKind.WasteToFoundation:
                return wasteTop >= 0 && FoundationFor(s, wasteTop) is var h and >= 0 ? m with { To = h } : default;
            case MoveKind.PileToFoundation:
                var len = s[LenAt + m.From];
                return len > 0 && FoundationFor(s, s[m.From * PileRoom + len - 1]) is var f and >= 0 ? m with { To = f } : default;
            case MoveKind.PileToPile:
                var start = s[LenAt + m.From] - m.Count;
                return m.From != m.To && m.Count > 0 && start >= s[DownAt + m.From] && PileTakes(s, m.To, s[m.From * PileRoom + start]) ? m : default;
            case MoveKind.FoundationToPile:
                var rank = s[FoundRankAt + m.From];
                return rank > 0 && PileTakes(s, m.To, s[FoundSuitAt + m.From] * 13 + rank - 1) ? m : default;
            default:
                return default;
        }
    }

    /// <summary>Applies a player's move and, with auto-play, the chain of safe moves after every foundation landing; appends the tokens.</summary>
    public static void Apply(byte[] s, Move m, bool draw3, bool autoPlay, List<int> tokens)
    {
        var landed = ApplyOne(s, m, draw3, tokens);
        while (autoPlay && landed)
        {
            var next = FindSafe(s);
            if (next.Kind == MoveKind.None)
                break;
            landed = ApplyOne(s, next, draw3, tokens);
        }
    }

    /// <summary>The next safe move that auto-play makes: pile tops in pile order, then the waste top.</summary>
    public static Move FindSafe(byte[] s)
    {
        for (var p = 0; p < 7; p++)
        {
            var len = s[LenAt + p];
            if (len == 0)
                continue;
            var h = SafeFoundationFor(s, s[p * PileRoom + len - 1]);
            if (h >= 0)
                return new Move(MoveKind.PileToFoundation, p, h, 1);
        }
        if (s[WasteAt] > 0)
        {
            var h = SafeFoundationFor(s, s[TalonAt + s[WasteAt] - 1]);
            if (h >= 0)
                return new Move(MoveKind.WasteToFoundation, 0, h, 1);
        }
        return default;
    }

    /// <summary>Applies one move and appends its token; true when a card landed on a foundation.</summary>
    public static bool ApplyOne(byte[] s, Move m, bool draw3, List<int> tokens)
    {
        tokens.Add(Token(m, draw3));
        switch (m.Kind)
        {
            case MoveKind.Draw:
                s[WasteAt] = (byte)Math.Min(s[WasteAt] + (draw3 ? 3 : 1), s[TalonLenAt]);
                return false;
            case MoveKind.Reset:
                s[WasteAt] = 0;
                if (s[ResetsAt] < 255)
                    s[ResetsAt]++;
                return false;
            case MoveKind.WasteToPile:
                PushPile(s, m.To, TakeWaste(s));
                return false;
            case MoveKind.WasteToFoundation:
                PushFoundation(s, m.To, TakeWaste(s));
                return true;
            case MoveKind.PileToPile:
                var from = m.From;
                var start = s[LenAt + from] - m.Count;
                for (var i = 0; i < m.Count; i++)
                    PushPile(s, m.To, s[from * PileRoom + start + i]);
                s[LenAt + from] = (byte)start;
                Expose(s, from);
                return false;
            case MoveKind.PileToFoundation:
                var card = s[m.From * PileRoom + s[LenAt + m.From] - 1];
                s[LenAt + m.From]--;
                Expose(s, m.From);
                PushFoundation(s, m.To, card);
                return true;
            case MoveKind.FoundationToPile:
                var suit = s[FoundSuitAt + m.From];
                var rank = s[FoundRankAt + m.From];
                PushPile(s, m.To, suit * 13 + rank - 1);
                s[FoundRankAt + m.From]--;
                if (rank == 1)
                    s[FoundSuitAt + m.From] = NoSuit;
                return false;
            default:
                throw new InvalidOperationException("No move");
        }
    }

    static int TakeWaste(byte[] s)
    {
        var w = s[WasteAt] - 1;
        var card = s[TalonAt + w];
        var n = s[TalonLenAt];
        Buffer.BlockCopy(s, TalonAt + w + 1, s, TalonAt + w, n - w - 1);
        s[TalonLenAt] = (byte)(n - 1);
        s[WasteAt] = (byte)w;
        return card;
    }

    static void PushPile(byte[] s, int p, int card)
    {
        var len = s[LenAt + p];
        s[p * PileRoom + len] = (byte)card;
        s[LenAt + p] = (byte)(len + 1);
    }

    static void PushFoundation(byte[] s, int h, int card)
    {
        s[FoundSuitAt + h] = (byte)Suit(card);
        s[FoundRankAt + h] = (byte)Rank(card);
    }

    static void Expose(byte[] s, int p)
    {
        if (s[LenAt + p] > 0 && s[DownAt + p] == s[LenAt + p])
            s[DownAt + p]--;
    }

    // ---- Tokens -------------------------------------------------------------------------------------

    const string Foundations = "789A";
    const string RunLengths = "0123456789ABCD";

    /// <summary>The game's three-character move-record token of a move, packed into an int.</summary>
    public static int Token(Move m, bool draw3) => m.Kind switch
    {
        MoveKind.Draw => Pack('B', 'C', draw3 ? '3' : '1'),
        MoveKind.Reset => Pack('C', 'B', '0'),
        MoveKind.WasteToPile => Pack('C', (char)('0' + m.To), '1'),
        MoveKind.WasteToFoundation => Pack('C', Foundations[m.To], '1'),
        MoveKind.PileToPile => Pack((char)('0' + m.From), (char)('0' + m.To), m.Count < RunLengths.Length ? RunLengths[m.Count] : 'Z'),
        MoveKind.PileToFoundation => Pack((char)('0' + m.From), Foundations[m.To], '1'),
        MoveKind.FoundationToPile => Pack(Foundations[m.From], (char)('0' + m.To), '1'),
        _ => 0,
    };

    static int Pack(char a, char b, char c) => a | (b << 8) | (c << 16);

    /// <summary>The tokens as the game writes them, joined.</summary>
    public static string TokenText(IEnumerable<int> tokens)
    {
        var text = new System.Text.StringBuilder();
        foreach (var t in tokens)
            text.Append((char)(t & 0xFF)).Append((char)((t >> 8) & 0xFF)).Append((char)((t >> 16) & 0xFF));
        return text.ToString();
    }
}

/// <summary>The kinds of move a player makes.</summary>
public enum MoveKind : byte
{
    /// <summary>No move.</summary>
    None,

    /// <summary>A click on a stock that holds cards.</summary>
    Draw,

    /// <summary>A click on an empty stock: the waste goes back.</summary>
    Reset,

    /// <summary>The waste's top card to a pile.</summary>
    WasteToPile,

    /// <summary>The waste's top card to a foundation.</summary>
    WasteToFoundation,

    /// <summary>A run of face-up cards to another pile.</summary>
    PileToPile,

    /// <summary>A pile's top card to a foundation.</summary>
    PileToFoundation,

    /// <summary>A foundation's top card back to a pile.</summary>
    FoundationToPile,
}

/// <summary>One move: its kind, source pile or foundation, destination, and the run length of a pile move.</summary>
public readonly record struct Move(MoveKind Kind, int From, int To, int Count);
