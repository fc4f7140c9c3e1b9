/*
 * Drives the home screens through a headless-style run of the game: a LaunchHost is built and
 * started, its clock is advanced with RunFor, and the nodes are then read through
 * MainPage.Instance and HomeNodeManager. StartUp has to come first, because those nodes and static
 * managers are reached only after it. Clicks go in at a control's rectangle, and time must be run
 * before a slide, fade or dialog can be checked at its end. The helpers at the bottom check text
 * fit, find named scene objects and compare horizontal order. Tests that use a host end by
 * requiring that it gathered no errors.
 */
using System.Numerics;
using Patience.Game.Engine.Model;
using Patience.Game.Frame.UI;
using Patience.Game.Screens.Home;
using Patience.Game.Screens.Home.Navigation;
using Patience.Game.Services.Support;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.Frame.Launch;
using Patience.Toolkit.Scene;
using Xunit;
using static Patience.Game.Tests.Screens.Screens;
using HomeNodeType = Patience.Game.Screens.Home.HomeNodeManager.HomeNodeType;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Tests.Screens.Home;

public sealed class HomeLayerTests : GlobalStateTest
{
    [Theory]
    [InlineData(true, "en")]
    [InlineData(false, "en")]
    [InlineData(true, "ar")]
    [InlineData(false, "ar")]
    public void Start_up_ends_on_the_home_page_under_the_tab_bar_with_every_text_fitting(bool landscape, string language)
    {
        // Width and height swap with the flag: 1280 by 720 for landscape, 720 by 1280 for
        // portrait. Both orientations therefore cover the same area and differ only in shape.
        using var game = new LaunchHost(landscape ? 1280 : 720, landscape ? 720 : 1280, language);
        game.StartUp();
        game.Host.RunFor(0.5);

        var home = MainPage.Instance!.GetNode<HomePageNode>()!;
        var tabs = MainPage.Instance.GetNode<HomeBehaviourNode>()!;
        Assert.True(home.IsOpen);
        Assert.True(tabs.IsOpen);
        Assert.Equal(HomeNodeType.HomePage, HomeNodeManager.CurrentType);
        Assert.True(tabs.HomeTab.IsFocus);
        // The expected text is written out rather than looked up, so a page left in the wrong
        // language fails here. The digit stays a Western 1 in Arabic too.
        Assert.Equal(language == "ar" ? "مستوى 1" : "Lv.1", home.LevelText);
        Assert.NotNull(home.Recommendation.Group.Showing);
        AssertTextsFit(home.Owner);
        AssertTextsFit(tabs.Owner);
        AssertReadingOrder(language == "ar", tabs.DeckTab.Owner, tabs.HomeTab.Owner, tabs.JourneyTab.Owner, tabs.DcTab.Owner);
        AssertReadingOrder(language == "ar", Named(home, "LevelGroup"), Named(home, "TopButtonGroup"));
        // Only landscape makes a claim about the horizontal order of these two groups; in portrait
        // nothing is asserted about it.
        if (landscape)
            AssertReadingOrder(language == "ar", Named(home, "Actions"), Named(home, "TopDisplayArea"));
        // Orientation and language go into the file name, such as HomePageNode.landscape.ar.png,
        // so the four runs don't overwrite each other's pictures.
        var variant = $"{(landscape ? "landscape" : "portrait")}.{language}";
        game.Host.SavePng(Path.Combine(ScreensFolder(), $"HomePageNode.{variant}.png"));

        // A locked tab answers with a balloon and leaves home where it is.
        Click(game, tabs.DeckTab.TabRect);
        game.Host.RunFor(0.3);
        Assert.NotNull(tabs.BalloonText);
        Assert.Equal(HomeNodeType.HomePage, HomeNodeManager.CurrentType);
        game.Host.SavePng(Path.Combine(ScreensFolder(), $"HomeBehaviourNode.{variant}.png"));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void A_tab_slides_its_screen_in_from_the_side_it_stands_on_and_back(string language)
    {
        using var game = new LaunchHost(language: language);
        game.StartUp();
        game.Host.RunFor(0.5);
        var tabs = MainPage.Instance!.GetNode<HomeBehaviourNode>()!;
        var home = MainPage.Instance.GetNode<HomePageNode>()!;
        // With no screen class registered for the journey there is nothing to slide to, so the
        // test ends here and passes without checking a slide.
        if (HomeNodeManager.ScreenClass(HomeNodeType.Journey) is null)
            return;

        Click(game, tabs.JourneyTab.TabRect);
        // A quarter of the slide is enough for both screens to be off centre and still moving,
        // which is when the sign of their offset tells the side.
        game.Host.RunFor(HomeNodeManager.SlideSeconds / 4);
        var journey = HomeNodeManager.CurrentNode!;
        // The side is measured from the tabs instead of being fixed. In English the journey tab
        // stands right of home, giving 1; in Arabic the bar is mirrored, giving -1. The journey
        // must come in from that side while home leaves by the other.
        var journeySide = MathF.Sign(tabs.JourneyTab.Transform.Position.X - tabs.HomeTab.Transform.Position.X);
        Assert.Equal(journeySide, MathF.Sign(journey.Rect.AnchoredPosition.X));
        Assert.Equal(-journeySide, MathF.Sign(home.Rect.AnchoredPosition.X));
        // A full slide length on top of the quarter already run takes the clock past the end of
        // the slide.
        game.Host.RunFor(HomeNodeManager.SlideSeconds);
        Assert.Equal(HomeNodeType.Journey, HomeNodeManager.CurrentType);

        Click(game, tabs.HomeTab.TabRect);
        game.Host.RunFor(HomeNodeManager.SlideSeconds / 4);
        // On the way back home returns from the side it left by, so early in the slide its offset
        // still has the opposite sign to the journey's side. Only after the full time does it rest
        // at exactly zero.
        Assert.Equal(-journeySide, MathF.Sign(home.Rect.AnchoredPosition.X));
        game.Host.RunFor(HomeNodeManager.SlideSeconds);
        Assert.Equal(Vector2.Zero, home.Rect.AnchoredPosition);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_deck_tab_of_a_new_player_names_its_unlock_level_and_an_open_tab_still_slides()
    {
        using var game = new LaunchHost();
        game.StartUp();
        game.Host.RunFor(0.5);
        var tabs = MainPage.Instance!.GetNode<HomeBehaviourNode>()!;

        Assert.True(tabs.DeckTab.IsLocked);
        Click(game, tabs.DeckTab.TabRect);
        Assert.Equal("Unlocks at level 5", tabs.BalloonText);

        // An open tab takes its press: the balloon goes with the slide.
        Click(game, tabs.JourneyTab.TabRect);
        // The type is read straight after the click, before the test runs the clock, so it must
        // change as the slide starts and not when it ends.
        Assert.Equal(HomeNodeType.Journey, HomeNodeManager.CurrentType);

        // Covers the balloon's showing time, its fade and a margin of 0.2 seconds.
        game.Host.RunFor(HomeBehaviourNode.BalloonSeconds + HomeBehaviourNode.BalloonFadeSeconds + 0.2);
        Assert.Null(tabs.BalloonText);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void New_game_gives_the_screen_to_the_table_and_the_quit_dialog_brings_home_back()
    {
        using var game = new LaunchHost();
        game.StartUp();
        game.Host.RunFor(0.5);
        var home = MainPage.Instance!.GetNode<HomePageNode>()!;

        Click(game, home.NewGameButton.Rect);
        game.Host.RunFor(0.5);
        Assert.False(home.IsOpen);
        Assert.False(MainPage.Instance.GetNode<HomeBehaviourNode>()!.IsOpen);
        // All is the value the current type takes when no home screen is showing. Escape handling
        // by the home layer must be off in that state, and on again once home is back.
        Assert.Equal(HomeNodeType.All, HomeNodeManager.CurrentType);
        Assert.False(HomeNodeManager.IsCanResponseEsc());

        var quit = MainPage.Instance.OpenNode<HomeQuitGameNode>(OpenPolicy.Default)!;
        // Opening and closing are animated, so the wait is the node's own duration plus 0.1
        // seconds; longer animations are followed without editing the test.
        game.Host.RunFor(Node.InDuration + 0.1);
        Assert.True(quit.ShowsNewGame);
        Assert.Equal(HomeNodeType.HomePage, quit.HomeTarget);
        Click(game, quit.HomeButton.Rect);
        game.Host.RunFor(Node.OutDuration + 0.1);

        Assert.False(quit.IsOpening);
        Assert.True(home.IsOpen);
        Assert.Equal(HomeNodeType.HomePage, HomeNodeManager.CurrentType);
        Assert.True(HomeNodeManager.IsCanResponseEsc());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_slide_with_no_screen_showing_opens_the_screen_at_once()
    {
        using var game = new LaunchHost();
        game.StartUp();
        game.Host.RunFor(0.5);
        // Closing everything leaves no current node, so the switch below has no outgoing screen to
        // slide away.
        HomeNodeManager.CloseHome(HomeNodeType.All);
        Assert.Null(HomeNodeManager.CurrentNode);

        HomeNodeManager.SwitchHomeTo(HomeNodeType.HomePage, [new UiArg { source = "result_scr" }]);

        var home = MainPage.Instance!.GetNode<HomePageNode>()!;
        // No time is run between the switch and these checks. The page must already be open at
        // offset zero, and input must be enabled, since there is no slide whose end could do
        // either later.
        Assert.Same(home, HomeNodeManager.CurrentNode);
        Assert.True(home.IsOpen);
        Assert.Equal(Vector2.Zero, home.Rect.AnchoredPosition);
        Assert.True(MainPage.Instance.GetNode<HomeBehaviourNode>()!.IsOpen);
        Assert.True(game.Host.World.Input.Enabled);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_home_settings_button_shows_unread_help_replies_while_the_page_is_open()
    {
        using var game = new LaunchHost();
        game.StartUp();
        game.Host.RunFor(0.5);
        var home = MainPage.Instance!.GetNode<HomePageNode>()!;
        Assert.False(home.SettingsRedDot.Dot.ActiveSelf);

        // Support is made active before the bridge message is sent; the message then carries the
        // count as text, and "2" must arrive at the dot as the number 2.
        SupportMgr.Inst!.SetActive();
        game.Host.RunFor(0.2);
        game.Host.Services.Bridge.Send(SupportMgr.CallbackObject, "OnUnreadCount", "2");
        game.Host.RunFor(0.2);
        Assert.True(home.SettingsRedDot.Dot.ActiveSelf);
        Assert.Equal(2, home.SettingsRedDot.Count);

        // Closed, the page stops listening; opened again, it asks afresh.
        HomeNodeManager.CloseHome(HomeNodeType.All);
        game.Host.Services.Bridge.Send(SupportMgr.CallbackObject, "OnUnreadCount", "0");
        game.Host.RunFor(0.2);
        // The dot still shows although the count sent was 0, which proves the closed page did not
        // hear it. Reopening then has to read the current count at once, as no time is run before
        // the next check.
        Assert.True(home.SettingsRedDot.Dot.ActiveSelf);
        HomeNodeManager.OpenHome(HomeNodeType.HomePage, [new UiArg { source = "result_scr" }]);
        Assert.False(home.SettingsRedDot.Dot.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(true, "en")]
    [InlineData(false, "en")]
    [InlineData(true, "ar")]
    [InlineData(false, "ar")]
    public void The_quit_and_continue_dialogs_fit_in_both_orientations(bool landscape, string language)
    {
        using var game = new LaunchHost(landscape ? 1280 : 720, landscape ? 720 : 1280, language);
        game.StartUp();
        game.Host.RunFor(0.5);
        var variant = $"{(landscape ? "landscape" : "portrait")}.{language}";

        var quit = MainPage.Instance!.OpenNode<HomeQuitGameNode>(OpenPolicy.Default)!;
        game.Host.RunFor(Node.InDuration + 0.1);
        AssertTextsFit(quit.Owner);
        game.Host.SavePng(Path.Combine(ScreensFolder(), $"HomeQuitGameNode.{variant}.png"));
        Click(game, quit.CloseButton.Rect);
        game.Host.RunFor(Node.OutDuration + 0.1);
        Assert.False(quit.IsOpening);

        // Counts calls of the Accept callback. The button is clicked twice in a row, and the count
        // must still be 1, so a double press can't accept twice.
        var accepted = 0;
        var continueNode = MainPage.Instance.OpenNode<HomeContinueNode>(OpenPolicy.Default, new HomeContinueArg { Accept = () => accepted++ })!;
        game.Host.RunFor(Node.InDuration + 0.1);
        AssertTextsFit(continueNode.Owner);
        // No game type is given in the argument, and the question is expected to be the one under
        // key 682, the same key that Random and Hard games use.
        Assert.Equal(Patience.Game.Frame.Utils.LocaleManager.Translate("682"), continueNode.ContentText);
        game.Host.SavePng(Path.Combine(ScreensFolder(), $"HomeContinueNode.{variant}.png"));
        Click(game, continueNode.ContinueButton.Rect);
        Click(game, continueNode.ContinueButton.Rect);
        Assert.Equal(1, accepted);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Compares translation keys and not texts, so no host or language is needed. Random shares 682
    /// with Hard, and BuffDc shares 685 with DailyChallenge.
    /// </summary>
    [Theory]
    [InlineData(GameType.Random, "682")]
    [InlineData(GameType.Journey, "684")]
    [InlineData(GameType.BuffDc, "685")]
    [InlineData(GameType.DailyChallenge, "685")]
    [InlineData(GameType.Foutune, "683")]
    [InlineData(GameType.Hard, "682")]
    public void The_continue_question_names_the_kind_of_game(GameType type, string key) =>
        Assert.Equal(key, HomeContinueNode.ContentKeyOf(type));

    /// <summary>
    /// Empty texts pass without a look at their layout. Visibility is not considered, so a text
    /// under an inactive object counts too if the search returns it. The failure message gives the
    /// text and its box size.
    /// </summary>
    private static void AssertTextsFit(SceneObject root)
    {
        foreach (var text in root.GetComponentsBelow<TextGraphic>())
            Assert.True(text.Value.Length == 0 || text.Layout.Fits, $"'{text.Value}' is cut at {text.Rect.Size}");
    }

    /// <summary>
    /// Throws with the name that was looked for, so a renamed scene object is reported as such and
    /// not as a null reference further on.
    /// </summary>
    private static SceneObject Named(Node node, string name) =>
        node.Owner.Find(name) ?? throw new InvalidOperationException(name + " is missing");

    // The pieces stand left to right in the order given, and right to left in Arabic.
    private static void AssertReadingOrder(bool rightToLeft, params SceneObject[] pieces)
    {
        // Neighbours are compared strictly, so two pieces at the same X fail in either direction.
        // For X values 100, 200, 300 the left-to-right check passes, while the right-to-left one
        // fails at the second piece.
        var xs = pieces.Select(p => p.Transform.Position.X).ToArray();
        for (var i = 1; i < xs.Length; i++)
            Assert.True(rightToLeft ? xs[i] < xs[i - 1] : xs[i] > xs[i - 1], $"{pieces[i].Name} against {pieces[i - 1].Name}");
    }
}
