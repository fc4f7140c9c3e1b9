namespace Patience.Game.Engine.Model;

/// <summary>Plain settings, for tools and tests.</summary>
public sealed class TableSettings : ITableSettings
{
    /// <inheritdoc/>
    public bool IsDraw3CardMode { get; set; }

    /// <inheritdoc/>
    public bool IsUndoGuideOff { get; set; }
}
