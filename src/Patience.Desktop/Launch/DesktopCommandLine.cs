/*
 * Turns the program's arguments into one DesktopOptions value and passes it to a callback whose
 * return value becomes the exit status. Build only declares the options and the action; parsing
 * happens later, when the caller uses the returned command. The action then reads each value
 * through the same option objects that were registered. TryParseSize holds the size rules apart
 * from the command-line library and reports failure by its return value, which the size option
 * turns into a parse error.
 */
using System.CommandLine;
using System.Globalization;

namespace Patience.Desktop.Launch;

/// <summary>The program's command line: <c>--data-dir DIR</c>, <c>--size WxH</c>, <c>--frame-log FILE</c> and an optional launch link.</summary>
public static class DesktopCommandLine
{
    /// <summary>The smallest window side we open.</summary>
    public const int MinSide = 200;

    /// <summary>The largest window side we open.</summary>
    public const int MaxSide = 16384;

    /// <summary>Builds the root command; <paramref name="run"/> gets the parsed options and returns the exit status.</summary>
    public static RootCommand Build(Func<DesktopOptions, int> run)
    {
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "Folder for the save, settings and log (default: the per-user data folder)",
            HelpName = "DIR",
        };
        var size = new Option<(int Width, int Height)>("--size")
        {
            Description = "First window size in window units, for example 1280x720",
            HelpName = "WxH",
            DefaultValueFactory = _ => (DesktopOptions.DefaultWidth, DesktopOptions.DefaultHeight),
            CustomParser = result =>
            {
                // Without exactly one token the text is empty, which TryParseSize rejects, so that
                // case ends in the same error.
                var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
                if (TryParseSize(text, out var parsed))
                    return parsed;
                result.AddError($"--size wants WxH with sides from {MinSide} to {MaxSide}, not '{text}'");
                // Only fills the return value: the error added above makes the parse fail, so the
                // action does not run with a 0 by 0 window.
                return default;
            },
        };
        var frameLog = new Option<string?>("--frame-log")
        {
            Description = "Write each frame's times to FILE, for measuring (see docs/performance.md)",
            HelpName = "FILE",
        };
        // Hidden keeps an option out of the help text; it is still parsed when given.
        var quickWin = new Option<bool>("--quick-win")
        {
            Description = "Win each game at its first move, for measuring the celebration",
            Hidden = true,
        };
        var selfPlay = new Option<bool>("--self-play")
        {
            Description = "Let the game in play play itself, for the kill test",
            Hidden = true,
        };
        var tableReport = new Option<string?>("--table-report")
        {
            Description = "Keep FILE up to date with the table's cards and where they stand, for checking the window",
            HelpName = "FILE",
            Hidden = true,
        };
        var link = new Argument<string?>("link")
        {
            Description = "Link to open, for example patience://play/random-game",
            Arity = ArgumentArity.ZeroOrOne,
        };
        // An option has to be listed here to be recognised.
        var root = new RootCommand("Patience, a card game") { dataDir, size, frameLog, quickWin, selfPlay, tableReport, link };
        root.SetAction(parsed =>
        {
            var (width, height) = parsed.GetValue(size);
            // An empty path counts as not given. Other paths are made absolute now, so a later
            // change of working directory cannot redirect them.
            return run(new DesktopOptions(
                parsed.GetValue(dataDir) is { Length: > 0 } dir ? Path.GetFullPath(dir) : UserDataFolder.Default(),
                width,
                height,
                parsed.GetValue(link) ?? "",
                parsed.GetValue(frameLog) is { Length: > 0 } file ? Path.GetFullPath(file) : "",
                parsed.GetValue(quickWin),
                parsed.GetValue(selfPlay),
                parsed.GetValue(tableReport) is { Length: > 0 } report ? Path.GetFullPath(report) : ""));
        });
        return root;
    }

    /// <summary>Reads "WxH" (also with a capital X).</summary>
    public static bool TryParseSize(string text, out (int Width, int Height) size)
    {
        size = default;
        // "1280x720" gives two parts; "1280" gives one and "1x2x3" three, and both fail.
        // NumberStyles.None takes digits only, so signs and spaces fail too.
        var parts = text.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
            return false;
        // Both limits are allowed: 200x200 passes, 199x720 does not.
        if (width is < MinSide or > MaxSide || height is < MinSide or > MaxSide)
            return false;
        size = (width, height);
        return true;
    }
}
