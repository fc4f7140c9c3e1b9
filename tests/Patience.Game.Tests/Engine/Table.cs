/*
 * Gives engine tests a complete table without a user interface, and ways to set up, name and
 * inspect its cards. The constructor ties record, settings and chess data together and puts the
 * play object on top, so all four show the same game. Lay replaces the position with one written
 * as text, through Put and Card, and returns the table for chaining. AssertWellFormed and Snapshot
 * walk the same three zones, holder by holder, to check the position or turn it into a comparable
 * string.
 */
using Patience.Game.Engine.Deals;
using Patience.Game.Engine.Model;
using Patience.Game.Engine.Play;
using Xunit;

namespace Patience.Game.Tests.Engine;

/// <summary>A table for tests: a record, settings, a seeded generator, and hand-made positions.</summary>
sealed class Table
{
    /// <summary>
    /// One letter for each of the 52 cards, in index order: the first pile gets card 0 and the
    /// stock holds cards 28 to 51.
    /// </summary>
    public const string IndexOrderDeal = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";

    public Table(bool draw3 = false, int seed = 1)
    {
        // The draw mode is held in both the settings and the record, so both get the same value. A
        // fixed seed makes the generator repeat its sequence.
        Settings = new TableSettings { IsDraw3CardMode = draw3 };
        Record = new GameRecord { IsDraw3Mode = draw3 };
        Chess = new ChessData(Record, Settings, new Random(seed));
        Play = new TablePlay(Chess);
    }

    public GameRecord Record { get; }
    public TableSettings Settings { get; }
    public ChessData Chess { get; }
    public TablePlay Play { get; }

    /// <summary>
    /// Lays out a hand-made position after a dealt game (so the table counts as dealt). Cards are written
    /// rank then suit ("7h", "Ts", "Kc"); a leading "#" lays the card face down. Cards not named lie nowhere.
    /// </summary>
    public Table Lay(string[]? piles = null, string[]? foundations = null, string stock = "", string waste = "")
    {
        // Only the first call deals; later calls on the same table reuse the dealt cards and
        // change just the position.
        if (Chess.DealCards.Count == 0)
            Play.Start(IndexOrderDeal);
        Chess.ClearZones();
        foreach (var c in Chess.CacheCards)
            c.IsUnlock = false;
        // The array position is the holder, so an empty string keeps a place free: ["Qs", "", "",
        // "Kd"] leaves piles B and C empty.
        for (var p = 0; p < (piles?.Length ?? 0); p++)
            Put(piles![p], Zone.Play, (HolderId)p, true);
        for (var f = 0; f < (foundations?.Length ?? 0); f++)
            Put(foundations![f], Zone.Result, (HolderId)f, true);
        // The hidden zone has the stock in holder A, face down, and the waste in holder B, face
        // up.
        Put(stock, Zone.Hide, HolderId.A, false);
        Put(waste, Zone.Hide, HolderId.B, true);
        foreach (var c in Chess.CacheCards)
        {
            if (c.ZoneType == Zone.None)
                c.IsUnlock = false;
        }
        Chess.TipData.Open(int.MaxValue);
        return this;
    }

    /// <summary>
    /// Adds cards bottom first, so the last name ends on top. A "#" wins over faceUp, and an empty
    /// string adds nothing.
    /// </summary>
    void Put(string cards, Zone zone, HolderId holder, bool faceUp)
    {
        foreach (var name in cards.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var down = name.StartsWith('#');
            var card = Card(down ? name[1..] : name);
            card.IsUnlock = faceUp && !down;
            Chess.AddCard(card, zone, holder);
        }
    }

    /// <summary>
    /// Returns the table's own card object, so changes to it change the table. "Ts" gives rank 10
    /// and suit 4; an unknown letter gives index -1, hence 0, and fails the assertion.
    /// </summary>
    public CardData Card(string name)
    {
        var rank = "A23456789TJQK".IndexOf(name[0], StringComparison.Ordinal) + 1;
        var suit = "chds".IndexOf(name[1], StringComparison.Ordinal) + 1;
        Assert.True(rank > 0 && suit > 0, $"bad card name {name}");
        return Chess.CacheCards[CardUtil.GetCardId((CardStyle)suit, (CardValue)rank)];
    }

    /// <summary>Every card lies exactly once, in a holder its zone has, where its own fields say.</summary>
    public void AssertWellFormed()
    {
        // Add returns false for an index already met, which catches a card lying in two places.
        var seen = new HashSet<int>();
        foreach (var zone in new BaseZoneData[] { Chess.PlayData, Chess.ResultData, Chess.HideData })
        {
            for (var h = 0; h < zone.Length; h++)
            {
                foreach (var c in zone.GetCardsById((HolderId)h)!)
                {
                    Assert.True(seen.Add(c.Index), $"card {c.Index} lies twice");
                    Assert.Equal(zone.ZoneType, c.ZoneType);
                    Assert.Equal((HolderId)h, c.HolderId);
                }
            }
        }
        // Needs the whole deck on the table, so a position from Lay that names only some cards
        // fails here.
        Assert.Equal(CardUtil.DeckSize, seen.Count);
        Assert.All(Chess.HideData.Stock, c => Assert.False(c.IsUnlock));
        Assert.All(Chess.HideData.Waste, c => Assert.True(c.IsUnlock));
        for (var f = 0; f < 4; f++)
        {
            var list = Chess.ResultData.GetCardsById((HolderId)f)!;
            for (var i = 0; i < list.Count; i++)
            {
                Assert.True(list[i].IsUnlock);
                // A foundation runs from the ace without gaps: position 0 holds value 1, position
                // 1 value 2.
                Assert.Equal(i + 1, list[i].CardValueInt);
                Assert.Equal(list[0].CardStyle, list[i].CardStyle);
            }
        }
        for (var p = 0; p < 7; p++)
        {
            var list = Chess.PlayData.GetCardsById((HolderId)p)!;
            if (list.Count > 0)
                Assert.True(list[^1].IsUnlock, $"pile {p} top is face down");
            for (var i = 1; i < list.Count; i++)
            {
                // Pairs are checked only once the lower card is face up; from there on, each card
                // above must be up and fit. In "#4d 7h 6c" the pair 4d and 7h is skipped, while 7h
                // and 6c must join.
                if (list[i - 1].IsUnlock)
                    Assert.True(list[i].IsUnlock && list[i - 1].IsReadyToJoinZone(list[i], true, false), $"pile {p} breaks at {i}");
            }
        }
    }

    /// <summary>The table as text: each holder's cards bottom first, face-down cards marked.</summary>
    public string Snapshot()
    {
        var parts = new List<string>();
        foreach (var zone in new BaseZoneData[] { Chess.PlayData, Chess.ResultData, Chess.HideData })
        {
            // An empty holder still adds an empty part, so each holder keeps its place between the
            // bars.
            for (var h = 0; h < zone.Length; h++)
                parts.Add(string.Concat(zone.GetCardsById((HolderId)h)!.Select(c => (c.IsUnlock ? "" : "#") + CardUtil.GetCardChar(c.Index))));
        }
        return string.Join('|', parts);
    }

    /// <summary>Tables with a fixed id space for the deal library.</summary>
    public static DealTables LibraryOf(params (int Id, string Deal)[] deals)
    {
        var t = new DealTables();
        // A repeated id replaces the earlier deal instead of failing.
        foreach (var (id, deal) in deals)
            t.Deals[id] = new DealRow(id, deal, 100, 3);
        return t;
    }
}
