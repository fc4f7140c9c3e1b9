namespace Patience.Game.Persistence.Hub;

/// <summary>
/// Where the feature data managers join the data-layer hub: each feature adds its creation, initialisation,
/// repair, pre-save and day-change steps, which the hub runs in the order they were added.
/// </summary>
public static class DataLayerHooks
{
    /// <summary>Creates feature managers, after the hub's own.</summary>
    public static List<Action> Create { get; } = [];

    /// <summary>Initialises feature managers with (first session, days since the last launch).</summary>
    public static List<Action<bool, int>> Init { get; } = [];

    /// <summary>Runs before every save.</summary>
    public static List<Action> SaveData { get; } = [];

    /// <summary>Runs on every day change with the days passed.</summary>
    public static List<Action<int>> CrossDay { get; } = [];

    /// <summary>Whether the screen is in landscape now; used to repair a game record that predates the landscape count.</summary>
    public static Func<bool> IsLandscape { get; set; } = () => false;

    /// <summary>Whether the daily challenge is in its buff mode.</summary>
    public static Func<bool> IsBuffDc { get; set; } = () => false;

    /// <summary>Further repairs of feature records (decks, themes, daily challenge), run after the hub's own.</summary>
    public static List<Action> CheckDirtyData { get; } = [];

    /// <summary>Removes every step and restores the defaults.</summary>
    public static void Reset()
    {
        Create.Clear();
        Init.Clear();
        SaveData.Clear();
        CrossDay.Clear();
        CheckDirtyData.Clear();
        IsLandscape = () => false;
        IsBuffDc = () => false;
    }
}
