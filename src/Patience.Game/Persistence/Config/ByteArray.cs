using System.Buffers.Binary;
using System.Text;

namespace Patience.Game.Persistence.Config;

/// <summary>
/// A forward-only little-endian cursor over a private copy of some bytes. Every length and count is
/// checked against the bytes that remain before anything is allocated.
/// </summary>
public sealed class ByteArray : IDisposable
{
    static readonly UTF8Encoding Utf8 = new(false, false);
    byte[] _bytes;
    int _position;

    /// <summary>Copies the bytes; reading starts at 0.</summary>
    public ByteArray(ReadOnlySpan<byte> bytes) => _bytes = bytes.ToArray();

    /// <summary>The bytes not yet read.</summary>
    public int Remaining => _bytes.Length - _position;

    /// <summary>Whether bytes remain.</summary>
    public bool ReadAvailable => Remaining > 0;

    /// <summary>Reads one byte.</summary>
    public byte ReadByte() => Take(1)[0];

    /// <summary>Reads an int32.</summary>
    public int ReadInt() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    /// <summary>Reads a binary32 number.</summary>
    public float ReadFloat() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    /// <summary>Reads a binary64 number.</summary>
    public double ReadDouble() => BinaryPrimitives.ReadDoubleLittleEndian(Take(8));

    /// <summary>Reads an int32 length and that many bytes of UTF-8.</summary>
    public string ReadUTF()
    {
        var length = ReadInt();
        if (length < 0 || length > Remaining)
            throw new TableFormatException($"A text of {length} bytes with {Remaining} left.");
        return Utf8.GetString(Take(length));
    }

    /// <summary>Reads an element count of items at least <paramref name="minItemSize"/> bytes long, bounded by what remains.</summary>
    public int ReadCount(int minItemSize)
    {
        var count = ReadInt();
        if (count < 0 || (long)count * minItemSize > Remaining)
            throw new TableFormatException($"A list of {count} items with {Remaining} bytes left.");
        return count;
    }

    /// <summary>Returns at most n bytes: fewer when the data ends first.</summary>
    public byte[] ReadBytes(int n)
    {
        var count = Math.Clamp(n, 0, Remaining);
        return Take(count).ToArray();
    }

    /// <summary>Drops the copy.</summary>
    public void Dispose()
    {
        _bytes = [];
        _position = 0;
    }

    ReadOnlySpan<byte> Take(int count)
    {
        if (count > Remaining)
            throw new EndOfStreamException($"{count} bytes asked for with {Remaining} left.");
        var span = _bytes.AsSpan(_position, count);
        _position += count;
        return span;
    }
}
