using System.Xml;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Config;

namespace Patience.Game.TableView;

/// <summary>
/// Reads one layout file (an orientation or a reading-direction set): a root element named like the file with one
/// child element per screen class, in the fixed order of the screen classes.
/// </summary>
internal static class LayoutFile
{
    /// <summary>
    /// Parses <paramref name="text"/> and hands each screen's section to <paramref name="read"/>; a malformed file is
    /// logged under <paramref name="tag"/> and skipped whole, a malformed section goes to <paramref name="sectionFailed"/>.
    /// </summary>
    public static void ReadSections(string tag, string name, string? text, Action<Type, XmlElement> read, Action<Type, Exception> sectionFailed)
    {
        if (string.IsNullOrEmpty(text))
            return;
        XmlElement? root;
        try
        {
            root = ConfigXmlLoader.LoadDocument(text)[name];
        }
        catch (XmlException e)
        {
            D.Error("[{0}] {1} is not well-formed: {2}", tag, name, e.Message);
            return;
        }
        if (root is null)
            return;
        foreach (var type in MiscUtils.GetClassTypes<Node>())
        {
            if (root[type.Name] is not { HasChildNodes: true } element)
                continue;
            try
            {
                read(type, element);
            }
            catch (Exception e) when (e is XmlException or FormatException)
            {
                sectionFailed(type, e);
            }
        }
    }
}
