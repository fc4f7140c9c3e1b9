/*
 * Checks the collectable card decks: drawing cards for diamonds, buying a deck outright, listing
 * decks in the shop, applying a deck to the desk, and keeping the collection through saves. Most
 * tests go through the static handler and then read the result from the deck manager, the saved
 * records and the messages sent. The rig and the shipped deck tables must be loaded before a deck
 * manager is created. Tests that plant stored packets create the manager again afterwards, so that
 * it starts from them.
 */
using Patience.Content.Tables;
using Patience.Game.Features.Deck;
using Patience.Game.Features.Theme;
using Patience.Game.Frame.Messaging;
using Patience.Game.Persistence.Config;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Persistence.Records;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.Persistence.Support;
using Xunit;

namespace Patience.Game.Tests.Features;

public sealed class DeckRulesTests : GlobalStateTest
{
    // Shipped groups: 1 nature (decks 1, 2, 3), 2 voyages (4, 5, 6), 3 court (0, 7, 8, 9). Decks 5, 8 and 9 ship in
    // content bundles, which these tests do not open, so they have no art here.
    const int Nature = 1, Voyages = 2;

    /// <summary>
    /// Reads and writes the saved balance directly, without going through the rules for gaining or
    /// spending diamonds, so setting it is plain set-up.
    /// </summary>
    static long Diamonds
    {
        get => PropData.Data.DiamondPropCount;
        set => PropData.Data.DiamondPropCount = value;
    }

    /// <summary>
    /// Building the shipped tables from the content folder is done once and the bytes are shared by
    /// all tests of the class.
    /// </summary>
    static readonly Lazy<byte[]> ShippedDeckTables = new(() =>
    {
        var errors = new List<ContentError>();
        return TableSet.Load(RepoPaths.Content, ReferenceCatalog.Load(RepoPaths.Content, errors), errors).Bundle(HotUpdateConfigs.Names);
    });

    /// <summary>
    /// Looks the instance up at each use, so after a test creates another manager this gives the
    /// new one.
    /// </summary>
    static DeckPacketDataMgr Decks => DeckPacketDataMgr.Instance!;

    // The deck, face and back tables come with the content bundle, not with the built-in tables.
    static FeatureRig NewRig()
    {
        // Reading the table schemas drops registered tables, so the bytes are made before the rig loads its own.
        var tables = ShippedDeckTables.Value;
        var rig = new FeatureRig();
        // The hot-update tables are registered before the bytes are loaded into them.
        HotUpdateConfigs.Init();
        ConfigLoader.LoadConfig(tables);
        return rig;
    }

    /// <summary>
    /// Creates a manager with a seeded generator, so draws repeat from run to run, and records each
    /// successful lottery message. The caller owns the rig and must dispose it.
    /// </summary>
    static (FeatureRig Rig, List<DeckPacketLotteryResult> Draws) Start(int seed = 7)
    {
        var rig = NewRig();
        DeckPacketDataMgr.Create(new Random(seed));
        var draws = new List<DeckPacketLotteryResult>();
        Messager.Add<DeckPacketLotteryResult>(MessageCmd.OnDeckLotterySuccess, draws.Add);
        return (rig, draws);
    }

    [Fact]
    public void The_shipped_decks_keep_face_and_back_together_and_their_levels_pay_less_than_a_draw()
    {
        using var rig = NewRig();
        var decks = ConfDeckPacket.Data!.Values.ToList();
        // These counts are lower limits, so content can gain decks, groups and levels without
        // breaking the test.
        Assert.True(decks.Count >= 10);
        Assert.True(decks.Select(d => d.GroupId).Distinct().Count() >= 3);
        Assert.True(decks.Select(d => d.LevelId).Distinct().Count() >= 3);
        // A deck whose face came from a bundle and whose back did not could be shown only in part,
        // so the two flags must agree.
        Assert.All(decks, d => Assert.Equal(ConfDeskFace.Get(d.FaceId)!.IsRemote, ConfDeskBack.Get(d.BackId)!.IsRemote));
        Assert.True(decks.Count(d => ConfDeskFace.Get(d.FaceId)!.IsRemote) >= 3);
        // No two decks may share a face.
        Assert.Equal(decks.Count, decks.Select(d => d.FaceId).Distinct().Count());
        var draw = DeckPacketDataMgr.LotteryCost(1);
        Assert.All(ConfDeckPacketLevel.Data!.Values, level =>
        {
            // Only the level of the decks every player is given (Classic and Garden) is never drawn.
            var given = decks.Where(d => d.LevelId == level.ID).All(d => d.ID is 0 or 1);
            // Holds in both directions: a level with rate 0 must contain only given decks, and any
            // other level must have a rate above 0.
            Assert.Equal(given, level.Rate == 0);
            // With a draw at 100, a duplicate pays back 1 to 99, so it can never pay for the next
            // draw by itself.
            Assert.InRange(level.Diamonds, 1, draw - 1);
            Assert.True(Enum.TryParse<Patience.Game.TableView.Effects.PfxType>(level.EffectType, out _), level.EffectType);
        });
    }

    [Fact]
    public void Ten_draws_cost_the_price_shown_and_refund_each_duplicate_by_its_level()
    {
        var (rig, draws) = Start();
        using var _ = rig;
        Diamonds = 5000;
        // Ten draws at once are cheaper than ten single ones, 900 against 1000.
        Assert.Equal((100, 900), (DeckPacketDataMgr.LotteryCost(1), DeckPacketDataMgr.LotteryCost(10)));

        Assert.Equal(DeckLotteryResult.Success, DeckPacketHandler.LotteryTenTimes(out var result, Voyages));

        // Of the voyages, only decks 4 and 6 have art; deck 5 is never drawn.
        Assert.Equal(10, result!.Results.Count);
        Assert.All(result.Results, item => Assert.Contains(item.DeckId, new[] { 4, 6 }));
        // The refund is worked out again from the level table and not taken from the result, so
        // the next two checks compare independent figures.
        var refund = result.Results.Where(i => i.IsDuplicate).Sum(i => ConfDeckPacketLevel.Get(i.LevelID)!.Diamonds);
        Assert.Equal(refund, result.Diamond);
        Assert.Equal(5000 - 900 + refund, Diamonds);
        // Ten cards make one message, and it carries the very object returned to the caller.
        Assert.Same(result, Assert.Single(draws));
        var fresh = result.Results.Where(i => !i.IsDuplicate).ToList();
        // The summary by level counts new cards only; duplicates appear just in the refund.
        Assert.Equal(fresh.Count, result.LevelSummary.Values.Sum());
        Assert.All(fresh, i => Assert.True(DeckPacketHandler.IsNewCard(i.DeckId, i.Card)));
        // Both decks start empty, so the cards they now hold must be exactly the new ones.
        Assert.Equal(fresh.Count, Decks.DeckPackets[4].Cards.Count + Decks.DeckPackets[6].Cards.Count);
    }

    [Fact]
    public void Draws_until_a_deck_is_complete_own_its_face_and_back_once()
    {
        var (rig, _) = Start();
        using var _r = rig;
        Diamonds = 100_000;
        // At most 60 rounds cost 60 * 900 = 54,000 diamonds, so the balance cannot run out first;
        // the limit only stops a loop that never completes the deck.
        for (var i = 0; i < 60 && !Decks.IsDeckCollected(2); i++)
            DeckPacketHandler.LotteryTenTimes(out _, Nature);
        Assert.True(Decks.IsDeckCollected(2));
        // This form of Single demands exactly one entry equal to 2, so owning the face twice would
        // fail as well.
        Assert.Single(ThemeData.Data.ActivitiesCardFace, 2);
        Assert.Single(ThemeData.Data.ActivitiesCardBackground, 2);
    }

    [Fact]
    public void A_draw_short_of_diamonds_or_with_no_deck_to_draw_from_charges_nothing()
    {
        var (rig, draws) = Start();
        using var _ = rig;
        // One diamond below the price of ten draws, the closest balance that must be refused.
        Diamonds = 899;
        Assert.Equal(DeckLotteryResult.DiamondNotEnough, DeckPacketHandler.LotteryTenTimes(out var result, Nature));
        Assert.Null(result);
        Assert.Equal(899, Diamonds);

        // Without the face table no deck has its art, so there is nothing to draw: the diamonds stay.
        ConfDeskFace.Clear();
        DeckPacketDataMgr.Create(new Random(1));
        Diamonds = 5000;
        // The balance would pay for many draws, so only the lack of a deck can be the reason for
        // the refusal.
        Assert.Equal(DeckLotteryResult.None, DeckPacketHandler.Lottery(out result, Nature));
        Assert.Null(result);
        Assert.Equal(5000, Diamonds);
        Assert.Empty(draws);
        // The rig records property updates too, so an empty list shows that no spending was
        // announced.
        Assert.Empty(rig.Sent);
    }

    [Fact]
    public void A_start_without_the_deck_table_keeps_the_stored_collection()
    {
        using var rig = NewRig();
        // A packet is stored as one character per card, so this deck has four cards. Deck 42 is
        // not in the table, yet its cards and update time must survive a save.
        DeckPacketData.Data.Packets[1] = "mMzZ";
        DeckPacketData.Data.Packets[42] = "kK";
        DeckPacketData.Data.PacketsUpdatedTimeMap[42] = 77;
        DeckPacketDataMgr.Create(new Random(1)).SaveData();
        Assert.Equal("kK", DeckPacketData.Data.Packets[42]);
        Assert.Equal(77, DeckPacketData.Data.PacketsUpdatedTimeMap[42]);
        Assert.Equal(4, Decks.DeckPackets[1].Cards.Count);

        // With the table gone the new manager knows no decks. Saving must then leave the stored
        // packets alone, or one start without content would wipe the collection.
        ConfDeckPacket.Clear();
        DeckPacketDataMgr.Create(new Random(1)).SaveData();
        Assert.Empty(Decks.DeckPackets);
        Assert.Equal("mMzZ", DeckPacketData.Data.Packets[1]);
        Assert.Equal("kK", DeckPacketData.Data.Packets[42]);
    }

    [Fact]
    public void Buying_marks_only_the_missing_cards_and_a_complete_deck_is_not_charged()
    {
        var (rig, _) = Start();
        using var _r = rig;
        DeckPacketData.Data.Packets[3] = "mM";
        // The manager made by Start has not seen the packet written above, so a new one is created
        // to read it.
        DeckPacketDataMgr.Create(new Random(1));
        var cost = DeckPacketHandler.GetDeckCost(3);
        // Tries one diamond too few, then the exact price, to pin the limit on both sides.
        Diamonds = cost - 1;
        Assert.Equal(BuyDeckResult.DiamondNotEnough, DeckPacketHandler.BuyDeck(3));
        Assert.Equal(cost - 1, Diamonds);

        Diamonds = cost;
        Assert.Equal(BuyDeckResult.Success, DeckPacketHandler.BuyDeck(3));
        Assert.Equal(0, Diamonds);
        // The deck has 12 cards and two were owned, so ten are new; the owned 'm' is not marked.
        Assert.Equal(10, Decks.NewCardInfos[3].Count);
        Assert.False(DeckPacketHandler.IsNewCard(3, 'm'));
        // The balance is 0 here, so ownership is checked before the price; otherwise the answer
        // would be that diamonds are short.
        Assert.Equal(BuyDeckResult.AlreadyOwn, DeckPacketHandler.BuyDeck(3));
        Assert.Equal(0, Diamonds);
        // An unknown deck gets a price no balance can exceed, not zero, which would make it look
        // free.
        Assert.Equal(int.MaxValue, DeckPacketHandler.GetDeckCost(99));
    }

    [Fact]
    public void The_shop_lists_leave_out_complete_decks_but_count_them_and_the_owned_list_keeps_only_complete_ones()
    {
        var (rig, _) = Start();
        using var _r = rig;
        // All 12 cards of deck 1 and one card of deck 2 are stored, while deck 3 has none.
        DeckPacketData.Data.Packets[1] = "mMzZlLyYkKxX";
        DeckPacketData.Data.Packets[2] = "m";
        DeckPacketDataMgr.Create(new Random(1));

        var shop = DeckPacketHandler.GetDeckPackets(true);
        Assert.Equal([1, 2, 3], shop.Select(g => g.Id));
        var nature = shop[0];
        // Three decks, one of them complete, and 12 + 1 = 13 cards: the complete deck still counts
        // here although the list below leaves it out.
        Assert.Equal((3, 1, 13), (nature.Total, nature.Current, nature.CollectedCards));
        Assert.Equal([2, 3], nature.DeckPackets.Select(d => d.Id));
        // Voyages has three decks, but deck 5 has no art here and is listed nowhere.
        Assert.Equal(3, shop[1].Total);
        Assert.Equal([4, 6], shop[1].DeckPackets.Select(d => d.Id));

        var owned = DeckPacketHandler.GetOwnedDecks();
        Assert.Equal(1, Assert.Single(owned).Id);
        // The owned list keeps the grouping but drops deck 2, which has only one card.
        Assert.Equal(1, Assert.Single(owned[0].DeckPackets).Id);
    }

    [Fact]
    public void A_deck_in_use_shows_its_face_and_back_and_each_change_is_announced_once()
    {
        using var rig = NewRig();
        DeckPacketDataMgr.Create(new Random(1));
        var sent = new List<MessageCmd>();
        // Each pass of the loop has its own cmd, so each listener records its own message.
        foreach (var cmd in new[] { MessageCmd.OnDeskFaceChange, MessageCmd.OnDeskBackChange, MessageCmd.OnDeskEffectChange, MessageCmd.OnDeskBgChange })
            Messager.Add(cmd, () => sent.Add(cmd));

        DeckPacketHandler.UsingDeck(1);
        Assert.Equal([MessageCmd.OnDeskFaceChange, MessageCmd.OnDeskBackChange], sent);
        Assert.True(DeckPacketHandler.IsDeckInUsing(1));
        // Applying the deck already in use changes nothing, so no further message may follow.
        DeckPacketHandler.UsingDeck(1);
        Assert.Equal(2, sent.Count);

        sent.Clear();
        // Only the back and the effect differ from what is on the desk, so the face and the
        // background must stay silent.
        ThemeHandler.SetCustomDesk(ThemeDataManager.DeskBackgroundId, 4, 2, ThemeDataManager.DeskEffectId + 1);
        Assert.Equal([MessageCmd.OnDeskBackChange, MessageCmd.OnDeskEffectChange], sent);
        // Whether a deck is in use depends on what the desk shows: the stored id is still 1, but
        // the back no longer matches.
        Assert.False(DeckPacketHandler.IsDeckInUsing(1));
        Assert.Equal(1, DeckPacketData.Data.UsingDeckId);
    }

    [Fact]
    public void The_first_start_gives_and_applies_the_classic_deck_and_an_unlock_asks_for_the_guide_once()
    {
        using var rig = NewRig();
        // Registration comes before the check, which on a first start collects deck 0, puts it in
        // use and sets the data version to 1.
        DeckStatics.Register();
        DeckPacketDataMgr.Create(new Random(1));
        DeckStatics.CheckThemeDirty();
        Assert.True(Decks.IsDeckCollected(0));
        Assert.Equal(0, Decks.UsingDeckId);
        Assert.Equal(1, ThemeData.Data.DataVersion);

        // Passing false gives nothing away; the first call with true adds deck 1 and asks for the
        // guide.
        Assert.False(Decks.UpdateForLevel(false));
        DeckPacketHandler.UpdateForLevel(true);
        Assert.True(Decks.NeedGuide);
        Assert.True(Decks.IsDeckCollected(1));
        // Cards that come as a gift are not marked as new, unlike drawn or bought ones.
        Assert.Empty(Decks.NewCardInfos[1]);
        // The deck is already owned, so a repeated unlock reports no change.
        Assert.False(Decks.UpdateForLevel(true));
    }
}
