using Patience.Toolkit.Hosting;

namespace Patience.Game.Tests.Robustness;

/// <summary>
/// A data folder on disk that refuses writes as a read-only folder does, or runs out of room as a full disk
/// does: the first bytes of a write reach the file and then the write fails. Reads work as usual.
/// </summary>
internal sealed class FailingDataFolder(DiskDataFolder inner, FailingDataFolder.Failure failure) : IDataFolder
{
    /// <summary>How writes fail.</summary>
    public enum Failure
    {
        /// <summary>Every write or change is refused.</summary>
        ReadOnly,

        /// <summary>Writes stop with "no space" after a few bytes.</summary>
        Full,
    }

    private const int RoomLeft = 512;

    public string Root => inner.Root;

    public bool FileExists(string path) => inner.FileExists(path);

    public byte[] ReadAllBytes(string path) => inner.ReadAllBytes(path);

    public IReadOnlyList<string> ListFiles(string folder) => inner.ListFiles(folder);

    public DateTime? LastWriteTimeUtc(string path) => inner.LastWriteTimeUtc(path);

    public void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        Refuse(path);
        if (bytes.Length > RoomLeft)
            throw NoSpace();
        inner.WriteAllBytes(path, bytes);
    }

    public Stream Create(string path)
    {
        Refuse(path);
        return new FillingStream(inner.Create(path));
    }

    public void Move(string from, string to)
    {
        Refuse(to);
        inner.Move(from, to);
    }

    public void Delete(string path)
    {
        Refuse(path);
        inner.Delete(path);
    }

    public void CreateFolder(string path)
    {
        Refuse(path);
        inner.CreateFolder(path);
    }

    public void DeleteFolder(string path)
    {
        Refuse(path);
        inner.DeleteFolder(path);
    }

    private void Refuse(string path)
    {
        if (failure == Failure.ReadOnly)
            throw new UnauthorizedAccessException($"Access to the path '{Path.Combine(Root, path)}' is denied.");
    }

    private static IOException NoSpace() => new("No space left on device");

    /// <summary>A file that takes a few bytes and then has no room for more.</summary>
    private sealed class FillingStream(Stream file) : Stream
    {
        private long _written;

        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => _written;

        public override long Position { get => _written; set => throw new NotSupportedException(); }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            var room = (int)Math.Max(0, RoomLeft - _written);
            file.Write(buffer[..Math.Min(room, buffer.Length)]);
            _written += Math.Min(room, buffer.Length);
            if (buffer.Length > room)
                throw NoSpace();
        }

        public override void Flush() => file.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                file.Dispose();
            base.Dispose(disposing);
        }
    }
}
