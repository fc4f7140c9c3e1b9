using System.Text;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Services;
using Patience.Game.TableView.Cards;
using Patience.Game.TableView.Desk.Anim;
using Patience.Game.Theme;
using Patience.Toolkit.Hosting;
using Patience.Toolkit.Localization;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Text;

namespace Patience.Game.Frame.Launch;

/// <summary>
/// The game as the hosts run it: binds the frame to the host (translations, resources, addresses, random
/// generator, tweens, the packaged typefaces), registers the screens, puts up the splash and creates the launcher.
/// </summary>
public sealed class GameApp : IGameApp
{
    /// <summary>The packaged translation files, one per language.</summary>
    public const string LocaleFolder = "locale";

    /// <summary>The packaged typeface files by weight.</summary>
    public static readonly IReadOnlyDictionary<FontStyle, string> FontFiles = new Dictionary<FontStyle, string>
    {
        [FontStyle.Regular] = "fonts/Inter-Regular.ttf",
        [FontStyle.SemiBold] = "fonts/Inter-SemiBold.ttf",
        [FontStyle.Bold] = "fonts/Inter-Bold.ttf",
    };

    /// <summary>The packaged typeface for the characters Inter lacks (Arabic and its digits and signs), by weight.</summary>
    public static readonly IReadOnlyDictionary<FontStyle, string> ArabicFontFiles = new Dictionary<FontStyle, string>
    {
        [FontStyle.Regular] = "fonts/NotoSansArabic-Regular.ttf",
        [FontStyle.SemiBold] = "fonts/NotoSansArabic-SemiBold.ttf",
        [FontStyle.Bold] = "fonts/NotoSansArabic-Bold.ttf",
    };

    /// <summary>The game's fonts from the packaged files: Inter, then the Arabic typeface for what Inter lacks.</summary>
    public static FontLibrary LoadFonts(IPackagedFiles files, HostLog? log = null) =>
        FontLibrary.FromPackagedFiles(files, FontFiles, message => log?.Error("{0}", message), ArabicFontFiles);

    /// <summary>The language and country; null reads the system locale.</summary>
    public SystemLocale? Locale { get; init; }

    /// <summary>The launcher made by <see cref="Start"/>.</summary>
    public Launcher? Launcher { get; private set; }

    /// <inheritdoc />
    public void Start(HostServices services, World world)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(world);
        var log = services.Log;
        ServiceHost.Init(services, world);
        var table = LoadTranslations(services.PackagedFiles, log);
        var locale = Locale ?? SystemLocale.FromEnvironment(table.Languages);
        LocaleManager.Init(table, locale.Language, locale.Country);
        ResManager.Init(world, services.PackagedFiles);
        NetworkManager.Init(world, services.Opener);
        GameRandom.Use(services.Random);
        TweenManager.Create(world);
        TextEngine.Create(LoadFonts(services.PackagedFiles, log));
        UITemplates.RegisterAll(world.Templates);
        Screens.Game.TreasureBox.TreasureBoxTemplates.Register(world.Templates);
        CardViewUI.Register(world.Templates);
        KoiPond.Register(world.Templates);
        // The splash's pictures are read on other threads while the save is read and the launcher is made.
        if (PackagedAtlas.Register(world, services.PackagedFiles, Loading.SplashAtlas))
            world.Atlases.Get(Loading.SplashAtlas)?.ReadAhead();
        world.Input.Filter = input => GameManager.NoteInput(FixTouchInput.Filter(input));
        BackKey.Watch(world);
        services.Screen.MarginColor = Palette.FeltDark;
        Launcher = Launcher.Create(world, services);
        world.Add(Loading.CreateSplash());
    }

    /// <summary>Every packaged translation file merged into one table.</summary>
    public static TranslationTable LoadTranslations(IPackagedFiles files, HostLog? log = null)
    {
        ArgumentNullException.ThrowIfNull(files);
        var table = new TranslationTable(message => log?.Error("{0}", message));
        foreach (var path in files.List(LocaleFolder))
        {
            if (path.EndsWith(".csv", StringComparison.OrdinalIgnoreCase) && files.TryRead(path) is { } bytes)
                table.MergeCsv(Encoding.UTF8.GetString(bytes), path);
        }
        if (table.Count == 0)
            log?.Error("[GameApp] No packaged translations under {0}", LocaleFolder);
        return table;
    }
}
