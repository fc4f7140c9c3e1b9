using System.CommandLine;
using System.Text;
using Patience.Game.Engine.Model;
using Patience.Game.Engine.Play;

namespace Patience.Content.Deals;

/// <summary>
/// Turns a stored line into the pointer actions a person makes to play it: one line per stock click or drag,
/// with the pile sizes the table has just before it, so that a driver can find the cards on the screen.
/// The moves the game makes by itself are left out. The line is played through the game's own rules on the way,
/// so a plan is only written for a line that plays as written.
/// </summary>
public static class PlayPlan
{
    const int TokenLength = 3;
    const float Frame = 1f / 60;
    const string RunLengths = "0123456789ABCD";

    /// <summary>The "plan" command: reads a deal's line from the solutions file and prints its pointer actions.</summary>
    public static Command Create()
    {
        var solutions = new Option<FileInfo>("--solutions") { Description = "The solutions file (ID,Draw,Start,Moves).", Required = true };
        var id = new Option<int>("--id") { Description = "The deal id whose line is played.", Required = true };
        var deal = new Option<string>("--deal") { Description = "The dealt cards, as the game records them.", Required = true };
        var draw3 = new Option<bool>("--draw3") { Description = "The game draws three cards at a time." };
        var noAuto = new Option<bool>("--no-auto") { Description = "The game makes no safe moves by itself (journey games)." };
        var command = new Command("plan", "Prints the stock clicks and drags that play a deal's stored line.") { solutions, id, deal, draw3, noAuto };
        command.SetAction(result =>
        {
            var moves = FindLine(result.GetValue(solutions)!.FullName, result.GetValue(id), result.GetValue(draw3));
            if (moves is null)
            {
                Console.Error.WriteLine($"plan: no deal line with id {result.GetValue(id)} for that draw");
                return 1;
            }
            var (steps, failure) = Make(result.GetValue(deal)!, moves, result.GetValue(draw3), !result.GetValue(noAuto));
            foreach (var step in steps)
                Console.Out.WriteLine(step);
            if (failure is null)
                return 0;
            Console.Error.WriteLine($"plan: {failure}");
            return 1;
        });
        return command;
    }

    /// <summary>The pointer actions of a line on a deal, and why the line did not play when it did not.</summary>
    public static (List<string> Steps, string? Failure) Make(string deal, string moves, bool draw3, bool autoPlay)
    {
        var play = SolutionReplay.NewPlay(draw3);
        play.Start(deal, autoPlay: autoPlay);
        var chess = play.Chess;
        var made = new StringBuilder();
        chess.MoveRecord.Appended += text => made.Append(text);
        var steps = new List<string>();
        var at = 0;
        while (at < moves.Length && !chess.IsAutoFill())
        {
            var token = moves.Substring(at, TokenLength);
            var step = Describe(chess, token);
            made.Clear();
            if (step is null || !Play(chess, play, token))
                return (steps, $"move {(at / TokenLength) + 1} \"{token}\" could not be played");
            steps.Add(step + $" # {play.Record.Move}");
            var text = made.ToString();
            if (text.Length == 0 || at + text.Length > moves.Length || string.CompareOrdinal(moves, at, text, 0, text.Length) != 0)
                return (steps, $"move {(at / TokenLength) + 1} \"{token}\" made \"{text}\"");
            at += text.Length;
            play.Tick(Frame);
        }
        return (steps, chess.IsAutoFill() ? null : "the table cannot complete itself at the end");
    }

    /// <summary>"stock", or "drag" with the source and the destination as they stand before the move (the step is followed by "# N", the game's move count after it).</summary>
    static string? Describe(ChessData chess, string token)
    {
        if (token is "BC1" or "BC3" or "CB0")
            return "stock";
        var source = token[0] switch
        {
            'C' => "waste",
            >= '0' and <= '6' => PileSource(chess, (HolderId)(token[0] - '0'), RunLengths.IndexOf(token[2], StringComparison.Ordinal)),
            _ => Foundation(token[0]) is var f and >= 0 ? $"found {f}" : null,
        };
        var destination = token[1] is >= '0' and <= '6'
            ? Pile(chess, (HolderId)(token[1] - '0'))
            : Foundation(token[1]) is var g and >= 0 ? $"found {g}" : null;
        return source is null || destination is null ? null : $"drag {source} {destination}";
    }

    static string? PileSource(ChessData chess, HolderId pile, int length)
    {
        var count = chess.PlayData.GetCardsById(pile)!.Count;
        return length >= 1 && length <= count ? $"{Pile(chess, pile)} {count - length}" : null;
    }

    /// <summary>"pile P N L": the pile, its card count and its face-down count.</summary>
    static string Pile(ChessData chess, HolderId pile) =>
        $"pile {(int)pile} {chess.PlayData.GetCardsById(pile)!.Count} {chess.PlayData.GetLockCount(pile)}";

    static bool Play(ChessData chess, TablePlay play, string token)
    {
        if (token is "BC1" or "BC3" or "CB0")
            return play.ClickStock();
        var card = token[0] switch
        {
            'C' => chess.HideData.GetTheLastCard(HolderId.B),
            >= '0' and <= '6' => chess.PlayData.GetCardsById((HolderId)(token[0] - '0'))![^RunLengths.IndexOf(token[2], StringComparison.Ordinal)],
            _ => chess.ResultData.GetTheLastCard((HolderId)Foundation(token[0])),
        };
        var (zone, holder) = token[1] is >= '0' and <= '6' ? (Zone.Play, (HolderId)(token[1] - '0')) : (Zone.Result, (HolderId)Foundation(token[1]));
        return card is not null && play.DragTo(card, zone, holder);
    }

    static int Foundation(char c) => "789A".IndexOf(c, StringComparison.Ordinal);

    /// <summary>The moves of a deal's line from the deal in a draw mode, or null.</summary>
    static string? FindLine(string path, int id, bool draw3)
    {
        var draw = draw3 ? "3" : "1";
        foreach (var row in File.ReadLines(path).Skip(1))
        {
            var parts = row.Split(',');
            if (parts.Length == 4 && int.TryParse(parts[0], out var rowId) && rowId == id && parts[1] == draw && parts[2] == "deal")
                return parts[3];
        }
        return null;
    }
}
