namespace Patience.Game.Engine.Model;

/// <summary>The live settings and game buffs that the rules read at the moment of use.</summary>
public interface ITableSettings
{
    /// <summary>The draw-three setting.</summary>
    bool IsDraw3CardMode { get; }

    /// <summary>An active undo buff switches the draw's undo guide off.</summary>
    bool IsUndoGuideOff { get; }
}
