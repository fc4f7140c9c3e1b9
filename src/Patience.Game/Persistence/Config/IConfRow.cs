namespace Patience.Game.Persistence.Config;

/// <summary>A configuration row: read from a loader in its fixed column order, keyed by its id.</summary>
public interface IConfRow<TSelf> where TSelf : IConfRow<TSelf>
{
    /// <summary>The row's key.</summary>
    int ID { get; }

    /// <summary>Reads one row's columns in their stored order.</summary>
    static abstract TSelf Read(ConfigLoader loader);
}
