/*
 * Plays a short seeded game, saves it through StoreManager, reopens the store and checks that a
 * second table built from the loaded records shows the same cards and can undo. The table reaches
 * the file through the BeforeEncode hook and comes back through the static GameData.Data that both
 * tables use. Snapshot turns a table into text lines for the comparison.
 */
using Patience.Game.Engine.Model;
using Patience.Game.Engine.Play;
using Patience.Game.Persistence.Records;
using Patience.Game.Persistence.Store;
using Patience.Game.Tests.Persistence.Support;
using Xunit;

namespace Patience.Game.Tests.Persistence.Store;

[Collection(StaticsCollection.Name)]
public sealed class SavedGameTests : PersistenceTestBase
{
    readonly TempDataFolder _folder = new();

    public override void Dispose()
    {
        base.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Holders that a zone does not accept give null and are dropped. A line such as PlayB:4,9u
    /// holds zone, holder and the Index of its cards, with u after an unlocked one.
    /// </summary>
    static List<string> Snapshot(ChessData chess) =>
        [.. Enum.GetValues<HolderId>().Where(h => h != HolderId.None).SelectMany(h => new[] { (Zone.Play, h), (Zone.Hide, h), (Zone.Result, h) })
            .Select(p => (p, chess.GetZoneData(p.Item1)?.IsValidHolder(p.h) == true ? chess.GetZoneData(p.Item1)!.GetCardsById(p.h) : null))
            .Where(x => x.Item2 is not null)
            .Select(x => $"{x.p.Item1}{x.p.h}:" + string.Join(',', x.Item2!.Select(c => c.Index + (c.IsUnlock ? "u" : ""))))];

    [Fact]
    public void A_game_played_a_little_is_saved_in_the_file_and_restored_with_its_undo_list()
    {
        var store = StoreManager.Create(_folder);
        var play = new TablePlay(new ChessData(GameData.Data, new TableSettings(), new Random(3)));
        play.Start(null);
        for (var i = 0; i < 6; i++)
            play.ClickStock();
        var before = Snapshot(play.Chess);
        StoreManager.BeforeEncode = play.Chess.StoreGame;
        Assert.True(store.Save());
        var undo = GameData.Data.UndoCmdText;
        Assert.Equal(6, GameData.Data.UndoCmd.Count);

        store.Destroy();
        StoreManager.Create(_folder);
        // The seed differs from the first table's 3, so equal snapshots cannot come from an equal
        // deal.
        var restored = new TablePlay(new ChessData(GameData.Data, new TableSettings(), new Random(9)));
        Assert.Equal(StateGame.Playing, GameData.Data.GameState);
        Assert.True(restored.Restore());

        Assert.Equal(before, Snapshot(restored.Chess));
        Assert.Equal(undo, GameData.Data.UndoCmdText);
        Assert.NotEmpty(GameData.Data.UndoCmd);
        Assert.True(restored.Undo());
    }
}
