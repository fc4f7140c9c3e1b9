/*
 * Plays the deck shop, the collection and the table by pointer in a launched game and checks the
 * stored records after the clicks. A test starts a LaunchHost, seeds the static records after
 * StartUp, then alternates Click with RunFor or RunUntil so that one screen has settled before the
 * next press. The restart tests keep one temporary data folder across several hosts: quit,
 * GameStatics.ResetAll, launch again, so that the later host knows only what the folder gave it.
 * TableHidingFiles serves the test that launches once without the deck table.
 */
using System.IO.Compression;
using System.Text;
using Patience.Game.Features.Deck;
using Patience.Game.Frame;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Config;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Home.Decks;
using Patience.Game.Screens.Home.Navigation;
using Patience.Game.TableView.Cards;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.Frame.Launch;
using Patience.Toolkit.Hosting;
using Xunit;
using static Patience.Game.Tests.Screens.Screens;

namespace Patience.Game.Tests.Screens;

/// <summary>The deck road played by pointer in the running game: draws to a complete deck, a deck on the table, restarts.</summary>
public sealed class DeckRoadTests : GlobalStateTest
{
    /// <summary>
    /// Nature and Court are tab indexes of the shop, counted from zero, while Winter and Mariner
    /// are deck ids, so the equal values of Winter and Court have nothing to do with each other. A
    /// tab index is one less than the GroupId in the deck table.
    /// </summary>
    private const int Nature = 0;
    private const int Winter = 2;
    private const int Mariner = 4;
    private const int Court = 2;
    /// <summary>
    /// Bounds the loop, so that a Winter deck that never completes fails the assertion after it
    /// instead of running on. Forty draws at 900 cost 36,000 at most, well inside the 100,000
    /// diamonds given.
    /// </summary>
    private const int MaxTenDraws = 40;

    [Fact]
    public void Ten_draws_complete_a_deck_and_every_duplicate_refunds_its_rarity()
    {
        using var game = new LaunchHost(720, 1280);
        game.StartUp();
        // The other Nature decks are complete and Winter lacks only its jack of spades, so most cards drawn
        // are duplicates and one of the draws completes Winter.
        DeckPacketHandler.AddDeckPacketMutely(1);
        DeckPacketHandler.AddDeckPacketMutely(3);
        foreach (var code in DeckPacketDefine.CollectCardsCode.SkipLast(1))
            DeckPacketDataMgr.Instance!.DeckPackets[Winter].Cards.Add(code);
        PropData.Data.DiamondPropCount = 100_000;
        var draws = new List<DeckPacketLotteryResult>();
        // The listener is added before the first press, so the list holds one result per draw and
        // its last entry is the draw just made.
        Messager.Add<DeckPacketLotteryResult>(MessageCmd.OnDeckLotterySuccess, draws.Add);
        var page = MainPage.Instance!;
        var shop = page.OpenNode<DeckIapNode>(OpenPolicy.Default, new DeckIapNodeArg { source = "card_scr", Index = Nature })!;
        game.Host.RunFor(Node.InDuration + 0.1);

        var refunds = 0;
        // The condition is read before each press because the draw button is gone once Winter, the
        // last open deck of the tab, is complete.
        for (var i = 0; i < MaxTenDraws && !DeckPacketDataMgr.Instance!.IsDeckCollected(Winter); i++)
        {
            var before = PropData.Data.DiamondPropCount;
            Click(game, shop.DrawTenButton!.Rect);
            Assert.Equal(i + 1, draws.Count);
            var reveal = page.GetNode<DrawTenCardsNode>()!;
            RunUntil(game, () => reveal.IsWaitingForPress);
            Click(game, reveal.Catcher.Rect);
            RunUntil(game, () => reveal.IsCollectable);
            var draw = draws[^1];
            var duplicates = draw.Results.Where(r => r.IsDuplicate).ToList();
            // An empty list would let the refund check below pass with a sum of 0. With a single
            // card missing from the whole tab, ten cards cannot all be new.
            Assert.NotEmpty(duplicates);
            Assert.Equal(duplicates.Sum(r => ConfDeckPacketLevel.Get(r.LevelID)!.Diamonds), draw.Diamond);
            // The price of ten draws is 900 and the refund is already in the balance: from 100,000
            // with a refund of 120 it would stand at 99,220.
            Assert.Equal(before - 900 + draw.Diamond, PropData.Data.DiamondPropCount);
            refunds += draw.Diamond;
            Click(game, reveal.CollectButton.Rect);
            RunUntil(game, () => shop.IsOpen);
            game.Host.RunFor(Node.InDuration + 0.1);
        }
        Assert.True(DeckPacketDataMgr.Instance!.IsDeckCollected(Winter));
        Assert.True(refunds > 0);
        // Completing a deck by drawing also hands over its card face, which is kept in the theme's
        // record and not in the deck's.
        Assert.Contains(ConfDeckPacket.Get(Winter)!.FaceId, ThemeData.Data.ActivitiesCardFace);
        // Every Nature deck is complete now: the tab has nothing left to draw or buy.
        Assert.Equal(Nature, shop.CurrentIndex);
        Assert.Null(shop.DrawTenButton);
        Assert.Empty(shop.BuyButtons);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Each row pairs a shop tab with the given deck that must not turn up in that tab's draws.
    /// </summary>
    [Theory]
    [InlineData(Nature, 1)]
    [InlineData(Court, 0)]
    public void Paid_draws_never_fall_on_the_decks_every_player_is_given(int group, int givenDeck)
    {
        using var game = new LaunchHost();
        game.StartUp();
        // Classic and Garden come whole to every player; a draw that lands on them is only ever a duplicate.
        DeckPacketHandler.AddDeckPacketMutely(0);
        DeckPacketHandler.AddDeckPacketMutely(1);
        PropData.Data.DiamondPropCount = 100_000;
        var draws = new List<DeckPacketLotteryResult>();
        Messager.Add<DeckPacketLotteryResult>(MessageCmd.OnDeckLotterySuccess, draws.Add);
        var page = MainPage.Instance!;
        var shop = page.OpenNode<DeckIapNode>(OpenPolicy.Default, new DeckIapNodeArg { source = "card_scr", Index = group })!;
        game.Host.RunFor(Node.InDuration + 0.1);

        for (var i = 0; i < 5; i++)
        {
            Click(game, shop.DrawTenButton!.Rect);
            var reveal = page.GetNode<DrawTenCardsNode>()!;
            RunUntil(game, () => reveal.IsWaitingForPress);
            Click(game, reveal.Catcher.Rect);
            RunUntil(game, () => reveal.IsCollectable);
            Click(game, reveal.CollectButton.Rect);
            RunUntil(game, () => shop.IsOpen);
            game.Host.RunFor(Node.InDuration + 0.1);
        }

        var drawn = draws.SelectMany(d => d.Results).ToList();
        // Five draws of ten cards. The count comes first because the two checks after it would
        // also pass on an empty list.
        Assert.Equal(50, drawn.Count);
        Assert.DoesNotContain(drawn, r => r.DeckId == givenDeck);
        // GroupId counts from one: tab 0 expects group 1 and tab 2 expects group 3.
        Assert.All(drawn, r => Assert.Equal(group + 1, ConfDeckPacket.Get(r.DeckId)!.GroupId));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_deck_put_to_use_by_pointer_shows_on_the_banner_and_the_table_and_survives_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("patience-deck-road-").FullName;
        try
        {
            (string FaceAtlas, string BackImage) row;
            // The host is confined to this block, so it is disposed before the second one opens
            // the same folder.
            using (var game = new LaunchHost(dataFolder: folder))
            {
                game.StartUp();
                // Read while this game's tables are loaded and kept outside the block, so that the
                // table after the restart is held to the same names.
                row = ConfRows(Mariner);
                CommonHandlerUnlock();
                DeckPacketHandler.AddDeckPacketMutely(Mariner);
                var tabs = MainPage.Instance!.GetNode<HomeBehaviourNode>()!;
                Click(game, tabs.DeckTab.TabRect);
                game.Host.RunFor(1.0);
                var collection = MainPage.Instance.GetNode<DeckCollectionNode>()!;
                Click(game, collection.Tiles[Mariner].Rect);
                var details = MainPage.Instance.GetNode<DeckDetailsNode>()!;
                RunUntil(game, () => details.IsReady);
                Click(game, details.UseButton.Rect);
                game.Host.RunFor(0.3);
                Assert.True(DeckPacketHandler.IsDeckInUsing(Mariner));

                Click(game, tabs.HomeTab.TabRect);
                game.Host.RunFor(1.0);
                var home = MainPage.Instance.GetNode<HomePageNode>()!;
                Assert.Equal(DeckPacketHandler.GetDeck(Mariner).Name, home.CurrentDeck.NameText);
                Click(game, home.NewGameButton.Rect);
                game.Host.RunFor(2.0);
                AssertTableShows(row);
                Assert.Empty(game.Errors);
                game.Host.Quit();
            }

            // Clears the static state left by the first run. Without it the checks below could be
            // met by records still in memory instead of those loaded from the folder.
            GameStatics.ResetAll();
            using var next = new LaunchHost(dataFolder: folder);
            next.StartUp();
            // Nothing is clicked here: the second start has to bring the table up by itself.
            next.Host.RunFor(2.0);
            Assert.True(DeckPacketHandler.IsDeckInUsing(Mariner));
            AssertTableShows(row);
            Assert.Empty(next.Errors);
        }
        finally
        {
            // The second host belongs to the try block, so it is already disposed when the folder
            // is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_deck_face_owned_from_elsewhere_completes_its_deck_and_gives_its_back_at_the_next_start()
    {
        var folder = Directory.CreateTempSubdirectory("patience-deck-face-").FullName;
        try
        {
            using (var game = new LaunchHost(dataFolder: folder))
            {
                game.StartUp();
                // The face came with an event's reward; the deck itself holds none of its cards.
                Patience.Game.Features.Theme.ThemeDataManager.AddOtherSourceCardFace(ConfDeckPacket.Get(Mariner)!.FaceId);
                // Owning the face changes nothing in the running game; the deck is completed when
                // the next start compares the two records.
                Assert.False(DeckPacketDataMgr.Instance!.IsDeckCollected(Mariner));
                game.Host.Quit();
            }

            GameStatics.ResetAll();
            using var next = new LaunchHost(dataFolder: folder);
            next.StartUp();
            Assert.True(DeckPacketDataMgr.Instance!.IsDeckCollected(Mariner));
            Assert.Contains(ConfDeckPacket.Get(Mariner)!.BackId, ThemeData.Data.ActivitiesCardBackground);
            // Winter is the control: only a deck whose face is owned may be completed this way.
            Assert.False(DeckPacketDataMgr.Instance.IsDeckCollected(Winter));
            Assert.Empty(next.Errors);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_collection_survives_a_start_without_the_deck_table()
    {
        var folder = Directory.CreateTempSubdirectory("patience-deck-table-").FullName;
        try
        {
            using (var game = new LaunchHost(dataFolder: folder))
            {
                game.StartUp();
                DeckPacketHandler.AddDeckPacketMutely(Mariner);
                // A single card beside the complete Mariner deck, so that both a full and a partly
                // filled record have to survive.
                DeckPacketDataMgr.Instance!.DeckPackets[Winter].Cards.Add('m');
                game.Host.Quit();
            }

            GameStatics.ResetAll();
            using (var without = new LaunchHost(dataFolder: folder, packaged: new TableHidingFiles(FolderPackagedFiles.BesideProgram(), ConfDeckPacket.TableName)))
            {
                without.StartUp();
                Assert.Null(ConfDeckPacket.Data);
                // The decks in memory are empty although the folder still holds them, so a save
                // made from this list would wipe the collection.
                Assert.Empty(DeckPacketDataMgr.Instance!.DeckPackets);
                // The collection screen shows nothing to collect, and leaving it saves what is stored.
                MainPage.Instance!.OpenNode<DeckCollectionNode>(OpenPolicy.Default, new DeckCollectionNodeArg { source = "card_scr" });
                without.Host.RunFor(0.3);
                without.Host.Quit();
            }

            GameStatics.ResetAll();
            using var back = new LaunchHost(dataFolder: folder);
            back.StartUp();
            // With the table back, both records must return, which shows that quitting the run
            // without it did not overwrite them.
            Assert.True(DeckPacketDataMgr.Instance!.IsDeckCollected(Mariner));
            Assert.True(DeckPacketDataMgr.Instance.IsCardCollected(Winter, 'm'));
            Assert.Empty(back.Errors);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Follows the deck's row to its face and back rows. The tables must be loaded, so it is called
    /// only after StartUp; a missing row throws.
    /// </summary>
    private static (string FaceAtlas, string BackImage) ConfRows(int deckId)
    {
        var deck = ConfDeckPacket.Get(deckId)!;
        return (ConfDeskFace.Get(deck.FaceId)!.Atlas, ConfDeskBack.Get(deck.BackId)!.Image);
    }

    // The table draws its faces from the deck's atlas and its backs with the deck's back, on the cards too.
    private static void AssertTableShows((string FaceAtlas, string BackImage) deck)
    {
        var view = ChessView.Instance!;
        Assert.Equal(deck.FaceAtlas, view.DeskFaceAtlas);
        Assert.Equal(deck.BackImage, view.CardBackName);
        // First throws when every card lies face up, so this needs a freshly dealt game.
        var faceDown = view.CardViews.Values.First(c => !c.IsShowingFace);
        Assert.Equal(deck.BackImage, faceDown.UI.FaceImage.Sprite?.Name);
    }

    /// <summary>
    /// The level is set before OnLevelUp so that the handler works with the new one. The guide
    /// flags come last, to mark the deck tutorial as done whatever the handler set, and keep it
    /// from covering the screens to be clicked.
    /// </summary>
    private static void CommonHandlerUnlock()
    {
        LevelStoreData.Data.CurLevel = 5;
        Patience.Game.Features.Common.CommonHandler.OnLevelUp();
        DeckPacketData.Data.NeedGuide = false;
        DeckPacketData.Data.HasGuide = true;
    }

    /// <summary>
    /// Advances the game in steps of 0.05 seconds, about 100 at the default limit. The condition is
    /// tested before each step, so one that already holds costs no time, and once more at the end,
    /// so running out of time fails the test.
    /// </summary>
    private static void RunUntil(LaunchHost game, Func<bool> done, double limit = 5)
    {
        for (var t = 0.0; t < limit && !done(); t += 0.05)
            game.Host.RunFor(0.05);
        Assert.True(done());
    }
}

/// <summary>The packaged files with one table of the table bundle renamed out of reach, as if the bundle lacked it.</summary>
internal sealed class TableHidingFiles(IPackagedFiles inner, string table) : IPackagedFiles
{
    public bool Exists(string path) => inner.Exists(path);

    /// <summary>
    /// A missing file fails the pattern and its null is passed on. Files other than table bundles
    /// come through unchanged.
    /// </summary>
    public byte[]? TryRead(string path) => inner.TryRead(path) is { } bytes && IsTableBundle(path) ? Rewrite(bytes) : inner.TryRead(path);

    public IReadOnlyList<string> List(string folder) => inner.List(folder);

    // The downloadable tables come packaged as the config content bundle, a zip.
    private static bool IsTableBundle(string path) =>
        path == ConfigManager.CoreConfigPath || (path.Contains("/config_", StringComparison.Ordinal) && path.EndsWith(".bundle", StringComparison.Ordinal));

    /// <summary>
    /// Bytes that start with the zip signature are unpacked, renamed entry by entry and packed
    /// again, since a name cannot be found in compressed data. Anything else, arrays shorter than
    /// two bytes included, is searched as it is.
    /// </summary>
    private byte[] Rewrite(byte[] bytes)
    {
        if (bytes is not [(byte)'P', (byte)'K', ..])
            return Rename(bytes);
        var entries = new List<(string Name, byte[] Data)>();
        using (var zip = new ZipArchive(new MemoryStream(bytes), ZipArchiveMode.Read))
        {
            foreach (var entry in zip.Entries)
            {
                using var data = new MemoryStream();
                entry.Open().CopyTo(data);
                entries.Add((entry.FullName, Rename(data.ToArray())));
            }
        }
        var output = new MemoryStream();
        // The archive writes its directory when it is disposed, so the output is read only after
        // this block.
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, data) in entries)
            {
                // An archive being created allows one open entry at a time, so each stream is
                // closed before the next entry is made.
                using var stream = zip.CreateEntry(name).Open();
                stream.Write(data);
            }
        }
        return output.ToArray();
    }

    // A table's name is stored as its length and its letters; the same length keeps the bundle readable.
    private byte[] Rename(byte[] bytes)
    {
        var name = Encoding.UTF8.GetBytes(table);
        var length = BitConverter.GetBytes(name.Length);
        // Starts at 4 because the four bytes of the length stand before the name.
        for (var i = 4; i + name.Length <= bytes.Length; i++)
        {
            // The length is accepted in either byte order: a name of ten letters follows 0A 00 00
            // 00 or 00 00 00 0A. Requiring it keeps the same letters inside a longer name
            // untouched. The last letter is overwritten in place, so no offset moves.
            if (bytes.AsSpan(i, name.Length).SequenceEqual(name) && (bytes.AsSpan(i - 4, 4).SequenceEqual(length) || bytes.AsSpan(i - 4, 4).SequenceEqual(length.Reverse().ToArray())))
                bytes[i + name.Length - 1] = (byte)'~';
        }
        return bytes;
    }
}
