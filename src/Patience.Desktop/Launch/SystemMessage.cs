using System.Text;
using SDL;
using static SDL.SDL3;

namespace Patience.Desktop.Launch;

/// <summary>
/// An error told before the game has a window: one line on stderr and, where there is a display, the system's
/// message box. The box sizes itself to its longest line and never wraps, so the text is wrapped here first.
/// </summary>
internal static unsafe class SystemMessage
{
    /// <summary>
    /// The widest line in characters. The box's font is a small fixed one, so this keeps the box well inside a
    /// 1024-pixel screen; a path without spaces is cut between characters like any long word.
    /// </summary>
    public const int Columns = 64;

    /// <summary>Prints the message and shows it in a box; returns when the box is closed, or at once without a display.</summary>
    public static void Show(string message)
    {
        Console.Error.WriteLine(message);
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Patience", Wrap(message, Columns), null);
    }

    /// <summary>The text broken into lines of at most <paramref name="columns"/> characters, at spaces where it can.</summary>
    public static string Wrap(string text, int columns)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(columns, 1);
        var lines = new StringBuilder();
        foreach (var paragraph in text.ReplaceLineEndings("\n").Split('\n'))
        {
            var line = new StringBuilder();
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (line.Length > 0 && line.Length + 1 + word.Length > columns)
                    EndLine(lines, line);
                if (line.Length > 0)
                    line.Append(' ');
                var rest = word.AsSpan();
                while (rest.Length > columns - line.Length)
                {
                    var room = columns - line.Length;
                    line.Append(rest[..room]);
                    rest = rest[room..];
                    EndLine(lines, line);
                }
                line.Append(rest);
            }
            EndLine(lines, line);
        }
        return lines.ToString().TrimEnd('\n');
    }

    private static void EndLine(StringBuilder lines, StringBuilder line)
    {
        lines.Append(line).Append('\n');
        line.Clear();
    }
}
