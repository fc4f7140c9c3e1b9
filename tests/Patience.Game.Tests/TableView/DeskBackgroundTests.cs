/*
 * Checks the table's background in a launched game: the logo laid over it, the colour carried into
 * the window's margins, and the animated koi pond. Tests choose a background by writing its index
 * to the settings and then dispatching the change message, since the view is told of the change by
 * that message. Logos are requested by message too, and the results are read from the background
 * node's view, the screen's margin colour or the pixels of a captured frame.
 */
using System.Numerics;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.TableView.Desk;
using Patience.Game.TableView.Desk.Anim;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.Frame.Launch;
using Xunit;

namespace Patience.Game.Tests.TableView;

public sealed class DeskBackgroundTests : GlobalStateTest
{
    /// <summary>
    /// The same logo appears over background 1 but not over 9, so a null sprite in a row stands for
    /// a picture that must stay switched off.
    /// </summary>
    [Theory]
    [InlineData(1, ThemeLogo.DC, "March 10", LogoType.Chess, "desk_logo_1")]
    [InlineData(9, ThemeLogo.DC, "March 10", LogoType.Chess, null)]
    [InlineData(3, ThemeLogo.Home, "", LogoType.Home, "desk_logo_2")]
    [InlineData(1, ThemeLogo.None, "", LogoType.Chess, null)]
    public void A_logo_shows_over_the_backgrounds_its_row_lists_and_its_caption_only_when_given(int background, ThemeLogo logo, string tip, LogoType place, string? sprite)
    {
        using var game = new LaunchHost();
        game.StartUp();
        var view = MainPage.Instance!.GetNode<BackgroundNode>()!.View;
        SettingsData.Data.DeskBgIndex = background;
        Messager.Dispatch(MessageCmd.OnDeskBgChange);

        Messager.Dispatch(MessageCmd.SetThemeLogo, logo, tip, place);

        var picture = place == LogoType.Chess ? view.ChessLogo : view.HomeLogo;
        // An inactive picture is read as null, whatever sprite it may still hold, so one
        // comparison covers both the shown and the hidden rows.
        Assert.Equal(sprite, picture.Owner.ActiveSelf ? picture.Sprite?.Name : null);
        Assert.False((place == LogoType.Chess ? view.HomeLogo : view.ChessLogo).Owner.ActiveSelf);
        if (place == LogoType.Chess)
            Assert.Equal(tip.Length > 0, view.ChessLogoText.Owner.ActiveSelf);

        // Browsing backgrounds hides the logo until the next refresh.
        Messager.Dispatch(MessageCmd.OnDeskBgPre, 5);
        Assert.False(picture.Owner.ActiveSelf);
        Messager.Dispatch(MessageCmd.OnRefreshThemeLogo);
        Assert.Equal(sprite is not null, picture.Owner.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    // The window's margins are painted in the margin colour: it must match the background's own edge.
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    public void The_margins_continue_the_chosen_background(int background)
    {
        using var game = new LaunchHost(url: "patience://play/random-game");
        game.StartUp();
        SettingsData.Data.DeskBgIndex = background;
        Messager.Dispatch(MessageCmd.OnDeskBgChange);
        game.Host.RunFor(2);
        using var shot = game.Host.Capture();
        // Two pixels in from the left at half height, which is background next to the margin.
        var edge = shot.GetPixel(2, shot.Height / 2);
        var margin = Patience.Game.Services.ServiceHost.Screen!.MarginColor;
        // The differences of the three channels are added up: 15 in each gives 45 and passes, 16
        // in each gives 48 and fails.
        Assert.True(Math.Abs(edge.Red - margin.Red) + Math.Abs(edge.Green - margin.Green) + Math.Abs(edge.Blue - margin.Blue) < 48, $"margin {margin} beside an edge of {edge}");
        // The home screen's own felt reaches its edges.
        ChessPage.Instance!.CloseNode<Patience.Game.TableView.Table.CardTableNode>(false);
        Assert.Equal(Patience.Game.Theme.Palette.FeltDark, Patience.Game.Services.ServiceHost.Screen!.MarginColor);
        Assert.Empty(game.Errors);
    }

    // A scene's sides run on into a wide window's margins: the winter window shows its night sky there, not
    // bars of its frame.
    [Fact]
    public void The_winter_window_meets_the_margins_with_its_night_sky()
    {
        using var game = new LaunchHost(url: "patience://play/random-game");
        game.StartUp();
        SettingsData.Data.DeskBgIndex = 10;
        Messager.Dispatch(MessageCmd.OnDeskBgChange);
        game.Host.RunFor(2);
        using var shot = game.Host.Capture();
        // Both columns lie two pixels inside their edge, so the left and the right side are tested
        // alike.
        foreach (var x in new[] { 2, shot.Width - 3 })
        {
            var edge = shot.GetPixel(x, shot.Height / 2);
            // Night sky is told from the frame by its blue: with red at 40, blue must be at least
            // 61.
            Assert.True(edge.Blue > edge.Red + 20, $"the edge at x {x} is {edge}");
        }
        var margin = Patience.Game.Services.ServiceHost.Screen!.MarginColor;
        Assert.True(margin.Blue > margin.Red, $"margin {margin}");
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// An enum variable can hold a number that has no name, so the cast compiles and the view has
    /// to deal with the value itself.
    /// </summary>
    [Fact]
    public void A_logo_place_that_does_not_exist_is_logged_and_shows_nothing()
    {
        using var game = new LaunchHost();
        game.StartUp();
        var view = MainPage.Instance!.GetNode<BackgroundNode>()!.View;
        Messager.Dispatch(MessageCmd.SetThemeLogo, ThemeLogo.DC, "x", (LogoType)7);
        Assert.False(view.ChessLogo.Owner.ActiveSelf || view.HomeLogo.Owner.ActiveSelf);
        // The error is expected here, so the log is searched for it instead of being required to
        // be empty.
        Assert.Contains(game.Errors, e => e.StartsWith("[BackgroundView]: logoType", StringComparison.Ordinal));
    }

    /// <summary>
    /// Follows one pond through its life: chosen, swimming, startled, tapped, rotated and replaced
    /// by a still picture. The steps build on each other, so their order matters.
    /// </summary>
    [Fact]
    public void The_koi_pond_swims_covers_the_screen_in_both_orientations_and_a_tapped_koi_dashes_then_eases_back()
    {
        using var game = new LaunchHost(width: 720, height: 1280, url: "patience://play/random-game");
        game.StartUp();
        game.Host.RunFor(2);
        var background = MainPage.Instance!.GetNode<BackgroundNode>()!.View;

        SettingsData.Data.DeskBgIndex = 11;
        Messager.Dispatch(MessageCmd.OnDeskBgChange);
        game.Host.RunFor(0.5);
        Assert.Empty(game.Errors);
        var pond = background.AnimBg!.GetComponent<KoiPond>()!;
        Assert.True(pond.Detailed);
        Assert.Equal(KoiPondLayers.Layers.Count, pond.Layers.Count);

        // Layer 0 is the koi that is startled below, so its swimming is confirmed first.
        var koi = pond.Layers[0];
        var before = koi.Transform.Position;
        game.Host.RunFor(1);
        Assert.True(Vector3.Distance(before, koi.Transform.Position) > 0.01f, "the koi does not swim");

        pond.Startle(0);
        // The dash sets the speed at once, before another frame runs. After 0.45 s it must lie
        // between 2.4 and 3.1, and one second later it must equal the normal speed exactly.
        Assert.Equal(KoiPond.AccelerateSpeed, pond.SpeedOf(0));
        game.Host.RunFor(0.45);
        Assert.InRange(pond.SpeedOf(0), 2.4f, 3.1f);
        game.Host.RunFor(1);
        Assert.Equal(KoiPond.NormalSpeed, pond.SpeedOf(0));

        // A tap on the open water is a tap on the table's background.
        var taps = 0;
        // The handler is added just before the click, so a count of 1 means the one tap produced
        // one message.
        Messager.Add(MessageCmd.OnClickBackgroundBtn, () => taps++);
        var water = OpenWater(game);
        game.Host.Click(water.X, water.Y);
        Assert.Equal(1, taps);

        // The host starts at 720 by 1280 and turns at the end of each pass, so the first pass sees
        // portrait and the second landscape. Moving the rotation to the start would put the wrong
        // label on the pictures.
        foreach (var orientation in new[] { "portrait", "landscape" })
        {
            AssertCoversScreen(game, pond);
            game.Host.SavePng(Path.Combine(Screens.Screens.ScreensFolder(), $"BackgroundNode.koipond.{orientation}.en.png"));
            game.Host.Rotate();
            game.Host.RunFor(1);
        }

        // Back to a still picture: the scene goes and the picture returns.
        SettingsData.Data.DeskBgIndex = 1;
        Messager.Dispatch(MessageCmd.OnDeskBgChange);
        game.Host.RunFor(0.2);
        // The scene must be gone and the still picture active again; checking one of them would
        // miss a blank table or two backgrounds at once.
        Assert.Null(background.AnimBg);
        Assert.True(background.FullRect.Owner.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Projects the picture's world corners to the screen and compares their extremes with its
    /// edges, allowing one pixel for rounding. On a screen 720 wide, a corner must reach x 1 or
    /// less and another 719 or more. Using the extremes makes the order of the corners irrelevant.
    /// </summary>
    private static void AssertCoversScreen(LaunchHost game, KoiPond pond)
    {
        var picture = pond.Owner.Find("Picture")!.Rect!;
        var camera = game.Host.World.Camera;
        var world = new Vector3[4];
        picture.GetWorldCorners(world);
        var corners = world.Select(c => camera.WorldToScreen(c)).ToArray();
        var screen = camera.ScreenSize;
        Assert.True(corners.Min(c => c.X) <= 1 && corners.Max(c => c.X) >= screen.X - 1, "the pond does not span the width");
        Assert.True(corners.Min(c => c.Y) <= 1 && corners.Max(c => c.Y) >= screen.Y - 1, "the pond does not span the height");
    }

    // The first point of a coarse grid where the pond's water, not a card, a koi or a control, is on top.
    private static Vector2 OpenWater(LaunchHost game)
    {
        var size = game.Host.World.Camera.ScreenSize;
        // On a 720 by 1280 screen this tries x from 40 to 700 and y from 40 to 1240, 12 columns by
        // 21 rows, row by row from y 40. A point that hits nothing gives null and is passed over.
        for (var y = 40f; y < size.Y; y += 60)
        {
            for (var x = 40f; x < size.X; x += 60)
            {
                if (game.Host.World.Input.HitTest(new Vector2(x, y))?.Name == "Water")
                    return new Vector2(x, y);
            }
        }
        // Failing here names the real problem; a made-up point would show up later as a missing
        // tap.
        throw new Xunit.Sdk.XunitException("no open water on the screen");
    }
}
