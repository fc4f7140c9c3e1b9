using System.Text.Json.Serialization;
using Patience.Game.Persistence.Records;

namespace Patience.Game.Persistence.Store;

/// <summary>
/// The save's record classes, described at build time: reading the save at start-up then learns nothing by
/// reflection. Every class in <see cref="StoreRecords.Types"/> must be listed here; the options that shape the
/// file stay in <see cref="SaveJson.CreateOptions"/>.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, NumberHandling = JsonNumberHandling.Strict)]
[JsonSerializable(typeof(DcData))]
[JsonSerializable(typeof(DebugData))]
[JsonSerializable(typeof(DeckPacketData))]
[JsonSerializable(typeof(Draw1Statistics))]
[JsonSerializable(typeof(Draw3Statistics))]
[JsonSerializable(typeof(FishStoreData))]
[JsonSerializable(typeof(GameData))]
[JsonSerializable(typeof(GemData))]
[JsonSerializable(typeof(GeneralData))]
[JsonSerializable(typeof(GoldCardData))]
[JsonSerializable(typeof(HierarchicalStoreData))]
[JsonSerializable(typeof(JourneyData))]
[JsonSerializable(typeof(LevelStoreData))]
[JsonSerializable(typeof(NewRouletteData))]
[JsonSerializable(typeof(NormalModeData))]
[JsonSerializable(typeof(PropData))]
[JsonSerializable(typeof(QuestionData))]
[JsonSerializable(typeof(QuestionnaireData))]
[JsonSerializable(typeof(RoyalBuffData))]
[JsonSerializable(typeof(SettingsData))]
[JsonSerializable(typeof(StatisticsData))]
[JsonSerializable(typeof(TaskStoreData))]
[JsonSerializable(typeof(ThemeData))]
[JsonSerializable(typeof(UnlockData))]
[JsonSerializable(typeof(UserData))]
[JsonSerializable(typeof(VegasModeData))]
[JsonSerializable(typeof(Dictionary<string, int>))]
internal sealed partial class SaveJsonContext : JsonSerializerContext;
