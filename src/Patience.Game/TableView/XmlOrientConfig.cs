using System.Xml;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Config;
using Patience.Game.Services.Device;

namespace Patience.Game.TableView;

/// <summary>
/// The orientation layouts of the screens: for each of portrait and landscape, right and left hand, the
/// placements of named rectangles per screen class, read once for the screen's aspect class.
/// </summary>
public static class XmlOrientConfig
{
    /// <summary>The folder of the orientation layouts.</summary>
    public const string OrientConfigPath = "Orient";

    /// <summary>Portrait.</summary>
    public const string Ver = "Ver";

    /// <summary>Landscape.</summary>
    public const string Hor = "Hor";

    /// <summary>Right hand.</summary>
    public const string RightHand = "Right";

    /// <summary>Left hand.</summary>
    public const string LeftHand = "Left";

    /// <summary>Screens with a long side at least 1.58 times the short one.</summary>
    public const string HighAspect = "16_9";

    /// <summary>Screens closer to square.</summary>
    public const string LowAspect = "4_3";

    private static Dictionary<string, List<XmlOrientItem>> _configs = new(StringComparer.Ordinal);

    /// <summary>
    /// Reads a layout text by its resource name ("Orient/VerRight16_9"); null when missing. The packaged
    /// files by default; tests may read the content folder.
    /// </summary>
    public static Func<string, string?> ReadText { get; set; } = ReadPackaged;

    /// <summary>The file name for the flags and the aspect class of the device.</summary>
    public static string FileName(bool isLandscape, bool isRight) =>
        (isLandscape ? Hor : Ver) + (isRight ? RightHand : LeftHand) + Aspect;

    private static string Aspect => DeviceDefine.IsLowAspectRatio() ? LowAspect : HighAspect;

    /// <summary>Reads the four layouts of the device's aspect class, replacing what was loaded.</summary>
    public static void LoadConfig()
    {
        _configs = new Dictionary<string, List<XmlOrientItem>>(StringComparer.Ordinal);
        foreach (var name in new[] { Ver + RightHand, Ver + LeftHand, Hor + RightHand, Hor + LeftHand })
            CreateConfig(name + Aspect);
    }

    /// <summary>The items of a screen class for the orientation and hand, or null when there are none.</summary>
    public static IReadOnlyList<XmlOrientItem>? GetConfig(bool isLandscape, bool isRight, string node) =>
        _configs.GetValueOrDefault(FileName(isLandscape, isRight) + node);

    /// <summary>Forgets every loaded layout and reads packaged files again.</summary>
    internal static void Reset()
    {
        _configs = new Dictionary<string, List<XmlOrientItem>>(StringComparer.Ordinal);
        ReadText = ReadPackaged;
    }

    private static void CreateConfig(string name) =>
        LayoutFile.ReadSections("XmlOrientConfig", name, ReadText(OrientConfigPath + "/" + name),
            (type, element) => _configs[name + type.Name] = ReadItems(element),
            (type, e) => D.Error("OrientLoadError: Parse xml of [{0}] error. \n Exception: {1}", type.Name, e.StackTrace ?? e.Message));

    private static List<XmlOrientItem> ReadItems(XmlElement element)
    {
        var items = new List<XmlOrientItem>();
        var loader = new ConfigXmlLoader(element.Name, element.SelectNodes("*")!);
        while (loader.Next())
            items.Add(XmlOrientItem.FromArray(loader.GetString("Id"), loader.GetFloatArray("Array")));
        return items;
    }

    private static string? ReadPackaged(string name)
    {
        var bytes = ResManager.Packaged?.TryRead("layouts/" + name + ".xml");
        return bytes is null ? null : System.Text.Encoding.UTF8.GetString(bytes);
    }
}
