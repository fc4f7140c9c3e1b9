/*
 * Tests the release notes page: how its arrows turn with the screen, what its button hands back,
 * and when it appears at start-up. The second test starts the game three times on one data folder,
 * so what one run saves decides what the next one shows. Between runs the host is disposed and the
 * game's statics are reset, which makes each start in the same process read from disk like a new
 * one.
 */
using Patience.Game.Frame;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Notes;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.Frame.Launch;
using Xunit;
using static Patience.Game.Tests.Screens.Game.ScreenRig;

namespace Patience.Game.Tests.Screens.Game;

public sealed class ReleaseNotesTests : GlobalStateTest
{
    [Theory]
    [MemberData(nameof(Looks), MemberType = typeof(ScreenRig))]
    public void The_arrows_follow_the_orientation_and_a_double_click_on_continue_hands_back_once(bool landscape, string language)
    {
        using var game = Start(landscape, language);
        var handed = new List<bool>();
        // Declared before the opening call because the callback captures the variable. It is read
        // when the button is clicked, by which time OpenNode has returned and filled it.
        UpgradedNotesNode? notes = null;
        notes = MainPage.Instance!.OpenNode<UpgradedNotesNode>(OpenPolicy.Default, (Action)(() => handed.Add(notes!.IsOpen)))!;
        Settle(game);
        // The arrow art points back (left); half round it points right, a quarter round down. Arabic reads wide pages leftwards.
        var turned = !landscape ? (0, 1) : language == "ar" ? (1, 0) : (-1, 0);
        Assert.All(notes.Arrows, a => Assert.Equal(turned, Turn(a.Transform.LocalEulerAngles.Z)));
        Picture(game, notes, landscape, language);

        DoubleClick(game, notes.ContinueButton.Rect);
        game.Host.RunFor(0.3);
        // One true means the callback ran a single time, while the page was still open; the page
        // is gone afterwards.
        Assert.Equal([true], handed);
        Assert.Null(MainPage.Instance!.FindNode(typeof(UpgradedNotesNode)));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Turns an angle into rounded cosine and sine, so that equal directions compare equal however
    /// they are written: 90 and -270 degrees both give (0, 1), and 180 gives (-1, 0). Rounding also
    /// removes the small float error.
    /// </summary>
    private static (int Cos, int Sin) Turn(float degrees) =>
        ((int)MathF.Round(MathF.Cos(degrees * MathF.PI / 180)), (int)MathF.Round(MathF.Sin(degrees * MathF.PI / 180)));

    [Fact]
    public void A_player_who_installed_before_the_notes_sees_them_once_and_the_chain_goes_on()
    {
        var data = Directory.CreateTempSubdirectory("notes").FullName;
        try
        {
            using (var first = Start(dataFolder: data))
            {
                Assert.Null(MainPage.Instance!.FindNode(typeof(UpgradedNotesNode)));
                // The fresh install showed no notes. An older first version makes the saved player
                // one who came before them.
                GeneralData.Data.FirstVersion = "1.21.0";
                // Quitting and running on briefly lets the save reach the folder, which the second
                // start depends on.
                first.Host.Quit();
                first.Host.RunFor(0.2);
            }
            GameStatics.ResetAll();
            using (var second = new LaunchHost(dataFolder: data))
            {
                // Keeps the prompts of a first run, since the notes are among the things this
                // start must be free to show.
                second.StartUp(keepFirstRunPrompts: true);
                second.Host.RunFor(0.5);
                var notes = Assert.IsType<UpgradedNotesNode>(MainPage.Instance!.FindNode(typeof(UpgradedNotesNode)));
                // The version is recorded when the notes appear, before the button is clicked, and
                // the third start relies on it to stay quiet.
                Assert.Equal("1.22.0", GeneralData.Data.HasShownNotesVersion);
                Click(second, notes.ContinueButton);
                second.Host.RunFor(0.5);
                Assert.False(notes.IsOpening);
                second.Host.Quit();
                second.Host.RunFor(0.2);
                Assert.Empty(second.Errors);
            }
            GameStatics.ResetAll();
            // Disposed at the end of the try block, so the host has let go of the folder before
            // the finally block deletes it.
            using var third = new LaunchHost(dataFolder: data);
            third.StartUp(keepFirstRunPrompts: true);
            third.Host.RunFor(0.5);
            Assert.Null(MainPage.Instance!.FindNode(typeof(UpgradedNotesNode)));
            Assert.Empty(third.Errors);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
