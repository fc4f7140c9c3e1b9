namespace Patience.Game.Engine.Model;

/// <summary>What the engine announces to the rest of the game; the host relays it onto the message bus.</summary>
public enum EngineSignal
{
    /// <summary>The undo list changed.</summary>
    OnUndoCountChange,
    /// <summary>A collect target was met or taken back.</summary>
    CollectionChange,
    /// <summary>A hint should show; the argument packs (is automatic, only first, reason).</summary>
    OnTipShowEvent,
    /// <summary>The shown hint should hide.</summary>
    OnTipResetEvent,
    /// <summary>The score changed.</summary>
    OnRefreshTopScore,
    /// <summary>The combo factor changed.</summary>
    OnRefreshTopScoreFactor,
    /// <summary>The draw's undo guide should play on the card given.</summary>
    OnDrawCardUndoGuidePlay,
    /// <summary>The draw's undo guide should stop.</summary>
    OnDrawCardUndoGuideInterrupt,
    /// <summary>The stock emptied or filled again.</summary>
    OnRefreshCardPoolOfDrawCard,
    /// <summary>The stock-reset count changed.</summary>
    OnReFreshCardResetCount,
}
