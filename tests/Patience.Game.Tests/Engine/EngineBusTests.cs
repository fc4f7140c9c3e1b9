/*
 * Checks that EngineBus.Connect passes engine events on to Messager and engine failures to the
 * error log, using one laid-out table and listeners that write what they hear into a list.
 */
using Patience.Game.Engine;
using Patience.Game.Engine.Model;
using Patience.Game.Frame.Messaging;
using Patience.Game.Tests.Frame;
using Xunit;

namespace Patience.Game.Tests.Engine;

public sealed class EngineBusTests : GlobalStateTest
{
    [Fact]
    public void Announcements_reach_the_bus_with_their_payloads_and_failures_the_error_log()
    {
        var t = new Table().Lay(piles: ["#Jd 4s", "5h"], stock: "9c", waste: "3h");
        EngineBus.Connect(t.Chess);
        var heard = new List<string>();
        Messager.Add(MessageCmd.OnUndoCountChange, () => heard.Add("undo"));
        Messager.Add<int>(MessageCmd.OnDrawCardUndoGuidePlay, card => heard.Add($"guide {card}"));
        Messager.Add<bool, bool, TipReason>(MessageCmd.OnTipShowEvent, (auto, _, reason) => heard.Add($"tip {auto} {reason}"));

        t.Record.GameState = StateGame.Playing;
        t.Play.ClickStock();
        t.Chess.TipData.ClickTip(TipReason.Hint);
        // ClickTip only asks for the hint; it is shown on this tick, which is why it comes last in
        // the list.
        t.Play.Tick(0.02f);
        t.Chess.RemoveCard(t.Card("Kc"), Zone.Play, HolderId.A);

        Assert.Equal([$"guide {t.Card("3h").Index}", "undo", "tip False Hint"], heard);
        Assert.Contains("[RemoveCard] The Card is not exist", Errors);
    }
}
