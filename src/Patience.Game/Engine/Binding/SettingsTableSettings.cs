using Patience.Game.Engine.Model;
using Patience.Game.Features.Buff;
using Patience.Game.Persistence.Records;

namespace Patience.Game.Engine.Binding;

/// <summary>The table's live settings read from the saved settings and the game's buffs.</summary>
public sealed class SettingsTableSettings : ITableSettings
{
    /// <inheritdoc/>
    public bool IsDraw3CardMode => SettingsData.Data?.IsDraw3CardMode ?? false;

    /// <inheritdoc/>
    public bool IsUndoGuideOff => BuffDataMgr.HasGameBuff(BuffTarget.Undo);
}
