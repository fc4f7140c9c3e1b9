/*
 * Checks two results of pressing option rows: the message shown when no program can open a page,
 * and the red point in the table's HUD after a card back is won. Each test starts its own
 * PointerSession, presses rows by their visible text and waits for a node by name before going on,
 * so that no press is made against a page still on its way. The session's errors are read last, so
 * a flow that looks right but logs something unexpected still fails.
 */
using Patience.Game.Features.Props;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Hud;
using Patience.Game.Screens.Home.Navigation;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.Frame.Launch;
using Patience.Game.Tests.Playing;
using Patience.Toolkit.Hosting;
using Xunit;
using static Patience.Game.Tests.Screens.Game.ScreenRig;

namespace Patience.Game.Tests.Screens.Game;

/// <summary>The options as a player meets them: rows pressed by pointer on a machine as it is.</summary>
public sealed class SettingsByPointerTests : GlobalStateTest
{
    private const string NotNow = "This isn't available right now. Please try again later.";

    /// <summary>A machine with no program to open a page with.</summary>
    private sealed class NoBrowser : IProcessLauncher
    {
        /// <summary>
        /// False reports a start that failed without throwing, which is the case that has to end in
        /// the message.
        /// </summary>
        public bool Start(string program, IReadOnlyList<string> arguments) => false;
    }

    [Theory]
    [InlineData("Help center")]
    [InlineData("Privacy policy")]
    [InlineData("Terms of service")]
    public void With_no_browser_each_page_row_says_it_is_not_available_in_the_same_words(string row)
    {
        using var session = new PointerSession(LaunchHost.DefaultStart, firstRunPrompts: false, launcher: new NoBrowser());
        Click(session.Game, MainPage.Instance!.GetNode<HomePageNode>()!.SettingsButton);
        session.WaitFor("SimpleSettingsNode");
        session.Press(row);
        session.WaitFor("MessageNode");
        Assert.True(session.Shown(NotNow));
        session.Press("OK");
        session.WaitUntil(() => !session.IsOpen("MessageNode"), "the message to close");
        // Only the message goes; the settings it was opened over must still be up.
        Assert.True(session.IsOpen("SimpleSettingsNode"));
        // The opener that could not start is the only thing logged.
        Assert.All(session.Errors, e => Assert.Contains("[AddressOpener] Could not start", e, StringComparison.Ordinal));
    }

    [Fact]
    public void A_card_back_won_elsewhere_marks_the_tables_settings_until_the_custom_table_is_opened()
    {
        using var session = new PointerSession(LaunchHost.DefaultStart, firstRunPrompts: false);
        // Given before New game is pressed, so the point must already be lit when the table is
        // first looked at.
        PropHandler.AddReward(PropType.CardBack, 2, "event");
        session.Press("New game");
        session.Player.WaitForTable();
        var hud = MainPage.Instance!.GetNode<UIBehavioursNode>()!;
        Assert.True(hud.ThemeRedPoint.ActiveInHierarchy);

        Click(session.Game, hud.SettingsButton);
        session.WaitFor("SimpleSettingsNode");
        session.Press("Table backgrounds");
        session.WaitFor("CustomDeskNode");
        // ActiveSelf reads the point's own flag. ActiveInHierarchy would also be false under a
        // hidden parent, and the check would then pass without the mark being cleared.
        Assert.False(hud.ThemeRedPoint.ActiveSelf);
        Assert.Empty(session.Errors);
    }
}
