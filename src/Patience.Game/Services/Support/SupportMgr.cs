namespace Patience.Game.Services.Support;

/// <summary>The customer-support front.</summary>
public sealed class SupportMgr
{
    private SupportMgr()
    {
    }

    /// <summary>The single front, once created.</summary>
    public static SupportMgr? Inst { get; private set; }

    /// <summary>The user id given at initialisation.</summary>
    public string UserId { get; private set; } = "";

    /// <summary>Creates the front.</summary>
    public static SupportMgr Create() => Inst = new SupportMgr();

    /// <summary>Stores the user id.</summary>
    public void Init(string userId, bool log) => UserId = userId ?? "";

    /// <summary>Forgets the front.</summary>
    internal static void Reset() => Inst = null;
}
