using Patience.Game.Features.Journey;
using Patience.Game.Features.Levels;
using Patience.Game.Persistence.Records;
using Patience.Game.Tests.Frame;
using Xunit;

namespace Patience.Game.Tests.Playing;

/// <summary>
/// A new player's first weeks, played by pointer alone on the real game: every game won with its deal's
/// shipped line (or, on a table the royal bonus changed, a line found from it), every prompt answered as a
/// player would, with restarts, days and a week going by.
/// </summary>
public sealed partial class FirstWeeksTests : GlobalStateTest
{
    private const int JourneyLevels = 3;
    private static readonly DateTimeOffset FirstMorning = new(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);

    [Fact]
    public void A_new_player_plays_by_pointer_past_level_eight_through_every_feature_with_restarts_and_a_new_week()
    {
        using var session = new PointerSession(FirstMorning, country: "FR");
        FirstLaunch(session);
        FirstGames(session);
        DeckTutorial(session);
        Journey(session);
        RestartAndNextDay(session);
        RoyalBonusToTheDailyChallenge(session);
        StageChallenge(session);
        TasksAndABox(session);
        GemLadder(session);
        DrawADuplicate(session);
        DrawThree(session);
        Statistics(session);
        MoreJourney(session);
        NewWeek(session);
        Assert.Empty(session.Errors);
    }

    // Consent, then the finger on the new-game button, then the first deal.
    private static void FirstLaunch(PointerSession session)
    {
        session.WaitFor("CustomPrivacyPolicyNode");
        session.Press("Agree and play");
        session.Game.StartUp(keepFirstRunPrompts: true);
        session.WaitFor("FingerGuideNode");
        Assert.Contains(session.Game.Host.World.Roots.SelectMany(r => r.GetComponentsBelow<Patience.Toolkit.Text.Text>()), t => t.Value == "Click here to deal your first game");
        session.Press("@Target");
        session.Player.WaitForTable();
        Assert.False(session.IsOpen("FingerGuideNode"));
    }

    // The results are up and take a press, with nothing over them.
    // The level-up's deck offer leads through the collection's finger to a draw.
    private static void DeckTutorial(PointerSession session)
    {
        session.Press("See decks");
        session.WaitFor("DeckGuideNode");
        session.Press("Continue");
        session.WaitFor("FingerGuideNode");
        session.Press("@Target");
        session.WaitFor("DeckDetailsNode");
        session.Press("Use this deck");
        session.Press("Deck shop");
        session.WaitFor("DeckIapNode");
        var diamonds = PropBalances.Balance(PropType.Diamond);
        session.Press(t => t.Texts == "Open ×1", "open one");
        session.WaitFor("DrawOneCardNode");
        session.Press("Click to reveal");
        // A card of a deck already held comes back as diamonds.
        var refund = Patience.Game.Frame.UI.MainPage.Instance!.GetNode<Patience.Game.Screens.Home.Decks.DrawOneCardNode>()!.Result!.Diamond;
        session.Press("Collect");
        Assert.Equal(diamonds - 100 + refund, PropBalances.Balance(PropType.Diamond));
        session.Press("@IconButton");
        session.Press("Home");
    }

    // Home invites the player on the journey; its first levels are won from the map.
    private static void Journey(PointerSession session)
    {
        session.WaitFor("OptionNode");
        session.Press("Let's go");
        session.WaitFor("JourneyNode");
        session.Press("Play");
        var journey = JourneyDataManager.Instance!;
        for (var level = 1; level <= JourneyLevels; level++)
        {
            Assert.Equal(level, journey.Level);
            session.WaitFor("GameDescNode");
            Assert.True(session.Shown($"Level {level}"));
            session.WaitUntil(() => !session.IsOpen("GameDescNode"), "the level's banner to drop");
            session.Player.Win();
            if (level == JourneyLevels)
                break;
            LeaveResults(session, "Continue");
        }
        LeaveResults(session, "Home");
        session.WaitFor("JourneyNode");
        session.Press("Home");
        session.WaitFor("HomePageNode");
        Assert.True(session.Shown($"Level {JourneyLevels + 1}"));
        Assert.True(session.Shown("Lv.6"));
    }

    // A restart keeps the player where they were, and so does the night that follows.
    private static void RestartAndNextDay(PointerSession session)
    {
        var diamonds = PropBalances.Balance(PropType.Diamond).ToString(System.Globalization.CultureInfo.InvariantCulture);
        session.Restart();
        session.WaitFor("HomePageNode");
        Assert.True(session.Shown("Lv.6"));
        Assert.True(session.Shown($"Level {JourneyLevels + 1}"));
        Assert.True(session.Shown(diamonds));
        session.SleepUntil(1, 9);
        Assert.True(session.IsOpen("HomePageNode"));
        Assert.True(session.Shown("Lv.6"));
    }

    // Prompts come over the results one after another, some a moment late: the player presses once all are done.
    private static void LeaveResults(PointerSession session, string button)
    {
        for (var i = 0; i < 3; i++)
        {
            session.PassPrompts(() => OnResults(session), PointerSession.BetweenGames);
            session.Game.Host.RunFor(1);
            if (OnResults(session))
                break;
        }
        session.Press(button);
    }

    private static bool OnResults(PointerSession session) =>
        session.Prompt().FirstOrDefault() == "RoyalResultNode" && ScreenPointer.LiveTargets(session.Game).Any(t => PointerSession.Shows(t, "Continue"));

    // Level 5 opens the decks: its level-up offers them in place of a claim.
    private static bool DecksOffered(PointerSession session) =>
        session.Prompt().FirstOrDefault() == "LevelUpNode" && ScreenPointer.LiveTargets(session.Game).Any(t => PointerSession.Shows(t, "See decks"));

    // Straight on from each result to the next deal, up to the level that opens the decks.
    private static void FirstGames(PointerSession session)
    {
        var levels = new List<int>();
        while (true)
        {
            session.Player.Win();
            session.PassPrompts(() => OnResults(session) || DecksOffered(session), PointerSession.BetweenGames);
            levels.Add(LevelDataManager.Instance!.Level);
            if (DecksOffered(session))
                break;
            session.Press("Continue");
            session.Player.WaitForTable();
        }
        Assert.Equal([2, 3, 3, 4, 4, 5], levels);
    }
}
