namespace Patience.Game.Services.UserId;

/// <summary>Settings of the native user-id library, with chained setters.</summary>
public sealed class WexidSettings
{
    private bool _isDebug;
    private string _uuid = "";

    /// <summary>Sets the debug switch.</summary>
    public WexidSettings SetDebug(bool debug)
    {
        _isDebug = debug;
        return this;
    }

    /// <summary>Sets the analytics UUID the id is derived with.</summary>
    public WexidSettings SetUuid(string uuid)
    {
        _uuid = uuid ?? "";
        return this;
    }

    /// <summary>The debug switch.</summary>
    public bool IsDebug() => _isDebug;

    /// <summary>The analytics UUID.</summary>
    public string GetUuid() => _uuid;
}
