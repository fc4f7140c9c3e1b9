namespace Patience.Game.Services.Milestones;

/// <summary>One instance per milestone sender, made on first use and kept for the process.</summary>
public static class AnalyzeUtils
{
    private static readonly Dictionary<Type, BaseAnalysis> Senders = [];

    /// <summary>The sender of type T.</summary>
    public static T Get<T>() where T : BaseAnalysis, new()
    {
        if (!Senders.TryGetValue(typeof(T), out var sender))
            Senders[typeof(T)] = sender = new T();
        return (T)sender;
    }

    /// <summary>Forgets every sender.</summary>
    internal static void Reset() => Senders.Clear();
}
