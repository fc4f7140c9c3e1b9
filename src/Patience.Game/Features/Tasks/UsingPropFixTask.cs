using Patience.Game.Persistence.Records;

namespace Patience.Game.Features.Tasks;

/// <summary>Use one prop (wand, undo or hint) a number of times today.</summary>
public sealed class UsingPropFixTask(int id, int limit, int experience, string key, PropType prop) : GameFixTask(id, limit, experience, key)
{
    /// <summary>The prop counted.</summary>
    public PropType Prop { get; } = prop;

    /// <inheritdoc />
    public override int GetProcess() => Math.Min(Tasks?.UsingProp.GetValueOrDefault(Prop) ?? 0, Limit);
}
