using Microsoft.Extensions.Time.Testing;
using Patience.Game.Frame.Launch;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Store;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Screens.Game.Hud;
using Patience.Game.Screens.Home.Journey;
using Patience.Game.Screens.Home.Navigation;
using Patience.Game.TableView.Table;
using Patience.Game.Tests.Robustness;
using Xunit;

namespace Patience.Game.Tests.Frame.Launch;

/// <summary>
/// A start by link shows the link's screen first: the splash stays until it has opened, and the home page under it
/// never reaches the window. A link that opens nothing, or fails to, still lets the splash go, to the home page.
/// </summary>
public sealed class LinkStartTests : GlobalStateTest
{
    private const int MaxStartFrames = 400;

    public static TheoryData<string, string> Links => new()
    {
        { "patience://play/random-game", nameof(UIBehavioursNode) },
        { "patience://play/journey-game", nameof(UIBehavioursNode) },
        { "patience://play/journey-main-page", nameof(JourneyNode) },
        { "patience://play/daily-challenge", nameof(HomePageNode) },
        { "patience://play/Random-Game", nameof(HomePageNode) },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void The_first_frame_after_the_splash_shows_the_links_screen_and_not_the_home_page(string url, string screen)
    {
        using var game = new LaunchHost(url: url);

        StepUntilTheSplashGoes(game);

        var page = MainPage.Instance!;
        var shown = page.NodeTypes.Where(type => page.FindNode(type) is { IsOpen: true }).Select(type => type.Name).ToList();
        Assert.Contains(screen, shown);
        var isGame = screen == nameof(UIBehavioursNode);
        Assert.Equal(isGame, CardTableNode.Current is { IsOpen: true });
        Assert.Equal(screen == nameof(HomePageNode), IsHomePageShown());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_link_whose_screen_fails_to_open_still_lets_the_splash_go_at_once_with_the_error()
    {
        using var game = new LaunchHost(url: "patience://play/random-game");
        for (var i = 0; i < MaxStartFrames && GameManager.Instance?.HasInit != true; i++)
            game.Host.Step();
        long? failedInFrame = null;
        Messager.Add<Type>(MessageCmd.OnNodePreOpen, type =>
        {
            if (type != typeof(UIBehavioursNode))
                return;
            failedInFrame = game.Host.Driver.Frame;
            throw new InvalidOperationException("no HUD");
        });

        StepUntilTheSplashGoes(game);

        // In the next frame, as after a link that opened its screen; not after the prompts that follow the link in
        // the chain (a first game's finger waits for the player).
        Assert.Equal(failedInFrame + 1, game.Host.Driver.Frame);
        Assert.Contains(game.Errors, e => e.StartsWith("[WorkFlow]", StringComparison.Ordinal) && e.Contains("no HUD", StringComparison.Ordinal));
    }

    [Fact]
    public void A_message_that_start_up_waits_for_shows_over_the_splash_and_the_links_screen_follows_it()
    {
        var folder = Directory.CreateTempSubdirectory("patience-link-").FullName;
        try
        {
            var day = new DateTimeOffset(2026, 4, 7, 18, 0, 0, TimeSpan.Zero);
            AdvancedSaves.Write(AdvancedSaves.Kind.InPlay, folder, day);
            var save = Path.Combine(folder, StoreManager.SaveByteName);
            var bytes = File.ReadAllBytes(save);
            bytes.AsSpan(bytes.Length / 2, 12).Fill((byte)'#');
            File.WriteAllBytes(save, bytes);
            Patience.Game.Frame.GameStatics.ResetAll();
            using var game = new LaunchHost(dataFolder: folder, url: "patience://play/random-game", clock: new FakeTimeProvider(day));
            game.StartUp(keepFirstRunPrompts: true);
            game.Host.RunFor(1);

            // The save came back from its copy: the player is told so over the splash, before the link acts.
            var message = MainPage.Instance!.GetNode<MessageNode>()!;
            Assert.True(message.IsOpen);
            Assert.True(Loading.Instance!.IsShowing);
            Screens.Game.ScreenRig.Click(game, message.YesButton);
            StepUntilTheSplashGoes(game);

            Assert.True(UIBehavioursNode.Instance is { IsOpen: true });
            Assert.False(IsHomePageShown());
            Assert.All(game.Errors, e => Assert.StartsWith("[StoreManager]", e, StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // Steps to the first frame without the splash, the first the player sees of the game.
    private static void StepUntilTheSplashGoes(LaunchHost game)
    {
        for (var i = 0; i < MaxStartFrames; i++)
        {
            game.Host.Step();
            if (Loading.Instance!.IsShowing)
            {
                // With nothing over it, the window keeps the splash's picture, also while it waits for the link.
                Assert.True(Loading.CoversStart || !Loading.Instance.HidesEverything, "the window would draw the splash again");
                continue;
            }
            return;
        }
        throw new TimeoutException("the splash did not go");
    }

    private static bool IsHomePageShown() => MainPage.Instance?.FindNode(typeof(HomePageNode)) is { IsOpen: true };
}
