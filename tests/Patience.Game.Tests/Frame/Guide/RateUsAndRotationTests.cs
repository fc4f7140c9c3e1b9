/*
 * Checks when the rating prompt may appear and how the auto-rotate switch holds the orientation.
 * The rating tests ask the FeatureHooks delegates directly and then play a whole win by pointer,
 * with and without a store address. The rotation test starts the game twice on one data folder, to
 * show that the held orientation outlives a restart.
 */
using Patience.Game.Features;
using Patience.Game.Frame;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Screens.Game.Settings;
using Patience.Game.Services;
using Patience.Game.TableView;
using Patience.Toolkit.Hosting;
using Xunit;
using static Patience.Game.Tests.Screens.Game.ScreenRig;

namespace Patience.Game.Tests.Frame.Guide;

public sealed class RateUsAndRotationTests : GlobalStateTest
{
    /// <summary>
    /// The level at which the first test sees the offer become possible, once a store address is
    /// set as well.
    /// </summary>
    private const int RateUsLevel = 4;

    [Fact]
    public void The_win_flow_may_offer_rating_from_its_level_on_and_only_once_per_install()
    {
        using var game = Start();
        Assert.False(FeatureHooks.CanShowRateUs!());
        LevelStoreData.Data.CurLevel = RateUsLevel;
        // With no store page named in the settings there is nowhere to rate the game.
        Assert.False(FeatureHooks.CanShowRateUs!());
        ServiceHost.Settings = new ServiceSettings { StoreWebAddress = "https://store.example" };
        Assert.True(FeatureHooks.CanShowRateUs!());

        var left = 0;
        FeatureHooks.ShowRateUs!(() => left++);
        var prompt = MainPage.Instance!.GetNode<GameSkinRateUsNode>()!;
        Settle(game);
        // Both clicks land on the same button, yet the callback and the stored count may each go
        // up only once.
        DoubleClick(game, prompt.NoButton.Rect);
        game.Host.RunFor(0.5);
        Assert.Equal(1, left);
        Assert.Equal(1, GeneralData.Data.ShowRateUsCount);
        Assert.False(FeatureHooks.CanShowRateUs!());
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("https://store.example", true)]
    public void A_win_past_the_rating_level_offers_rating_only_where_the_settings_name_a_store_page(string store, bool offered)
    {
        using var road = new GameFlows.WinRoadHost();
        // Set after the game has started, so the offer depends on the settings as they are when
        // the win flow asks for them.
        ServiceHost.Settings = new ServiceSettings { StoreWebAddress = store };
        LevelStoreData.Data.CurLevel = RateUsLevel;
        LevelStoreData.Data.RewardStartLevel = 100;
        road.WinByPointer();
        // For the empty address RunUntil runs its full 3 seconds and returns false, so that row
        // proves the prompt stays away, not merely that it is late.
        Assert.Equal(offered, road.RunUntil(() => MainPage.Instance!.FindNode(typeof(GameSkinRateUsNode)) is { IsOpen: true }, 3));
        Assert.Empty(road.Game.Errors);
    }

    [Fact]
    public void Auto_rotate_off_holds_the_orientation_through_a_turn_and_a_restart_and_on_follows_the_window_at_once()
    {
        var data = Directory.CreateTempSubdirectory("rotate").FullName;
        try
        {
            using (var game = Start(dataFolder: data))
            {
                var settings = MainPage.Instance!.OpenNode<SimpleSettingsNode>(OpenPolicy.Default)!;
                Settle(game);
                Click(game, settings.AutoRotateSwitch.Rect);
                game.Host.Step();
                // Switching off stores the current orientation and locks the screen mode to it.
                Assert.Equal((OrientType.Landscape, OrientationMode.Landscape), (SettingsData.Data.OrientType, ServiceHost.Screen!.Mode));

                game.Host.Rotate();
                // The window is now portrait but the game stays landscape; the next click switches
                // following back on and it turns at once.
                Assert.True(OrientManager.CurrentIsLandscape);
                Click(game, settings.AutoRotateSwitch.Rect);
                game.Host.RunFor(0.1);
                Assert.False(OrientManager.CurrentIsLandscape);
                // Switched off again, this time in portrait, so the value to be kept differs from
                // the landscape of the first hold.
                Click(game, settings.AutoRotateSwitch.Rect);
                game.Host.RunFor(0.1);
                Assert.Equal(OrientType.Portrait, SettingsData.Data.OrientType);
                game.Host.Quit();
                game.Host.RunFor(0.2);
                Assert.Empty(game.Errors);
            }
            // Clears the process-wide state, so the portrait found below can come only from the
            // data folder. The second start asks for landscape and must still be held in portrait.
            GameStatics.ResetAll();
            using var again = Start(landscape: true, dataFolder: data);
            Assert.Equal(OrientationMode.Portrait, ServiceHost.Screen!.Mode);
            Assert.False(OrientManager.CurrentIsLandscape);
            Assert.Empty(again.Errors);
        }
        finally
        {
            // Both games are scoped inside the try block and are disposed before their folder is
            // deleted.
            Directory.Delete(data, recursive: true);
        }
    }
}
