using System.Numerics;
using System.Xml;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Config;
using Patience.Toolkit.Text;

namespace Patience.Game.TableView;

/// <summary>
/// Reads the four reading-direction layouts ("RTL/VerRTLDef", "RTL/VerRTL", "RTL/HorRTLDef", "RTL/HorRTL")
/// into the manager: per screen class, items of at least twelve numbers, with an optional text alignment.
/// </summary>
public static class RTLConfigLoader
{
    /// <summary>The folder of the reading-direction layouts.</summary>
    public const string ConfigPath = "RTL";

    private static readonly string[] Sets = [RTLManager.VerRtlDef, RTLManager.VerRtl, RTLManager.HorRtlDef, RTLManager.HorRtl];

    /// <summary>Reads every set with <paramref name="readText"/> (the orientation layouts' reader when none is given).</summary>
    public static void LoadAll(RTLManager manager, Func<string, string?>? readText = null)
    {
        ArgumentNullException.ThrowIfNull(manager);
        foreach (var set in Sets)
            Load(manager, set, (readText ?? XmlOrientConfig.ReadText)(ConfigPath + "/" + set));
    }

    private static void Load(RTLManager manager, string set, string? text) =>
        LayoutFile.ReadSections("RTLManager", set, text,
            (type, element) => manager.SetConfig(set, type.Name, ReadItems(element)),
            (type, e) => D.Error("OrientLoadError: Parse xml of " + type.Name + " error. StackTrace: " + (e.StackTrace ?? e.Message)));

    private static List<LayoutConfig> ReadItems(XmlElement element)
    {
        var items = new List<LayoutConfig>();
        var loader = new ConfigXmlLoader(element.Name, element.SelectNodes("*")!);
        while (loader.Next())
        {
            var v = loader.GetFloatArray("Array");
            if (v.Length < XmlOrientItem.ArrayLength)
                throw new FormatException($"An item holds {v.Length} numbers.");
            var hasText = loader.GetBool("HasText");
            items.Add(new RTLConfig
            {
                Id = loader.GetString("Id"),
                Min = new Vector2(v[0], v[1]),
                Max = new Vector2(v[2], v[3]),
                Pivot = new Vector2(v[4], v[5]),
                Pos = new Vector2(v[6], v[7]),
                Size = new Vector2(v[8], v[9]),
                Scale = new Vector2(v[10], v[11]),
                HasText = hasText,
                TextAnchor = hasText ? Anchor(loader.GetString("TextAnchor")) : TextAnchor.UpperLeft,
            });
        }
        return items;
    }

    // Only the nine names spelled exactly; anything else is the first.
    private static TextAnchor Anchor(string text) =>
        Enum.GetNames<TextAnchor>().Contains(text, StringComparer.Ordinal) ? Enum.Parse<TextAnchor>(text) : TextAnchor.UpperLeft;
}
