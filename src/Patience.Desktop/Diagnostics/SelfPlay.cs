using System.Globalization;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Handlers;
using Patience.Game.Engine.Model;
using Patience.Game.Features.Props;
using Patience.Game.Features.Theme;
using Patience.Game.Frame.Launch;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Persistence.Records;
using Patience.Game.TableView.Table;

namespace Patience.Desktop.Diagnostics;

/// <summary>
/// For the kill test, which runs the program with no display: the game in play plays itself (<c>--self-play</c>,
/// hidden; never in normal play). Once a game is in play it spends a hint and chooses another table background,
/// then makes a move every quarter of a second through the table's own click and stock entries, as long as the
/// hints find one. After each action it writes one line to standard output, <c>self-play deal=… moves=N
/// hints=N background=N</c>, so that the test knows what the save must hold a second later.
/// </summary>
internal sealed class SelfPlay
{
    private static readonly TimeSpan Step = TimeSpan.FromSeconds(0.25);

    private TimeSpan _next;
    private bool _chose;

    /// <summary>Call once a frame, before the frame runs, with the time since the start.</summary>
    public void Check(TimeSpan now)
    {
        // A saved game that is offered but not continued is Playing too: only the game on the table counts.
        if (now < _next || GameManager.Instance is not { HasInit: true } || CardTableNode.Current is not { IsOpen: true }
            || ChessManager.Instance is not { Record.GameState: StateGame.Playing, IsAutoFilling: false } manager)
            return;
        _next = now + Step;
        if (!_chose)
        {
            _chose = true;
            Choose();
        }
        else if (!Move(manager))
        {
            return;
        }
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"self-play deal={manager.Record.CardData} moves={manager.Record.Move} hints={PropData.Data.HintPropCount} background={SettingsData.Data.DeskBgIndex}"));
        Console.Out.Flush();
    }

    private static void Choose()
    {
        if (PropData.Data.HintPropCount > 0)
            PropHandler.UseProp(PropType.Hint);
        var backgrounds = ConfDeskBg.Data?.Keys.Order().ToList() ?? [];
        if (backgrounds.Count > 1)
            ThemeHandler.SetDeskBackground(backgrounds[(backgrounds.IndexOf(SettingsData.Data.DeskBgIndex) + 1) % backgrounds.Count]);
    }

    private static bool Move(ChessManager manager)
    {
        var chess = manager.Chess;
        chess.TipData.DoCheck();
        if (chess.TipData.CheckResults.FirstOrDefault(h => h.ToZone != Zone.Hide && h.Target is not null) is { Target: { } card })
            manager.DoClickCard(card);
        else if (chess.TipData.CheckResults.Count > 0)
            ChessHandler.DoClickStock();
        else
            return false;
        return true;
    }
}
