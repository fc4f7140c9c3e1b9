namespace Patience.Game.Features.Tasks;

/// <summary>Play for a number of whole minutes today.</summary>
public sealed class UsingTimeFixTask(int id, int limit, int experience, string key) : GameFixTask(id, limit, experience, key)
{
    const int SecondsPerMinute = 60;

    /// <inheritdoc />
    public override int GetProcess() => (int)Math.Min((Tasks?.UsingTime ?? 0) / SecondsPerMinute, Limit);
}
