/*
 * Wins a dealt game in the model through WinRoadHost and checks what follows: one win in the save
 * file, one opening of the results, and a table that is emptied only once the results are opening
 * over it. Both tests run the game until the results node is open and then read the state.
 */
using System.Text;
using System.Text.Json.Nodes;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Store;
using Patience.Game.Screens.Game.Result;
using Xunit;

namespace Patience.Game.Tests.Frame.GameFlows;

public sealed class WinBookingTests : GlobalStateTest
{
    /// <summary>
    /// Upper limit for RunUntil. Neither test clicks anything after the win, so the game has to
    /// reach the results by itself within it.
    /// </summary>
    private const double SecondsToResults = 40;

    [Fact]
    public void A_win_is_booked_once_and_its_save_is_on_disk_when_the_results_show()
    {
        using var road = new WinRoadHost();
        road.Win();
        // A second look at the won table, as the wand's end asks, books nothing more.
        ChessManager.Instance!.TryCheckGameWin();
        var page = MainPage.Instance!;
        Assert.True(road.RunUntil(() => page.FindNode(typeof(RoyalResultNode)) is { IsOpen: true }, SecondsToResults), string.Join(" | ", road.Opened));

        StoreManager.Instance!.WaitForWrites();
        var saved = ReadSave(road);
        Assert.Equal(1, (int)saved["GeneralData"]!["WinCount"]!);
        Assert.Equal(1, road.Opened.Count(name => name == nameof(RoyalResultNode)));
        Assert.Empty(road.Game.Errors);
    }

    [Fact]
    public void The_results_open_over_the_won_table_and_the_table_is_cleared_under_them()
    {
        using var road = new WinRoadHost();
        var manager = ChessManager.Instance!;
        // No card count is -1, so a message that never arrives fails the check for 52 instead of
        // passing as an empty table.
        var cardsAsResultsOpen = -1;
        Messager.Add<Type>(MessageCmd.OnNodePreOpen, type =>
        {
            if (type == typeof(RoyalResultNode))
                cardsAsResultsOpen = manager.Chess.ResultData.GetCardsCount();
        });
        road.Win();
        var page = MainPage.Instance!;
        Assert.True(road.RunUntil(() => page.FindNode(typeof(RoyalResultNode)) is { IsOpen: true }, SecondsToResults), string.Join(" | ", road.Opened));
        road.Run(Node.InDuration);

        Assert.Equal(52, cardsAsResultsOpen);
        Assert.Equal((StateGame.End, 0), (manager.Record.GameState, manager.Chess.ResultData.GetCardsCount()));
        Assert.True(page.FindNode(typeof(RoyalResultNode)) is { IsOpen: true });
        Assert.Empty(road.Game.Errors);
    }

    private static JsonObject ReadSave(WinRoadHost road)
    {
        // The save is one leading character followed by Base64 of UTF-8 JSON; the slice drops that
        // character, which would otherwise break the decoding.
        var text = Encoding.UTF8.GetString(road.Game.Data.ReadAllBytes(StoreManager.SaveByteName));
        return JsonNode.Parse(Encoding.UTF8.GetString(Convert.FromBase64String(text[1..])))!.AsObject();
    }
}
