using System.Text.Json.Nodes;
using Patience.Content;
using Patience.Content.Tables;
using Patience.Game.Features.Hierarchical;
using Patience.Game.Features.Levels;
using Patience.Game.Features.Props;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Config;
using Patience.Game.Persistence.Hub;
using Patience.Game.Persistence.Records;
using Patience.Game.Services.Analytics;
using Patience.Game.Tests.Persistence.Support;
using Patience.Game.Tests.Services;
using Patience.Toolkit.Localization;
using Xunit;

namespace Patience.Game.Tests.Features;

/// <summary>
/// The feature rules over the save store, the shipped tables and the analytics file, with a stepped clock, the
/// bus messages they send recorded in order.
/// </summary>
sealed class FeatureRig : IDisposable
{
    public FeatureRig(DateTimeOffset? start = null)
    {
        Services = new ServiceRig(start);
        AnalyzeMgr.Create();
        LocaleManager.Init(TranslationTable.FromCsv(ContentBuild.LanguageTable(RepoPaths.Content)), "en", "US");
        DataManager.Create();
        LevelDataManager.Create().Init();
        HierarchicalDataManager.Create();
        foreach (var cmd in new[] { MessageCmd.OnLevelUp, MessageCmd.OnRefreshMagicWand, MessageCmd.RefreshRedDotOfPlay, MessageCmd.StageScoreChange, MessageCmd.OnTaskBoxStateChange, MessageCmd.OnSettingsClickDraw3Mode, MessageCmd.OnSettingsClickRightHand })
            Messager.Add(cmd, () => Sent.Add(cmd.ToString()));
        Messager.Add<PropUpdateInfo>(MessageCmd.PropUpdate, info => Sent.Add($"PropUpdate {info.IsUse} {info.Type} '{info.GetSource}' '{info.UseSource}'"));
        Messager.Add<PropType>(MessageCmd.PropUseSuccess, type => Sent.Add($"PropUseSuccess {type}"));
    }

    public ServiceRig Services { get; }

    /// <summary>The bus messages, in order.</summary>
    public List<string> Sent { get; } = [];

    public LevelDataManager Levels => LevelDataManager.Instance!;

    /// <summary>The params of every analytics event of that name.</summary>
    public List<JsonNode> Events(string name) => [.. Services.Events(name).Select(e => e["params"]!)];

    /// <summary>The values set for a user property, in order.</summary>
    public List<string> UserProperty(string key) =>
        [.. Services.Lines().Where(l => (string?)l["kind"] == "user_property" && (string?)l["name"] == key).Select(l => (string)l["params"]!["value"]!)];

    /// <summary>Replaces tables by small ones written as CSV text, checked and packed as the content build does.</summary>
    public static void LoadTables(params (string Name, string Csv)[] tables)
    {
        var root = Directory.CreateTempSubdirectory("patience-tables-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "tables"));
            foreach (var (name, csv) in tables)
                File.WriteAllText(Path.Combine(root, "tables", name + ".csv"), csv);
            var errors = new List<ContentError>();
            var set = TableSet.Load(root, new ReferenceCatalog(), errors);
            // A small set lacks the rows start-up needs; nothing else may be wrong with it.
            Assert.All(errors, e => Assert.Contains("Start-up needs row", e.ToString(), StringComparison.Ordinal));
            // Reading the schemas of the row classes drops the registered tables: load the shipped ones again first.
            ConfigManager.Instance!.LoadConfig(ConfigManager.CoreConfigPath);
            ConfigLoader.LoadConfig(set.Bundle(tables.Select(t => t.Name)));
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    public void Dispose() => Services.Dispose();
}
