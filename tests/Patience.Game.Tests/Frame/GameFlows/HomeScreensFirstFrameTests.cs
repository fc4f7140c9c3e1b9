using Patience.Game.Features.Common;
using Patience.Game.Features.Dc;
using Patience.Game.Frame;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Level;
using Patience.Game.Screens.Game.Settings;
using Patience.Game.Screens.Game.Statistics;
using Patience.Game.Screens.Home.Decks;
using Patience.Game.Screens.Home.Journey;
using Patience.Game.Screens.Home.Navigation;
using Patience.Game.Screens.Home.StageChallenge;
using Patience.Game.TableView.Effects.Components;
using Patience.Game.Tests.Frame.Launch;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using Xunit;

namespace Patience.Game.Tests.Frame.GameFlows;

/// <summary>
/// Each screen the home page opens, once the home page's screens are ready, opens in a frame that has nothing left to
/// build or render: its objects were made and its pictures drawn while the player looked at the home page.
/// </summary>
public sealed class HomeScreensFirstFrameTests : GlobalStateTest
{
    // The frame that opens a screen and the few after it, in which the journey map settles its aim on the player's level.
    private const int OpeningFrames = 4;

    // The level that opens the decks.
    private const int DeckLevel = 5;

    // The level that opens the stage challenge's tab.
    private const int StageLevel = 8;

    private static readonly Dictionary<string, (Type Screen, Func<Rect> Control)> Openers = new()
    {
        ["journey tab"] = (typeof(JourneyNode), () => Tabs().JourneyTab.TabRect),
        ["statistics"] = (typeof(StatisticsNode), () => Home().StatisticsButton.Owner.Rect!),
        ["settings"] = (typeof(SimpleSettingsNode), () => Home().SettingsButton.Owner.Rect!),
        ["level badge"] = (typeof(LevelNode), () => Home().LevelButton.Owner.Rect!),
        ["diamonds"] = (typeof(EarnDiamondsNode), () => Home().DiamondButton.Owner.Rect!),
        ["stage challenge tab"] = (typeof(BuffDcNode), () => Tabs().DcTab.TabRect),
        ["deck tab"] = (typeof(DeckCollectionNode), () => Tabs().DeckTab.TabRect),
        ["deck banner"] = (typeof(DeckCollectionNode), () => Home().CurrentDeck.Button.Owner.Rect!),
    };

    public static TheoryData<string, bool> Cases =>
        new() { { "journey tab", true }, { "journey tab", false }, { "statistics", true }, { "settings", true }, { "level badge", true }, { "level badge", false }, { "diamonds", true }, { "stage challenge tab", true }, { "stage challenge tab", false }, { "deck tab", true }, { "deck tab", false }, { "deck banner", true } };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_screen_the_home_page_opens_has_nothing_left_to_build_or_render_as_it_opens(string opener, bool landscape)
    {
        var (screen, control) = Openers[opener];
        var folder = Directory.CreateTempSubdirectory("patience-first-frame-").FullName;
        try
        {
            if (screen == typeof(DeckCollectionNode))
                SavePlayerWithDecks(folder);
            using var game = new LaunchHost(landscape ? 1280 : 720, landscape ? 720 : 1280, dataFolder: folder);
            game.StartUp();
            if (screen == typeof(BuffDcNode))
            {
                LevelStoreData.Data.CurLevel = StageLevel;
                DcDataManager.Inst!.SetIsOpenDc(true);
                // Its help, over it at the first visit, is a screen of its own.
                DcDataManager.Inst.SetHasShowBuffDcCompensateGuide(true);
            }
            game.StepUntilScreensPrepared();
            using (game.Host.Capture())
            {
            }

            OpensWithNothingLeft(game, screen, control);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // A player who reached the level that opens the decks and has been through their tutorial, saved for the next start.
    private static void SavePlayerWithDecks(string folder)
    {
        using (var first = new LaunchHost(dataFolder: folder))
        {
            first.StartUp();
            LevelStoreData.Data.CurLevel = DeckLevel;
            CommonHandler.OnLevelUp();
            DeckPacketData.Data.HasGuide = true;
            DeckPacketData.Data.NeedGuide = false;
            first.Host.RunFor(0.2);
            first.Host.Quit();
        }

        GameStatics.ResetAll();
    }

    private static void OpensWithNothingLeft(LaunchHost game, Type screen, Func<Rect> control)
    {
        var graphics = Graphics(game.Host.World);
        Patience.Game.Tests.Screens.Screens.Click(game, control());
        var node = MainPage.Instance!.FindNode(screen);
        Assert.True(node is { IsOpening: true }, $"{screen.Name} did not open");

        AssertOpensWithNothingLeft(game, node, graphics);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_journey_map_opened_by_its_link_has_nothing_left_to_build_or_render_as_the_splash_goes(bool landscape)
    {
        using var game = new LaunchHost(landscape ? 1280 : 720, landscape ? 720 : 1280, url: "patience://play/journey-main-page");
        var opening = false;
        Messager.Add<Type>(MessageCmd.OnNodePreOpen, type => opening |= type == typeof(JourneyNode));
        var graphics = Graphics(game.Host.World);
        for (var frame = 0; frame < 10 * 60 && !opening; frame++)
        {
            graphics = Graphics(game.Host.World);
            using (game.Host.Capture())
            {
            }

            game.Host.Step();
        }

        var node = MainPage.Instance!.FindNode(typeof(JourneyNode));
        Assert.True(node is { IsOpening: true }, "the link did not open the journey map");
        AssertOpensWithNothingLeft(game, node, graphics);
    }

    // Before each of the opening frames is drawn: no picture of the screen waits to be rendered, and nothing that draws is new.
    private static void AssertOpensWithNothingLeft(LaunchHost game, Patience.Game.Frame.UI.Node node, HashSet<Graphic> before)
    {
        var world = game.Host.World;
        var size = new SkiaSharp.SKSizeI(game.Host.Window.Fit.Width, game.Host.Window.Fit.Height);
        var found = new List<string>();
        for (var frame = 0; frame < OpeningFrames; frame++)
        {
            if (world.PicturesToRender(node.Owner, size) is > 0 and var pictures)
                found.Add($"frame {frame}: {pictures} pictures to render: {string.Join(", ", Pending(world, node.Owner, size))}");
            var now = Graphics(world);
            var made = now.Where(g => !before.Contains(g)).Select(g => g.Owner.Name).ToList();
            before = now;
            if (made.Count > 0)
                found.Add($"frame {frame}: made {string.Join(", ", made)}");
            using (game.Host.Capture())
            {
            }

            game.Host.Step();
        }

        Assert.Empty(found);
        if (node is JourneyNode journey)
            AssertOneMarkOnThePlayersLevel(world, journey);
        Assert.Empty(game.Errors);
    }

    // The mark made ahead is the one shown, on the level to play: none is left lying where it was made.
    private static void AssertOneMarkOnThePlayersLevel(World world, JourneyNode journey)
    {
        var marks = world.Roots.SelectMany(root => root.GetComponentsBelow<MarkTargetPfx>()).ToList();
        var mark = Assert.Single(marks);
        Assert.NotNull(journey.MarkedLevel);
        Assert.Same(journey.MarkedLevel.AnimParent, mark.Owner.Parent);
    }

    private static IEnumerable<string> Pending(World world, SceneObject o, SkiaSharp.SKSizeI size)
    {
        var own = world.PicturesToRender(o, size) - o.Children.Sum(c => world.PicturesToRender(c, size));
        var here = own > 0 ? [$"{o.Parent?.Name}/{o.Name}"] : Array.Empty<string>();
        return here.Concat(o.Children.SelectMany(c => Pending(world, c, size)));
    }

    private static HomePageNode Home() => MainPage.Instance!.GetNode<HomePageNode>()!;

    private static HomeBehaviourNode Tabs() => MainPage.Instance!.GetNode<HomeBehaviourNode>()!;

    private static HashSet<Graphic> Graphics(World world) => [.. world.Roots.SelectMany(root => root.GetComponentsBelow<Graphic>(includeInactive: true))];
}
