using System.Globalization;
using System.Text;

namespace Patience.Game.Engine.Commands;

/// <summary>
/// The text form of the undo list: one entry per command, "Name,Id,HolF,HolT,Flip" with the holders as
/// numbers, entries joined by ";", oldest first.
/// </summary>
public static class UndoCodec
{
    const char EntrySeparator = ';';
    const char FieldSeparator = ',';
    const int FieldCount = 5;

    /// <summary>The text of a command list.</summary>
    public static string Encode(IReadOnlyList<BaseCardCmd> commands)
    {
        var sb = new StringBuilder(commands.Count * 12);
        foreach (var c in commands)
        {
            if (sb.Length > 0)
                sb.Append(EntrySeparator);
            sb.Append(CultureInfo.InvariantCulture, $"{c.Name},{c.Id},{(int)c.HolF},{(int)c.HolT},{c.Flip}");
        }
        return sb.ToString();
    }

    /// <summary>The commands of a text; an entry that names no valid command, card or holder is logged and dropped.</summary>
    public static List<BaseCardCmd> Decode(string? text)
    {
        var list = new List<BaseCardCmd>();
        if (string.IsNullOrEmpty(text))
            return list;
        foreach (var entry in text.Split(EntrySeparator))
        {
            if (TryParse(entry, out var saved) && CardCmdFactory.Create(saved) is { } cmd)
                list.Add(cmd);
            else
                EngineLog.Error($"[UndoData] Dropped a saved undo entry: {entry}");
        }
        return list;
    }

    static bool TryParse(string entry, out SavedCardCmd saved)
    {
        saved = default;
        var f = entry.Split(FieldSeparator);
        if (f.Length != FieldCount)
            return false;
        if (!int.TryParse(f[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id)
            || !int.TryParse(f[2], NumberStyles.None, CultureInfo.InvariantCulture, out var from)
            || !int.TryParse(f[3], NumberStyles.None, CultureInfo.InvariantCulture, out var to)
            || !int.TryParse(f[4], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var flip))
            return false;
        saved = new SavedCardCmd(f[0], id, (Model.HolderId)from, (Model.HolderId)to, flip);
        return true;
    }
}
