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
        var style = GemDataManager.Instance?.CollectCardStyle ?? CardStyle.None;
        var suit = style == CardStyle.None ? "" : CardUtil.GetCardStyleRichStr(style);
        SafeFormat.TryFormat(Description, [suit], out var text);
        // No suit this week (the event is between rounds): the text closes up rather than keep two spaces.
        return suit.Length > 0 ? text : string.Join(' ', text.Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }
}
