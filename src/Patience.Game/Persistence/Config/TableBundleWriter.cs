/*
 * Builds the byte format that ConfigLoader.LoadConfig reads back. A caller encodes a table's cells
 * into its own stream with WriteValue, row by row, then passes the finished bytes to AddTable,
 * which puts a header before them. Records follow one another with no total count or end mark, as
 * the reader goes on until the bytes run out.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Patience.Game.Persistence.Config;

/// <summary>Writes table bundles: per table its name, row count, data size and rows, all little-endian.</summary>
public sealed class TableBundleWriter
{
    readonly MemoryStream _bundle = new();

    /// <summary>Appends one table record.</summary>
    public void AddTable(string name, int rowCount, ReadOnlySpan<byte> data)
    {
        // The order must match ConfigLoader.ReadTableRecord. Name "Ab" with one 4-byte row takes
        // 4+2+4+4+4 = 18 bytes.
        WriteString(_bundle, name);
        WriteInt(_bundle, rowCount);
        WriteInt(_bundle, data.Length);
        _bundle.Write(data);
    }

    /// <summary>The bundle's bytes so far.</summary>
    public byte[] ToArray() => _bundle.ToArray();

    /// <summary>Encodes one value of a column from its text form (lists joined with '|', id-count as "id;count").</summary>
    public static void WriteValue(Stream row, ColumnSpec column, string text)
    {
        // Neither name nor kind is stored, so cells must be written in the order the row class
        // reads them. A parse error can leave part of a cell in the stream: list "1|x" has written
        // its count and the 1 before it throws.
        switch (column.Kind)
        {
            case ColumnKind.Int:
                WriteInt(row, ParseInt(text));
                break;
            case ColumnKind.Float:
                WriteFloat(row, ParseFloat(text));
                break;
            case ColumnKind.Double:
                Span<byte> d = stackalloc byte[8];
                BinaryPrimitives.WriteDoubleLittleEndian(d, double.Parse(text.Length == 0 ? "0" : text, NumberStyles.Float, CultureInfo.InvariantCulture));
                row.Write(d);
                break;
            case ColumnKind.Bool:
                row.WriteByte(ParseBool(text) ? (byte)1 : (byte)0);
                break;
            case ColumnKind.String:
            // An enumeration is stored as its member name, unchecked here; on reading, an unknown
            // name becomes 0.
            case ColumnKind.Enum:
                WriteString(row, text);
                break;
            case ColumnKind.IntList:
                WriteList(row, text, item => WriteInt(row, ParseInt(item)));
                break;
            case ColumnKind.FloatList:
                WriteList(row, text, item => WriteFloat(row, ParseFloat(item)));
                break;
            case ColumnKind.StringList:
                WriteList(row, text, item => WriteString(row, item));
                break;
            case ColumnKind.IdCount:
                WriteIdCount(row, text);
                break;
        }
    }

    /// <summary>The items of a list cell; an empty cell is an empty list.</summary>
    public static string[] SplitList(string text) => text.Length == 0 ? [] : text.Split('|');

    /// <summary>Parses a yes/no cell: true/false or 1/0.</summary>
    public static bool ParseBool(string text) => text switch
    {
        "true" or "True" or "1" => true,
        "false" or "False" or "0" or "" => false,
        _ => throw new FormatException($"Not a yes/no value: \"{text}\""),
    };

    /// <summary>
    /// An empty cell counts as 0; other text that is no int32 throws.
    /// </summary>
    static int ParseInt(string text) => text.Length == 0 ? 0 : int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    static float ParseFloat(string text) => text.Length == 0 ? 0 : float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    static void WriteList(Stream row, string text, Action<string> writeItem)
    {
        var items = SplitList(text);
        // The count comes first because the reader sizes its array from it. Int list "1||3" keeps
        // the empty middle item: count 3, then 1, 0, 3, 16 bytes in all.
        WriteInt(row, items.Length);
        foreach (var item in items)
            writeItem(item);
    }

    static void WriteIdCount(Stream row, string text)
    {
        // An empty cell is a lone 0 byte, read back as null; "5;10" becomes 1, 5, 10 in nine
        // bytes.
        if (text.Length == 0)
        {
            row.WriteByte(0);
            return;
        }
        var parts = text.Split(';');
        if (parts.Length != 2)
            throw new FormatException($"Not an id;count pair: \"{text}\"");
        row.WriteByte(1);
        WriteInt(row, ParseInt(parts[0]));
        WriteInt(row, ParseInt(parts[1]));
    }

    /// <summary>Writes an int32.</summary>
    public static void WriteInt(Stream stream, int value)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        stream.Write(bytes);
    }

    static void WriteFloat(Stream stream, float value)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(bytes, value);
        stream.Write(bytes);
    }

    /// <summary>Writes an int32 byte length and the UTF-8 bytes.</summary>
    public static void WriteString(Stream stream, string value)
    {
        // The length counts encoded bytes, not characters: "é" as one character is stored with
        // length 2.
        var bytes = Encoding.UTF8.GetBytes(value);
        WriteInt(stream, bytes.Length);
        stream.Write(bytes);
    }
}
