namespace Patience.Desktop.Launch;

/// <summary>
/// Keeps a second copy of the game away from the same data folder: the first copy holds an exclusive lock
/// on a file there for as long as it runs. The system drops the lock when the process ends, however it ends.
/// </summary>
public sealed class SingleInstanceLock : IDisposable
{
    /// <summary>The lock file's name in the data folder.</summary>
    public const string FileName = "patience.lock";

    private readonly FileStream _stream;

    private SingleInstanceLock(FileStream stream) => _stream = stream;

    // What the system answers when another process holds the lock: EWOULDBLOCK on Linux and macOS (as the raw
    // error number), a sharing or lock violation on Windows.
    private static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    /// <summary>
    /// Takes the lock, or returns null when another copy holds it. A folder that can't be made or written
    /// throws (<see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>), so it is not taken
    /// for a second copy.
    /// </summary>
    public static SingleInstanceLock? TryAcquire(string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        try
        {
            var stream = new FileStream(Path.Combine(dataDir, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new SingleInstanceLock(stream);
        }
        catch (IOException e) when (HeldElsewhere.Contains(e.HResult))
        {
            return null;
        }
    }

    /// <summary>Releases the lock.</summary>
    public void Dispose() => _stream.Dispose();
}
