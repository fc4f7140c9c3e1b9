/*
 * Builds the daily-challenge card and hands its parts to the private fields that Init, Show and
 * Hide use. The labels start empty: Init writes the title and play text, Show the date. The card
 * stays hidden until Show.
 */
using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Screens.Home.Navigation;

/// <summary>The daily-challenge card's objects: today's gold cup, the title, the date and a gold play pill.</summary>
public sealed partial class DcRecommend
{
    /// <summary>Makes the view under a parent.</summary>
    public static DcRecommend Create(SceneObject parent)
    {
        // January's gold cup only holds the place; Show swaps in today's month, such as trophy_5_3
        // in May.
        var cup = HomeArt.Picture("Cup", TrophyAtlas, "trophy_1_3", 24 * Space.Unit, 28 * Space.Unit);
        var title = Label.Title().Wide(48 * Space.Unit);
        var date = Label.Body("", Palette.InkSoft).Wide(48 * Space.Unit);
        var play = Buttons.Gold("", IconKind.Calendar, 30 * Space.Unit);
        var (card, button) = HomeArt.TappableCard("Dc", ClassicRecommend.Width, ClassicRecommend.Height,
            cup,
            Column(Space.Small, title, date, play));
        card.SetParent(parent, keepWorld: false);
        var view = card.AddComponent<DcRecommend>();
        view._dcGroup = card;
        view._areaButton = button;
        view._title = title;
        view._cupImage = cup;
        view._dcDateTime = date;
        view._dcButtonText = play.Owner.GetComponentBelow<Patience.Toolkit.Text.Text>()!;
        // Today's cup twinkles.
        view._dcEffect = Sparkles.Add(cup.Owner, SparkleKind.Twinkle, 30 * Space.Unit, 34 * Space.Unit, onPanel: true);
        // The pill is a button of its own, so its press is passed on to the card's button, where
        // Init attaches the handler.
        play.Clicked += () => button.Click();
        card.SetActive(false);
        return view;
    }
}
