using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Hud;
using Patience.Game.Screens.Home.Navigation;
using Patience.Game.Tests.Frame.Launch;
using Patience.Game.Tests.Playing;
using Patience.Toolkit.Input;
using Xunit;
using static Patience.Game.Tests.Screens.Game.ScreenRig;

namespace Patience.Game.Tests.Frame.UI;

/// <summary>Escape on the real game: it closes the top dialog over home as its close button would, and only then offers to quit.</summary>
public sealed class BackKeyTests : GlobalStateTest
{
    [Fact]
    public void Escape_closes_the_dialogs_over_home_one_by_one_then_offers_the_quit_dialog_and_does_nothing_in_a_game()
    {
        using var session = new PointerSession(LaunchHost.DefaultStart, firstRunPrompts: false);
        Click(session.Game, MainPage.Instance!.GetNode<HomePageNode>()!.SettingsButton);
        session.WaitFor("SimpleSettingsNode");
        session.Press("Table backgrounds");
        session.WaitFor("CustomDeskNode");

        // The custom table lies over the options: the first press closes it, the second the options.
        Escape(session);
        Assert.False(session.IsOpen("CustomDeskNode"));
        Assert.True(session.IsOpen("SimpleSettingsNode"));
        Escape(session);
        Assert.False(session.IsOpen("SimpleSettingsNode"));
        Assert.False(session.IsOpen("QuitAppNode"));

        // With nothing over home the key offers to quit, and pressed again it takes the offer back.
        Escape(session);
        Assert.True(session.IsOpen("QuitAppNode"));
        Escape(session);
        Assert.False(session.IsOpen("QuitAppNode"));
        Assert.True(session.IsOpen("HomePageNode"));

        // At the table the key does nothing, over the options neither.
        session.Press("New game");
        session.Player.WaitForTable();
        Click(session.Game, MainPage.Instance!.GetNode<UIBehavioursNode>()!.SettingsButton);
        session.WaitFor("SimpleSettingsNode");
        Escape(session);
        Assert.True(session.IsOpen("SimpleSettingsNode"));
        Assert.False(session.IsOpen("QuitAppNode"));
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void Escape_over_a_new_players_finger_guide_still_offers_the_quit_dialog()
    {
        using var session = new PointerSession(LaunchHost.DefaultStart);
        session.WaitFor("FingerGuideNode");
        Escape(session);
        Assert.True(session.IsOpen("QuitAppNode"));
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void Escape_closes_a_first_run_invitation_as_its_close_button_would_and_then_offers_to_quit()
    {
        using var session = new PointerSession(LaunchHost.DefaultStart, firstRunPrompts: false);
        // The journey's invitation is a guide of the start's prompts, with a close button.
        JourneyData.Data.HasShowGuide = false;
        session.Restart();
        session.WaitFor("OptionNode");

        Escape(session);
        Assert.False(session.IsOpen("OptionNode"));
        Assert.False(session.IsOpen("QuitAppNode"));
        Assert.True(session.IsOpen("HomePageNode"));
        Escape(session);
        Assert.True(session.IsOpen("QuitAppNode"));
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void Escape_leaves_a_help_page_without_a_close_button_open_and_offers_no_quit_over_it()
    {
        using var session = new PointerSession(LaunchHost.DefaultStart, firstRunPrompts: false);
        Patience.Game.Screens.Game.FunctionInfo.FunctionInfoNode.Open(Patience.Game.Screens.Game.FunctionInfo.FunctionInfoType.Journey);
        session.WaitFor("VerticalFunctionInfoNode");
        Escape(session);
        Assert.True(session.IsOpen("VerticalFunctionInfoNode"));
        Assert.False(session.IsOpen("QuitAppNode"));
        Assert.Empty(session.Errors);
    }

    // A dialog that is still sliding in lets the key go by as it does a click; a player waits for it.
    private static void Escape(PointerSession session)
    {
        session.Game.Host.RunFor(Node.InDuration + 0.1);
        session.Game.Host.PressKey(InputKey.Escape);
        session.Game.Host.RunFor(Node.OutDuration + 0.2);
    }
}
