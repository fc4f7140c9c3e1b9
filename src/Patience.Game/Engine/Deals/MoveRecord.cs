using System.Text;
using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Deals;

/// <summary>The move record: three-character tokens, kept in segments of 33 tokens, at most ten.</summary>
public sealed class MoveRecord
{
    /// <summary>Characters in a finished segment.</summary>
    public const int SegmentLength = 99;

    /// <summary>Finished segments kept at most; the record ends after them.</summary>
    public const int MaxSegments = 10;

    readonly IGameRecord _record;
    readonly StringBuilder _buffer = new(SegmentLength);

    /// <summary>Makes the record over the game record's fields.</summary>
    public MoveRecord(IGameRecord record) => _record = record;

    /// <summary>The unfinished segment.</summary>
    public string Buffer => _buffer.ToString();

    /// <summary>Raised with every piece appended, also past the end of the record (a solver keeps the whole line).</summary>
    public event Action<string>? Appended;

    /// <summary>Appends a piece of a token; a full segment is filed.</summary>
    public void Add(string text)
    {
        Appended?.Invoke(text);
        if (_record.CmdDataArray.Count >= MaxSegments)
            return;
        _buffer.Append(text);
        if (_buffer.Length < SegmentLength)
            return;
        if (_buffer.Length == SegmentLength)
            _record.CmdDataArray.Add(_buffer.ToString());
        _buffer.Clear();
    }

    /// <summary>Empties the buffer and the filed segments.</summary>
    public void Clear()
    {
        _buffer.Clear();
        _record.CmdDataArray.Clear();
    }

    /// <summary>Loads the buffer from the record.</summary>
    public void Load()
    {
        _buffer.Clear();
        _buffer.Append(_record.CmdData);
    }

    /// <summary>Stores the buffer in the record.</summary>
    public void Store() => _record.CmdData = _buffer.ToString();

    /// <summary>The whole record: filed segments then the buffer.</summary>
    public string AllTokens() => string.Concat(_record.CmdDataArray) + _buffer;
}
