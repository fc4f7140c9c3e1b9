namespace Patience.Content.Deals;

/// <summary>
/// The moves worth trying in a position, each with a priority (higher first). It reads only what a player
/// sees: face-up cards, the number of face-down ones, the waste's top card and whether the stock is empty.
/// Moves that cannot help are left out: a King already at the bottom of a pile to an empty pile, a run that
/// uncovers nothing and frees nothing, the same move to a second empty pile.
/// </summary>
public static class MoveList
{
    /// <summary>Priority of uncovering a face-down card by a run move (plus the cards still face down there).</summary>
    public const int Uncover = 90;

    const int UncoverToFoundation = 100;
    const int WasteToFoundation = 70;
    const int ToFoundation = 60;
    const int FreeForFoundation = 50;
    const int WasteToPile = 40;
    const int EmptyAPile = 30;
    const int FreeForWaste = 20;
    const int FoundationBack = 10;
    const int Draw = 5;
    const int Reset = 4;

    /// <summary>Fills the list with the candidate moves, best first.</summary>
    public static void Fill(byte[] s, List<(Move Move, int Priority)> list, bool foundationBack)
    {
        list.Clear();
        var wasteTop = Tableau.Waste(s) > 0 ? Tableau.TalonCard(s, Tableau.Waste(s) - 1) : -1;
        var firstEmpty = -1;
        for (var p = 0; p < 7; p++)
        {
            if (Tableau.Len(s, p) == 0)
            {
                firstEmpty = p;
                break;
            }
        }
        var kingWaiting = wasteTop >= 0 && wasteTop % 13 == 12;
        for (var p = 0; p < 7 && !kingWaiting; p++)
        {
            var d = Tableau.Down(s, p);
            kingWaiting = d > 0 && Tableau.PileCard(s, p, d) % 13 == 12;
        }

        for (var p = 0; p < 7; p++)
        {
            var len = Tableau.Len(s, p);
            if (len == 0)
                continue;
            var down = Tableau.Down(s, p);
            var top = Tableau.PileCard(s, p, len - 1);
            var h = Tableau.FoundationFor(s, top);
            if (h >= 0)
                list.Add((new Move(MoveKind.PileToFoundation, p, h, 1), len - 1 == down && down > 0 ? UncoverToFoundation + down : ToFoundation));
            for (var i = down; i < len; i++)
                AddRunMoves(s, list, p, i, firstEmpty, wasteTop, kingWaiting);
        }
        if (wasteTop >= 0)
        {
            var h = Tableau.FoundationFor(s, wasteTop);
            if (h >= 0)
                list.Add((new Move(MoveKind.WasteToFoundation, 0, h, 1), WasteToFoundation));
            for (var q = 0; q < 7; q++)
            {
                if ((Tableau.Len(s, q) > 0 || q == firstEmpty) && Tableau.PileTakes(s, q, wasteTop))
                    list.Add((new Move(MoveKind.WasteToPile, 0, q, 1), WasteToPile));
            }
        }
        if (foundationBack)
            AddFoundationBack(s, list, wasteTop);
        if (Tableau.Waste(s) < Tableau.TalonLen(s))
            list.Add((new Move(MoveKind.Draw, 0, 0, 0), Draw));
        else if (Tableau.TalonLen(s) > 0)
            list.Add((new Move(MoveKind.Reset, 0, 0, 0), Reset));
        SortByPriority(list);
    }

    static void AddRunMoves(byte[] s, List<(Move, int)> list, int p, int i, int firstEmpty, int wasteTop, bool kingWaiting)
    {
        var len = Tableau.Len(s, p);
        var down = Tableau.Down(s, p);
        var card = Tableau.PileCard(s, p, i);
        int priority;
        if (i == down && down > 0)
            priority = Uncover + down;
        else if (i == 0)
            priority = card % 13 == 12 || !kingWaiting ? -1 : EmptyAPile;
        else if (Tableau.FoundationFor(s, Tableau.PileCard(s, p, i - 1)) >= 0)
            priority = FreeForFoundation;
        else if (wasteTop >= 0 && TakesOn(Tableau.PileCard(s, p, i - 1), wasteTop))
            priority = FreeForWaste;
        else
            priority = -1;
        if (priority < 0)
            return;
        for (var q = 0; q < 7; q++)
        {
            if (q == p || (Tableau.Len(s, q) == 0 && q != firstEmpty))
                continue;
            if (Tableau.PileTakes(s, q, card))
                list.Add((new Move(MoveKind.PileToPile, p, q, len - i), priority));
        }
    }

    static void AddFoundationBack(byte[] s, List<(Move, int)> list, int wasteTop)
    {
        for (var h = 0; h < 4; h++)
        {
            var rank = Tableau.FoundRank(s, h);
            if (rank < 3)
                continue;
            var card = Tableau.FoundSuit(s, h) * 13 + rank - 1;
            var helps = wasteTop >= 0 && TakesOn(card, wasteTop);
            for (var p = 0; p < 7 && !helps; p++)
            {
                var d = Tableau.Down(s, p);
                helps = d > 0 && d < Tableau.Len(s, p) && TakesOn(card, Tableau.PileCard(s, p, d));
            }
            if (!helps)
                continue;
            for (var q = 0; q < 7; q++)
            {
                if (Tableau.Len(s, q) > 0 && Tableau.PileTakes(s, q, card))
                    list.Add((new Move(MoveKind.FoundationToPile, h, q, 1), FoundationBack));
            }
        }
    }

    /// <summary>Whether card b can lie on card a: one lower and of the other colour.</summary>
    public static bool TakesOn(int a, int b) => a % 13 == b % 13 + 1 && (a / 13 is 0 or 3) != (b / 13 is 0 or 3);

    static void SortByPriority(List<(Move Move, int Priority)> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var x = list[i];
            var j = i - 1;
            while (j >= 0 && list[j].Priority < x.Priority)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = x;
        }
    }
}
