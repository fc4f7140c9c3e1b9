namespace Patience.Game.Persistence.Config.Tables;

/// <summary>A local-notification rule.</summary>
public sealed class ConfPushRules : ConfTable<ConfPushRules>, IConfRow<ConfPushRules>
{
    /// <summary>The table's registered name.</summary>
    public const string TableName = "pushrules";

    ConfPushRules(ConfigLoader loader)
    {
        ID = loader.GetInt(nameof(ID));
        Type = loader.GetInt(nameof(Type));
        Day = loader.GetInt(nameof(Day));
        Title = loader.GetString(nameof(Title));
        TextKey = loader.GetStringArray(nameof(TextKey));
        Time = loader.GetDouble(nameof(Time));
    }

    /// <summary>Rule id.</summary>
    public int ID { get; }

    /// <summary>Not read; kept in its place.</summary>
    public int Type { get; }

    /// <summary>Not read; kept in its place.</summary>
    public int Day { get; }

    /// <summary>Not read; kept in its place.</summary>
    public string Title { get; }

    /// <summary>Translation keys of the notification texts.</summary>
    public IReadOnlyList<string> TextKey { get; }

    /// <summary>Not read; kept in its place.</summary>
    public double Time { get; }

    /// <summary>Reads one row in its stored column order.</summary>
    public static ConfPushRules Read(ConfigLoader loader) => new(loader);
}
