using Patience.Game.Engine.Model;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Utils;

namespace Patience.Game.Engine;

/// <summary>Relays the table's announcements onto the message bus, and the engine's log into the game's error log.</summary>
public static class EngineBus
{
    /// <summary>Connects a table to the bus and the log; called once when the single table is built.</summary>
    public static void Connect(ChessData chess)
    {
        chess.Signalled += Relay;
        chess.TipData.ShowRequested += (isAuto, isOnlyFirst, reason) => Messager.Dispatch(MessageCmd.OnTipShowEvent, isAuto, isOnlyFirst, reason);
        EngineLog.Sink = line => D.Error("{0}", line);
    }

    static void Relay(EngineSignal signal, int argument)
    {
        switch (signal)
        {
            case EngineSignal.OnDrawCardUndoGuidePlay:
                Messager.Dispatch(MessageCmd.OnDrawCardUndoGuidePlay, argument);
                break;
            case EngineSignal.OnTipShowEvent:
                // Sent with its typed payload from the hint engine's own event.
                break;
            default:
                Messager.Dispatch(Command(signal));
                break;
        }
    }

    static MessageCmd Command(EngineSignal signal) => signal switch
    {
        EngineSignal.OnUndoCountChange => MessageCmd.OnUndoCountChange,
        EngineSignal.CollectionChange => MessageCmd.CollectionChange,
        EngineSignal.OnTipResetEvent => MessageCmd.OnTipResetEvent,
        EngineSignal.OnRefreshTopScore => MessageCmd.OnRefreshTopScore,
        EngineSignal.OnRefreshTopScoreFactor => MessageCmd.OnRefreshTopScoreFactor,
        EngineSignal.OnDrawCardUndoGuideInterrupt => MessageCmd.OnDrawCardUndoGuideInterrupt,
        EngineSignal.OnRefreshCardPoolOfDrawCard => MessageCmd.OnRefreshCardPoolOfDrawCard,
        EngineSignal.OnReFreshCardResetCount => MessageCmd.OnReFreshCardResetCount,
        _ => throw new ArgumentOutOfRangeException(nameof(signal), signal, null),
    };
}
