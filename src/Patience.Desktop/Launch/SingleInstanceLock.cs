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

    /// <summary>Takes the lock, or returns null when another copy holds it.</summary>
    public static SingleInstanceLock? TryAcquire(string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        try
        {
            var stream = new FileStream(Path.Combine(dataDir, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new SingleInstanceLock(stream);
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>Releases the lock.</summary>
    public void Dispose() => _stream.Dispose();
}
