using Patience.Game.Frame.Resources;
using Patience.Toolkit.Templates;

namespace Patience.Game.Frame.UI;

/// <summary>Registers the page templates and the template of every node class of the game under their paths.</summary>
public static class UITemplates
{
    /// <summary>Registers the three pages and every node class that has a path and can be made.</summary>
    public static void RegisterAll(TemplateCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        RegisterPages(catalog);
        foreach (var type in MiscUtils.GetClassTypes<Node>())
            RegisterNode(catalog, type);
    }

    /// <summary>Registers the templates of the main, card-table and loading pages.</summary>
    public static void RegisterPages(TemplateCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.Register(ResDefine.PageRoot + nameof(MainPage), _ => Page.CreateTemplate<MainPage>(UIDefine.MainPageSortOrder));
        catalog.Register(ResDefine.PageRoot + nameof(ChessPage), _ => Page.CreateTemplate<ChessPage>(UIDefine.ChessPageSortOrder));
        catalog.Register(ResDefine.PageRoot + nameof(LoadingPage), _ => Page.CreateTemplate<LoadingPage>(UIDefine.LoadingPageSortOrder));
    }

    /// <summary>Registers the template of one node class under its path; false when the class has no path or cannot be made.</summary>
    public static bool RegisterNode(TemplateCatalog catalog, Type type)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentNullException.ThrowIfNull(type);
        if (ResDefine.PathOf(type) is not { } path || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
            return false;
        catalog.Register(path, _ => Node.CreateTemplate(type));
        return true;
    }
}
