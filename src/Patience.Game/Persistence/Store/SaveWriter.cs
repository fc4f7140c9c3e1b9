using System.Collections.Concurrent;
using Patience.Toolkit.Hosting;

namespace Patience.Game.Persistence.Store;

/// <summary>
/// Writes the save file, on the caller's thread or on a worker of its own, one write at a time and in the
/// order the saves were taken: a save taken later is never overwritten by one taken before it. Each write
/// first keeps the save it replaces as the previous copy, then replaces the save; both go through a
/// temporary file that is flushed and renamed, so a kill at any moment leaves both files whole.
/// </summary>
internal sealed class SaveWriter(IDataFolder folder)
{
    readonly object _files = new();
    readonly object _queue = new();
    readonly ConcurrentQueue<string?> _outcomes = new();
    long _taken;
    long _written;
    Snapshot? _waiting;
    bool _draining;

    // Guarded by _files: the bytes now in the save file, known whole, and those now in the previous copy.
    byte[]? _current;
    byte[]? _previous;

    /// <summary>Gives the next save its place in the order; frame thread only.</summary>
    public long Take() => ++_taken;

    /// <summary>Tells what the save file and its previous copy hold now, as read at start.</summary>
    public void Know(byte[]? current, byte[]? previous)
    {
        lock (_files)
        {
            _current = current;
            _previous = previous;
        }
    }

    /// <summary>Writes at once, after any write under way; the failure's reason, or null when written.</summary>
    public string? Write(long order, byte[] bytes)
    {
        lock (_queue)
        {
            if (_waiting is { } waiting && waiting.Order < order)
                _waiting = null;
        }
        return WriteInOrder(order, bytes);
    }

    /// <summary>Hands the save to the worker; a save still waiting for it is replaced by this later one.</summary>
    public void WriteLater(long order, byte[] bytes)
    {
        lock (_queue)
        {
            _waiting = new Snapshot(order, bytes);
            if (_draining)
                return;
            _draining = true;
        }
        Task.Run(Drain);
    }

    /// <summary>
    /// Takes the oldest outcome of the worker's writes not taken yet: null for a write that was made, the reason
    /// for one that failed. False when there is none. Asked in every frame, so it makes no garbage.
    /// </summary>
    public bool TryTakeOutcome(out string? outcome) => _outcomes.TryDequeue(out outcome);

    /// <summary>Waits until the worker has written what it was given.</summary>
    public void WaitIdle()
    {
        lock (_queue)
        {
            while (_draining)
                Monitor.Wait(_queue);
        }
    }

    void Drain()
    {
        while (true)
        {
            Snapshot next;
            lock (_queue)
            {
                if (_waiting is null)
                {
                    _draining = false;
                    Monitor.PulseAll(_queue);
                    return;
                }
                next = _waiting;
                _waiting = null;
            }
            _outcomes.Enqueue(WriteInOrder(next.Order, next.Bytes));
        }
    }

    string? WriteInOrder(long order, byte[] bytes)
    {
        lock (_files)
        {
            if (order <= _written)
                return null;
            try
            {
                if (_current is { } current && !ReferenceEquals(current, _previous))
                {
                    Replace(StoreManager.PreviousName, current);
                    _previous = current;
                }
                Replace(StoreManager.SaveByteName, bytes);
                _current = bytes;
                _written = order;
                return null;
            }
            catch (Exception e)
            {
                return e.Message;
            }
        }
    }

    void Replace(string name, byte[] bytes)
    {
        var temp = name + StoreManager.TempSuffix;
        try
        {
            using (var stream = folder.Create(temp))
            {
                stream.Write(bytes);
                if (stream is FileStream file)
                    file.Flush(flushToDisk: true);
                else
                    stream.Flush();
            }
            folder.Move(temp, name);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    void TryDelete(string path)
    {
        try
        {
            if (folder.FileExists(path))
                folder.Delete(path);
        }
        catch (Exception)
        {
            // Left behind: the next write replaces it, and nothing reads it.
        }
    }

    sealed record Snapshot(long Order, byte[] Bytes);
}
