namespace Patience.Game.Features.Tasks;

/// <summary>Win a number of games today.</summary>
public sealed class WinGamesFixTask(int id, int limit, int experience, string key) : GameFixTask(id, limit, experience, key)
{
    /// <inheritdoc />
    public override int GetProcess() => Math.Min(Tasks?.CompleteGames ?? 0, Limit);
}
