/*
 * Covers where the engine meets the rest of the game: its binding to the saved records, the limit
 * a stage takes from its buffs, and the card move of the royal buff. The tests work on static
 * state such as StoreManager, ChessManager and CardDatabase, so each sets up what it reads. In the
 * binding test the store is created first, then the engine is bound to its records, and only then
 * is the controller made.
 */
using Microsoft.Extensions.Time.Testing;
using Patience.Game.Engine.Binding;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Deals;
using Patience.Game.Engine.Handlers;
using Patience.Game.Engine.Model;
using Patience.Game.Features.Buff;
using Patience.Game.Persistence.Records;
using Patience.Game.Persistence.Store;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.Persistence.Support;
using Xunit;

namespace Patience.Game.Tests.Engine.Control;

public sealed class BindingAndHandlerTests : GlobalStateTest
{
    [Fact]
    public void The_binding_puts_the_table_over_the_saved_records_and_every_save_stores_the_running_game()
    {
        using var folder = new TempDataFolder();
        StoreManager.Create(folder);
        var chess = EngineBinding.Bind(ReadOnlyMemory<byte>.Empty);
        ChessManager.Create().Init(true, false);

        Assert.Same(GameData.Data, chess.Record);
        Assert.Same(GeneralData.Data, CardDatabase.Ladder);
        SettingsData.Data.IsDraw3CardMode = true;
        Assert.True(chess.Settings.IsDraw3CardMode);

        // Without deal tables a new game is a shuffle, logged; the save then holds its table.
        ChessManager.Instance!.NewGame();
        ChessManager.Instance.Update(1f / 60);
        Assert.Equal(StateGame.Playing, GameData.Data.GameState);
        // The piles are emptied in the record only, so the seven found after Save must have been
        // written again from the running table.
        GameData.Data.PlayZone.Clear();
        Assert.True(StoreManager.Instance!.Save());
        Assert.Equal(7, GameData.Data.PlayZone.Count);
        StoreManager.Instance.Destroy();
    }

    /// <summary>
    /// With both buffs set the move limit wins and the reset limit is not reported; NoAuto brings
    /// no limit.
    /// </summary>
    [Theory]
    [InlineData(new[] { BuffTarget.Move, BuffTarget.CardReset }, PassLimitType.LimitStep, 3)]
    [InlineData(new[] { BuffTarget.CardReset }, PassLimitType.LimitCardReset, 1)]
    [InlineData(new[] { BuffTarget.NoAuto }, PassLimitType.None, 0)]
    public void A_stage_is_limited_by_moves_first_then_by_resets(BuffTarget[] buffs, PassLimitType type, int value)
    {
        CardDatabase.Init(TableGame.LadderOf(["", ""]), new LadderState(), new Random(1));
        CardDatabase.GetCardDataById(1);
        BuffDataMgr.SetBuff(buffs.Select(b => new GameBuff(b, 0)));
        Assert.Equal((type, value), ChessManager.GetBuffLimit());
    }

    [Fact]
    public void A_royal_buff_card_is_put_up_in_the_model_then_shown_and_reported()
    {
        var t = new Table();
        t.Play.Start(Table.IndexOrderDeal);
        ChessManager.Create(t.Chess, new RecordingFeatures(), new FakeTimeProvider());
        // CollectCard has already moved the ace in the model when it returns; DoMove takes the
        // returned record afterwards.
        var record = ChessHandler.CollectCard(CardStyle.Heart, CardValue.One);
        var ace = t.Chess.GetCardDataById(record.Id)!;
        Assert.Equal((Zone.Result, HolderId.A, true), (ace.ZoneType, ace.HolderId, ace.IsUnlock));

        // Nullable, so a callback that never ran would fail Assert.True as well. The default
        // record holds no move and reports false.
        bool? done = null;
        ChessHandler.DoMove(record, ok => done = ok);
        Assert.True(done);
        Assert.True(t.Play.Operations.GameReallyStarted);
        ChessHandler.DoMove(default, ok => done = ok);
        Assert.False(done);
    }
}
