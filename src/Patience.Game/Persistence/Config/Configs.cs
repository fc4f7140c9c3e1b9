/*
 * Ties the built-in tables to the loader's registry, so that bundle records can be turned into row
 * maps by name. Init gives ConfigLoader a name, a Create factory and a Clear action per row class;
 * rows are read later, when ConfigLoader.LoadConfig meets a record with a registered name, so Init
 * has to run first. Repeating Init changes nothing while the registrations stand, because
 * ConfigLoader.Add keeps an existing entry.
 */
using Patience.Game.Persistence.Config.Tables;

namespace Patience.Game.Persistence.Config;

/// <summary>The built-in tables, read from the built-in table bundle.</summary>
public static class Configs
{
    /// <summary>The registered names, in registration order.</summary>
    public static IReadOnlyList<string> Names { get; } = [ConfPushRules.TableName, ConfGameReward.TableName, ConfGameRewardInfo.TableName, ConfSelfAd.TableName, ConfCardData.TableName, ConfTreasureBox.TableName, ConfSouvenir.TableName, ConfCardAsset.TableName, ConfGameFixTask.TableName, ConfGameFixTaskReward.TableName, ConfLevelUp.TableName, ConfBuff.TableName, ConfProps.TableName, ConfSound.TableName, ConfDynamicJourneyLimitDesc.TableName, ConfDynamicJourneyDesc.TableName, ConfDynamicJourney.TableName, ConfDynamicJourneyTable.TableName, ConfDeskBg.TableName, ConfDeskBgEffect.TableName, ConfDeskLogo.TableName, ConfDynamic.TableName, ConfCommon.TableName, ConfStepScore.TableName];

    /// <summary>Registers every table of the list with its row class's factory.</summary>
    public static void Init()
    {
        // Init does not read Names, so a table added here needs its entry there too, at the same
        // position.
        Register<ConfPushRules>();
        Register<ConfGameReward>();
        Register<ConfGameRewardInfo>();
        Register<ConfSelfAd>();
        Register<ConfCardData>();
        Register<ConfTreasureBox>();
        Register<ConfSouvenir>();
        Register<ConfCardAsset>();
        Register<ConfGameFixTask>();
        Register<ConfGameFixTaskReward>();
        Register<ConfLevelUp>();
        Register<ConfBuff>();
        Register<ConfProps>();
        Register<ConfSound>();
        Register<ConfDynamicJourneyLimitDesc>();
        Register<ConfDynamicJourneyDesc>();
        Register<ConfDynamicJourney>();
        Register<ConfDynamicJourneyTable>();
        Register<ConfDeskBg>();
        Register<ConfDeskBgEffect>();
        Register<ConfDeskLogo>();
        Register<ConfDynamic>();
        Register<ConfCommon>();
        Register<ConfStepScore>();
    }

    static void Register<T>() where T : ConfTable<T>, IConfRow<T> =>
        ConfigLoader.Add(TableNameOf<T>(), ConfTable<T>.Create, ConfTable<T>.Clear);

    /// <summary>
    /// Static members can't be reached through T, so reflection reads the field, with null as the
    /// target. A row class without a public TableName fails here, during Init.
    /// </summary>
    static string TableNameOf<T>() =>
        (string)typeof(T).GetField("TableName")!.GetValue(null)!;
}
