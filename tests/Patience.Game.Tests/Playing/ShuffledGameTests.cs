using Patience.Game.Engine.Control;
using Patience.Game.Persistence.Records;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.Frame.Launch;
using Xunit;

namespace Patience.Game.Tests.Playing;

/// <summary>A game dealt from a shuffle, with no row in the deal library, across a restart.</summary>
public sealed class ShuffledGameTests : GlobalStateTest
{
    [Fact]
    public void A_shuffled_game_left_in_play_is_offered_again_after_a_restart_with_its_own_cards()
    {
        using var session = new PointerSession(LaunchHost.DefaultStart, firstRunPrompts: false);
        session.Press("New game");
        session.Player.WaitForTable();
        // The journey's fallback deals a shuffle and records it under the id that no library row has.
        GameData.Data.CardDataId = -1;
        var deal = GameData.Data.CardData;
        var table = Table();

        session.Restart();
        session.WaitFor("HomeContinueNode");
        session.PressOn("HomeContinueNode", "Continue");
        session.Player.WaitForTable();

        Assert.Equal(deal, GameData.Data.CardData);
        Assert.Equal(table, Table());
        Assert.Empty(session.Errors);
    }

    private static List<(int, Patience.Game.Engine.Model.Zone, Patience.Game.Engine.Model.HolderId, bool)> Table() =>
        [.. ChessManager.Instance!.Chess.CacheCards.Select(c => (c.Index, c.ZoneType, c.HolderId, c.IsUnlock))];
}
