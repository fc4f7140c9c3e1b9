/*
 * Checks the guide page that is opened from a SingleGuideInfo: when its close button appears, what
 * its buttons call and which events it logs. Welcome builds the DcWelcome guide and Open puts a
 * guide on the main page; the tests then run the host for measured times, because the close button
 * depends on elapsed time. Logged events are compared by name and field.
 */
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Screens.Game.Guide;
using Patience.Game.Tests.Frame;
using Xunit;
using static Patience.Game.Tests.Screens.Game.ScreenRig;

namespace Patience.Game.Tests.Screens.Game;

public sealed class SingleGuideTests : GlobalStateTest
{
    /// <summary>
    /// Leaves the close flags at their defaults; a test that needs them changes a copy using a with
    /// expression.
    /// </summary>
    private static SingleGuideInfo Welcome(Action? onTry = null, Action? onClose = null) =>
        new(GuideStyle.DcWelcome, "2", LocaleManager.Translate("33"), "37", SingleGuideNode.DcWelcomeEffect, onTry, onClose);

    private static SingleGuideNode Open(SingleGuideInfo info)
    {
        MainPage.Instance!.OpenNode(typeof(SingleGuideNode), OpenPolicy.Default, info);
        return MainPage.Instance.GetNode<SingleGuideNode>()!;
    }

    [Theory]
    [MemberData(nameof(Looks), MemberType = typeof(ScreenRig))]
    public void The_welcome_holds_close_back_then_a_double_click_on_try_tries_once_and_removes_the_page(bool landscape, string language)
    {
        using var game = Start(landscape, language);
        var tries = 0;
        var guide = Open(Welcome(() => tries++));
        Settle(game);
        Assert.False(guide.CloseButton.Owner.ActiveSelf);
        Assert.NotNull(guide.Effect);
        // Settling has to take less than this delay, or the close button would already have shown
        // in the check above.
        game.Host.RunFor(SingleGuideNode.CloseDelaySeconds);
        Assert.True(guide.CloseButton.Owner.ActiveSelf);
        Picture(game, guide, landscape, language);

        // The second press arrives when the first has already answered, so one try and one logged
        // click prove that it is ignored.
        DoubleClick(game, guide.TryButton.Rect);
        game.Host.RunFor(0.5);
        Assert.Equal(1, tries);
        Assert.Null(MainPage.Instance!.FindNode(typeof(SingleGuideNode)));
        Assert.Single(LoggedEvents(game, "btn_click"), e => Has(e, "btn_name", "guide_go_btn") && Has(e, "info", "dc"));
        Assert.Single(LoggedEvents(game, "scr_show"), e => Has(e, "scr_name", "guide_scr") && Has(e, "info", "dc"));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// With neither flag the button is hidden at first and shown after the delay; noDelay shows it
    /// by the first step; never keeps it hidden even half a second past the delay.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void The_close_flags_choose_how_close_is_offered_and_closing_answers_after_the_page_shuts(bool noDelay, bool never, bool shownAtOnce)
    {
        using var game = Start();
        var answers = new List<bool>();
        // Declared ahead of its value because the close callback reads it; the callback runs only
        // on the later click, when the variable holds the page.
        SingleGuideNode? guide = null;
        guide = Open(Welcome(onClose: () => answers.Add(guide!.IsOpen)) with { NoDelayShowClose = noDelay, NotShowClose = never });
        game.Host.Step();
        Assert.Equal(shownAtOnce, guide.CloseButton.Owner.ActiveSelf);
        game.Host.RunFor(SingleGuideNode.CloseDelaySeconds + 0.5);
        Assert.Equal(!never, guide.CloseButton.Owner.ActiveSelf);
        if (never)
            return;

        DoubleClick(game, guide.CloseButton.Rect);
        // A single false says two things: the double click was answered once, and the page was no
        // longer open when the answer came.
        Assert.Equal([false], answers);
        Assert.Single(LoggedEvents(game, "btn_click"), e => Has(e, "btn_name", "guide_later_btn"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Other_guides_report_nothing_and_a_path_without_a_picture_leaves_the_holder_empty()
    {
        using var game = Start();
        var guide = Open(new SingleGuideInfo(GuideStyle.Tutorial, "2", "x", "37", "Prefab/UI/Node/Guide/Unknown", NoDelayShowClose: true));
        Settle(game);
        Assert.Null(guide.Effect);
        Click(game, guide.TryButton);
        Assert.Empty(LoggedEvents(game, "btn_click"));
        // Other screens may log scr_show, so only guide_scr is ruled out here, while btn_click
        // must be missing altogether.
        Assert.DoesNotContain(LoggedEvents(game, "scr_show"), e => Has(e, "scr_name", "guide_scr"));
        Assert.Empty(game.Errors);
    }
}
