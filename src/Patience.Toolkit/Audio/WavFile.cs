/*
 * Converts between WAVE bytes in memory and AudioClip's float samples, keeping no state between
 * calls. Decode walks the chunks after the 12-byte header, takes the layout from the format chunk
 * and returns at the first data chunk, so the format must come earlier and whatever follows the
 * data is not read. TryDecode runs the same path but turns InvalidDataException into null. Encode
 * writes a fixed 44-byte header followed by the samples.
 */
using System.Buffers.Binary;
using System.Text;

namespace Patience.Toolkit.Audio;

/// <summary>Reads and writes RIFF WAVE files of 16-bit PCM, mono or stereo.</summary>
public static class WavFile
{
    private const int PcmFormat = 1;
    private const int ExtensibleFormat = 0xFFFE;

    /// <summary>Decodes a WAVE file; throws <see cref="InvalidDataException"/> when it isn't one we read.</summary>
    public static AudioClip Decode(ReadOnlySpan<byte> bytes, string name = "")
    {
        if (bytes.Length < 12 || !Tag(bytes, 0, "RIFF") || !Tag(bytes, 8, "WAVE"))
            throw new InvalidDataException("Not a RIFF WAVE file");
        int? channels = null, sampleRate = null;
        var offset = 12;
        // A chunk header takes 8 bytes, so a shorter tail ends the walk.
        while (offset + 8 <= bytes.Length)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes[(offset + 4)..]);
            // The size is read as signed, so a stored value of 2 GB or more shows up negative and
            // is refused. The long cast keeps the sum from overflowing before the comparison.
            if (size < 0 || offset + 8 + (long)size > bytes.Length)
                throw new InvalidDataException("Chunk runs past the end of the file");
            var body = bytes.Slice(offset + 8, size);
            if (Tag(bytes, offset, "fmt "))
                (channels, sampleRate) = ReadFormat(body);
            else if (Tag(bytes, offset, "data"))
            {
                if (channels is null || sampleRate is null)
                    throw new InvalidDataException("Sample data before the format");
                return new AudioClip(name, sampleRate.Value, channels.Value, ReadSamples(body, channels.Value));
            }
            // Chunks start on even offsets, so an odd size is followed by a pad byte: size 5
            // advances 8 + 5 + 1 = 14. Unrecognised chunks are skipped by the same step.
            offset += 8 + size + (size & 1);
        }
        throw new InvalidDataException("No sample data");
    }

    /// <summary>Decodes a WAVE file, or returns null when it isn't one we read.</summary>
    public static AudioClip? TryDecode(ReadOnlySpan<byte> bytes, string name = "")
    {
        try
        {
            return Decode(bytes, name);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private static (int Channels, int SampleRate) ReadFormat(ReadOnlySpan<byte> body)
    {
        // The last field read is the two-byte bit depth at offset 14, hence 16 bytes. Extra bytes
        // in a longer chunk are ignored.
        if (body.Length < 16)
            throw new InvalidDataException("Format chunk too short");
        var format = BinaryPrimitives.ReadUInt16LittleEndian(body);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
        if (format is not (PcmFormat or ExtensibleFormat) || bits != 16)
            throw new InvalidDataException($"Only 16-bit PCM is read (format {format}, {bits} bits)");
        if (channels is not (1 or 2) || sampleRate <= 0)
            throw new InvalidDataException($"Unsupported layout ({channels} channels, {sampleRate} Hz)");
        return (channels, sampleRate);
    }

    private static float[] ReadSamples(ReadOnlySpan<byte> body, int channels)
    {
        // Integer division drops an incomplete last frame: 10 bytes of stereo make 2 frames, or 4
        // samples, and the final 2 bytes are left out.
        var frames = body.Length / (2 * channels);
        var samples = new float[frames * channels];
        // Dividing by 32768 maps -32768 to exactly -1 and 32767 to just under 1.
        for (var i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(i * 2)..]) / 32768f;
        return samples;
    }

    /// <summary>
    /// Slice throws when fewer than 4 bytes remain, so callers check the length first.
    /// </summary>
    private static bool Tag(ReadOnlySpan<byte> bytes, int offset, string tag) =>
        bytes.Slice(offset, 4).SequenceEqual(Encoding.ASCII.GetBytes(tag));

    /// <summary>Writes samples as a 16-bit PCM WAVE file (the content builder and tests use it).</summary>
    public static byte[] Encode(AudioClip clip)
    {
        var dataSize = clip.Samples.Length * 2;
        var bytes = new byte[44 + dataSize];
        var span = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF").CopyTo(span);
        // The RIFF size excludes its own tag and size field, so it is 44 - 8 = 36 plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataSize);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], PcmFormat);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        // Bytes per second: 48000 Hz stereo at 2 bytes a sample gives 192000.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)(clip.Channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        Encoding.ASCII.GetBytes("data").CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (var i = 0; i < clip.Samples.Length; i++)
        {
            // Full scale is 32767 here but 32768 when decoding, so 1 comes back as about 0.99997.
            // Clamping before the cast makes samples beyond the range saturate.
            var value = (short)Math.Clamp(MathF.Round(clip.Samples[i] * 32767f), short.MinValue, short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], value);
        }
        return bytes;
    }
}
