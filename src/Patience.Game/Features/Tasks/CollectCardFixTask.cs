using Patience.Game.Engine.Model;
using Patience.Game.Features.Gem;
using Patience.Game.Frame.Utils;

namespace Patience.Game.Features.Tasks;

/// <summary>Collect a number of gems today; the text names the week's gem suit.</summary>
public sealed class CollectCardFixTask(int id, int limit, int experience, string key) : GameFixTask(id, limit, experience, key)
{
    /// <inheritdoc />
    public override int GetProcess() => Math.Min(Tasks?.CollectCard ?? 0, Limit);

    /// <inheritdoc />
    public override string GetDescription()
    {
        var suit = CardUtil.GetCardStyleRichStr(GemDataManager.Instance?.CollectCardStyle ?? CardStyle.None);
        SafeFormat.TryFormat(Description, [suit], out var text);
        return text;
    }
}
