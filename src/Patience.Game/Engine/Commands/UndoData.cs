using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Commands;

/// <summary>The unlimited undo list, oldest first; saved with the game.</summary>
public sealed class UndoData
{
    const int Capacity = 150;
    readonly ChessData _chess;
    readonly List<BaseCardCmd> _undoCmd = new(Capacity);

    /// <summary>Makes the empty list of a table.</summary>
    public UndoData(ChessData chess) => _chess = chess;

    /// <summary>Raised with the code of each command undone, for the undo analytics.</summary>
    public event Action<string>? Undone;

    /// <summary>The commands, oldest first.</summary>
    public IReadOnlyList<BaseCardCmd> Commands => _undoCmd;

    /// <summary>The list is not empty.</summary>
    public bool IsEnable() => _undoCmd.Count > 0;

    /// <summary>Appends a command that has run.</summary>
    public void Record(BaseCardCmd cmd)
    {
        _undoCmd.Add(cmd);
        _chess.Announce(EngineSignal.OnUndoCountChange);
    }

    /// <summary>Undoes the last command; false when there was none, or it no longer fitted the table and was dropped.</summary>
    public bool Undo()
    {
        if (_undoCmd.Count == 0)
            return false;
        var cmd = _undoCmd[^1];
        _undoCmd.RemoveAt(_undoCmd.Count - 1);
        if (!cmd.CanUndo(_chess))
        {
            EngineLog.Error($"[UndoData] Dropped an undo that does not fit the table: {cmd.Name}");
            _chess.Announce(EngineSignal.OnUndoCountChange);
            return false;
        }
        cmd.UndoCmd(_chess);
        _chess.Record.UndoCount++;
        Undone?.Invoke(cmd.Name);
        _chess.Announce(EngineSignal.OnUndoCountChange);
        return true;
    }

    /// <summary>Empties the list, and the saved one with it, with the game's undo count when asked.</summary>
    public void Clear(bool isResetUndoCount)
    {
        if (isResetUndoCount)
            _chess.Record.UndoCount = 0;
        _undoCmd.Clear();
        // The saved list is the live list: a cleared list is never brought back by a later restore or revive.
        _chess.Record.UndoCmdText = "";
        _chess.Announce(EngineSignal.OnUndoCountChange);
    }

    /// <summary>Replaces the list with the saved one.</summary>
    public void Load(string? text)
    {
        _undoCmd.Clear();
        _undoCmd.AddRange(UndoCodec.Decode(text));
        _chess.Announce(EngineSignal.OnUndoCountChange);
    }
}
