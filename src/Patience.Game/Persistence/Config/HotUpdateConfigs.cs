using Patience.Game.Persistence.Config.Tables;

namespace Patience.Game.Persistence.Config;

/// <summary>The theme and deck tables, read only from the downloadable table bundle.</summary>
public static class HotUpdateConfigs
{
    /// <summary>The registered names, in registration order.</summary>
    public static IReadOnlyList<string> Names { get; } = [ConfDeskBack.TableName, ConfDeckPacketGroup.TableName, ConfDeckPacketLevel.TableName, ConfDeckPacketConstant.TableName, ConfDeckPacket.TableName, ConfDeskFace.TableName];

    /// <summary>Registers every table of the list with its row class's factory.</summary>
    public static void Init()
    {
        Register<ConfDeskBack>();
        Register<ConfDeckPacketGroup>();
        Register<ConfDeckPacketLevel>();
        Register<ConfDeckPacketConstant>();
        Register<ConfDeckPacket>();
        Register<ConfDeskFace>();
    }

    static void Register<T>() where T : ConfTable<T>, IConfRow<T> =>
        ConfigLoader.Add(TableNameOf<T>(), ConfTable<T>.Create, ConfTable<T>.Clear);

    static string TableNameOf<T>() =>
        (string)typeof(T).GetField("TableName")!.GetValue(null)!;
}
