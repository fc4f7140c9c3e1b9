namespace Patience.Game.Features.Buff;

/// <summary>The buffs of the running game, set before it starts and cleared when its table is cleared.</summary>
public static class BuffDataMgr
{
    static readonly List<GameBuff> s_buffs = [];

    /// <summary>The buffs of the running game.</summary>
    public static IReadOnlyList<GameBuff> GetBuff() => s_buffs;

    /// <summary>The first buff with that target, or nothing.</summary>
    public static GameBuff? GetBuff(BuffTarget target) => s_buffs.Find(b => b.Target == target);

    /// <summary>Replaces the buffs of the running game.</summary>
    public static void SetBuff(IEnumerable<GameBuff> buffs)
    {
        var copy = buffs.ToList();
        s_buffs.Clear();
        s_buffs.AddRange(copy);
    }

    /// <summary>Whether the game has any buff.</summary>
    public static bool HasGameBuff() => s_buffs.Count > 0;

    /// <summary>Whether the game has a buff with that target.</summary>
    public static bool HasGameBuff(BuffTarget target) => GetBuff(target) is not null;

    /// <summary>Drops the game's buffs.</summary>
    public static void ClearBuff() => s_buffs.Clear();

    /// <summary>Forgets everything, for a fresh launch.</summary>
    public static void Reset() => s_buffs.Clear();
}
