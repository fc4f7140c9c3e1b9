using Patience.Game.Persistence.Config.Tables;

namespace Patience.Game.Features.Buff;

/// <summary>The buffs of the running game, set before it starts and cleared when its table is cleared.</summary>
public static class BuffDataMgr
{
    static readonly List<GameBuff> s_buffs = [];

    /// <summary>The buffs of the running game.</summary>
    public static IReadOnlyList<GameBuff> GetBuff() => s_buffs;

    /// <summary>The buff table's ids of the running game's buffs, in order.</summary>
    public static List<int> GetBuffIds() => [.. s_buffs.Select(b => b.BuffId)];

    /// <summary>The first buff with that target, or nothing.</summary>
    public static GameBuff? GetBuff(BuffTarget target) => s_buffs.Find(b => b.Target == target);

    /// <summary>Replaces the buffs of the running game.</summary>
    public static void SetBuff(IEnumerable<GameBuff> buffs)
    {
        var copy = buffs.ToList();
        s_buffs.Clear();
        s_buffs.AddRange(copy);
    }

    /// <summary>Replaces the buffs of the running game by the buff-table rows of the ids; an id without a row gives no buff.</summary>
    public static void SetBuff(IEnumerable<int> ids) => SetBuff(ids.Select(Describe).OfType<GameBuff>());

    /// <summary>The buff of a buff-table row, or nothing when the id has no row.</summary>
    public static GameBuff? Describe(int id) =>
        ConfBuff.Get(id) is { } row ? new GameBuff(row.Target, row.IntDesc, row.ID, row.Tone, row.NameKey) : null;

    /// <summary>Whether the game has a buff that changes its rules: a move or reset limit, or no auto-play.</summary>
    public static bool HasGameBuff() => s_buffs.Exists(b => IsRuleBuff(b.Target));

    /// <summary>Whether the game has a buff with that target.</summary>
    public static bool HasGameBuff(BuffTarget target) => GetBuff(target) is not null;

    /// <summary>Whether a target changes the game's rules (and so excludes the other two of its kind).</summary>
    public static bool IsRuleBuff(BuffTarget target) => target is BuffTarget.Move or BuffTarget.CardReset or BuffTarget.NoAuto;

    /// <summary>Drops the game's buffs.</summary>
    public static void ClearBuff() => s_buffs.Clear();

    /// <summary>Forgets everything, for a fresh launch.</summary>
    public static void Reset() => s_buffs.Clear();
}
