namespace Patience.Game.Persistence.Config.Tables;

/// <summary>The one row of deck prices.</summary>
public sealed class ConfDeckPacketConstant : ConfTable<ConfDeckPacketConstant>, IConfRow<ConfDeckPacketConstant>
{
    /// <summary>The table's registered name.</summary>
    public const string TableName = "deckpacketconstant";

    ConfDeckPacketConstant(ConfigLoader loader)
    {
        ID = loader.GetInt(nameof(ID));
        Reward = loader.GetIntArray(nameof(Reward));
        CostDiamonds = loader.GetInt(nameof(CostDiamonds));
        Discount = loader.GetFloat(nameof(Discount));
        BestLevelId = loader.GetInt(nameof(BestLevelId));
    }

    /// <summary>1.</summary>
    public int ID { get; }

    /// <summary>Not read; kept in its place.</summary>
    public IReadOnlyList<int> Reward { get; }

    /// <summary>Diamonds for one draw.</summary>
    public int CostDiamonds { get; }

    /// <summary>Price factor of a ten-draw.</summary>
    public float Discount { get; }

    /// <summary>Not read; kept in its place.</summary>
    public int BestLevelId { get; }

    /// <summary>Reads one row in its stored column order.</summary>
    public static ConfDeckPacketConstant Read(ConfigLoader loader) => new(loader);
}
