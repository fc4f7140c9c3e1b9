/*
 * Starts the whole game, opens the settings and the background picker, and checks that the live
 * scene contains the frame's own controls. It first collects the component types found under the
 * world's roots, then looks at each button of the table controls and the settings.
 */
using Microsoft.Extensions.Time.Testing;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.UI;
using Patience.Game.Screens.Game.Hud;
using Patience.Game.Screens.Game.Settings;
using Patience.Game.Screens.Home.CustomTable;
using Patience.Game.TableView.Cards;
using Patience.Game.Tests.Frame.Launch;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using Xunit;

namespace Patience.Game.Tests.Frame.Components;

/// <summary>The frame's input and control components are what the running game's screens are made of.</summary>
public sealed class ControlsInPlaceTests : GlobalStateTest
{
    [Fact]
    public void A_game_with_its_options_and_backgrounds_open_is_built_from_the_frame_controls()
    {
        // The address leads straight into a random game and the fake clock fixes the date. The run
        // that follows gives the main page time to exist before Instance is read.
        using var game = new LaunchHost(url: "patience://play/random-game", clock: new FakeTimeProvider(new DateTimeOffset(2026, 3, 10, 9, 30, 0, TimeSpan.Zero)));
        game.StartUp();
        game.Host.RunFor(3);
        var page = MainPage.Instance!;
        var options = page.OpenNode<SimpleSettingsNode>(OpenPolicy.Default)!;
        game.Host.RunFor(0.5);
        page.OpenNode<CustomDeskNode>(OpenPolicy.Default, DeskIndex.Background, 4);
        game.Host.RunFor(0.5);

        var live = game.Host.World.Roots.SelectMany(r => r.GetComponentsBelow<Component>()).Select(c => c.GetType()).ToHashSet();
        Type[] expected = [typeof(ButtonScaleAnim), typeof(UIToggle), typeof(ExchangeImageToggle), typeof(CustomToggle), typeof(ClickListener), typeof(UIRaycast), typeof(CardViewUI)];
        Assert.All(expected, type => Assert.Contains(type, live));
        Assert.True(typeof(CardViewUI).IsSubclassOf(typeof(InputListener)));

        // Every button of the table's controls and of the options presses down.
        var hud = page.GetNode<UIBehavioursNode>()!;
        // Buttons on hidden nodes are included, so one that appears only later is checked as well.
        var buttons = hud.Owner.GetComponentsBelow<Button>(includeInactive: true).Concat(options.Owner.GetComponentsBelow<Button>(includeInactive: true)).ToList();
        // Assert.All passes on an empty list, so this guards the next check. That one also
        // requires the animation to have found its Button.
        Assert.NotEmpty(buttons);
        Assert.All(buttons, b => Assert.True(b.Owner.GetComponent<ButtonScaleAnim>() is { Button: not null }, b.Owner.Name));
        Assert.Empty(game.Errors);
    }
}
