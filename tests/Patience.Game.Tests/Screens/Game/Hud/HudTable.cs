/*
 * Sets up what the HUD tests share: translations, a temporary save folder, prop counts, a table
 * and the HUD node opened over it. The constructor does this in a fixed order, because the table
 * and HUD are built on the language and records prepared before them, and Dispose takes it down in
 * reverse. Tests then reach the HUD through Hud and Bar and move time on with Seconds, Click and
 * Turn, which pass through the table's host.
 */
using Patience.Content;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Hub;
using Patience.Game.Persistence.Store;
using Patience.Game.Screens.Game.Hud;
using Patience.Game.Tests.Persistence.Support;
using Patience.Game.Tests.TableView;
using Patience.Toolkit.Localization;

namespace Patience.Game.Tests.Screens.Game.Hud;

/// <summary>The HUD opened over a dealt table on the headless host, with the game's translations and fresh prop counts.</summary>
internal sealed class HudTable : IDisposable
{
    public const int PortraitWidth = 720;
    public const int PortraitHeight = 1280;

    /// <summary>
    /// Shared by the instances, so the language table is built and parsed once, on first use.
    /// </summary>
    private static readonly Lazy<TranslationTable> Texts = new(() => TranslationTable.FromCsv(ContentBuild.LanguageTable(RepoPaths.Content)));

    public HudTable(bool landscape = false, string language = "en", bool deal = true)
    {
        LocaleManager.Init(Texts.Value, language, language == "ar" ? "EG" : "US");
        // The folder field is declared further down, but field initialisers run before the
        // constructor body, so it already exists here.
        StoreManager.Create(_folder);
        PropDataManager.Create();
        Table = landscape ? new TableWorld(PortraitHeight, PortraitWidth) : new TableWorld(PortraitWidth, PortraitHeight);
        if (deal)
            Table.Deal();
        Hud = MainPage.Instance!.OpenNode<UIBehavioursNode>(OpenPolicy.Default, "homepage_scr")!;
        // Announces a started game once the HUD is open to hear it; the step then runs a frame
        // with the result.
        Messager.Dispatch(MessageCmd.OnChessGameStart);
        Table.Host.Step();
    }

    private readonly TempDataFolder _folder = new();

    public TableWorld Table { get; }

    public UIBehavioursNode Hud { get; }

    /// <summary>
    /// Looked up on each call, so it follows a change of the active bar; a test that keeps the
    /// result in a variable keeps the older one.
    /// </summary>
    public BehaviourPropBar Bar => Hud.PropController.ActiveBar!;

    public void Seconds(double seconds) => Table.Seconds(seconds);

    /// <summary>Clicks a button where it shows on screen.</summary>
    public void Click(Patience.Toolkit.Scene.Component button)
    {
        // The position is worked out at the moment of the click, so a button that has moved is
        // still hit.
        var p = Table.Screen(button.Transform.Position);
        Table.Host.Click(p.X, p.Y);
        Table.Host.Step();
    }

    /// <summary>Turns the screen and lets the turn settle.</summary>
    public void Turn(bool landscape)
    {
        // Rotate flips the screen, so it is called only when the orientation differs; otherwise
        // asking for the current one would turn it away.
        if (Patience.Game.TableView.OrientManager.CurrentIsLandscape != landscape)
            Table.Host.Rotate();
        Seconds(0.1);
    }

    public void SavePng(string name) =>
        Table.Host.SavePng(Path.Combine(Patience.Game.Tests.Screens.Screens.ScreensFolder(), $"UIBehavioursNode.{name}.png"));

    public void Dispose()
    {
        Table.Dispose();
        // The store goes before its folder, so nothing is left working on files that are being
        // deleted.
        StoreManager.Instance?.Destroy();
        _folder.Dispose();
    }
}
