namespace Patience.Game.Features.Tasks;

/// <summary>Win a number of games in a row; a streak reached today stays reached.</summary>
public sealed class StreakWinFixTask(int id, int limit, int experience, string key) : GameFixTask(id, limit, experience, key)
{
    /// <inheritdoc />
    public override int GetProcess() =>
        (Tasks?.MaxWinStreak ?? 0) >= Limit ? Limit : Math.Min(Tasks?.WinStreak ?? 0, Limit);
}
