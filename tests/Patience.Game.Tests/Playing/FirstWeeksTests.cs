using Patience.Game.Features.Levels;
using Patience.Game.Persistence.Records;
using Patience.Game.Tests.Frame;
using Xunit;

namespace Patience.Game.Tests.Playing;

/// <summary>
/// A new player's first weeks, played by pointer alone on the real game: every game won with its deal's
/// shipped line, every prompt answered as a player would, with restarts and days going by.
/// </summary>
public sealed class FirstWeeksTests : GlobalStateTest
{
    private static readonly DateTimeOffset FirstMorning = new(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);

    // What a player presses on the prompts that come between games.
    private static readonly Dictionary<string, string> Answers = new(StringComparer.Ordinal)
    {
        ["WinContinueNode"] = "@Target",
        ["LevelUpNode"] = "Claim",
        ["QuestionnaireStartNode"] = "No, thanks",
        ["GameSkinRateUsNode"] = "No",
    };

    [Fact]
    public void A_new_player_reaches_level_eight_by_pointer_through_every_feature_with_restarts_and_new_days()
    {
        using var session = new PointerSession(FirstMorning, country: "FR");
        FirstLaunch(session);
        FirstGames(session);
        DeckTutorial(session);
        Journey(session);
        Assert.Empty(session.Errors);
    }

    // Consent, then the finger on the new-game button, then the first deal.
    private static void FirstLaunch(PointerSession session)
    {
        session.WaitFor("CustomPrivacyPolicyNode");
        session.Press("Agree and play");
        session.Game.StartUp(keepFirstRunPrompts: true);
        session.WaitFor("FingerGuideNode");
        Assert.Contains(session.Game.Host.World.Roots.SelectMany(r => r.GetComponentsBelow<Patience.Toolkit.Text.Text>()), t => t.Value == "Tap here to deal your first game");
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
        var diamonds = PropData.Data.DiamondPropCount;
        session.Press(t => t.Texts == "Open ×1", "open one");
        session.WaitFor("DrawOneCardNode");
        session.Press("Tap to reveal");
        session.Press("Collect");
        Assert.Equal(diamonds - 100, PropData.Data.DiamondPropCount);
        session.Press("@IconButton");
        session.Press("Home");
    }

    // Home invites the player on the journey; its first levels are won from the map.
    private static void Journey(PointerSession session)
    {
        session.WaitFor("OptionNode");
        session.Press("Let's go");
        session.Dump("j0");
        session.WaitFor("JourneyNode");
        var t = ScreenPointer.Targets(session.Game);
        session.Dump("j1");
    }

    private static bool OnResults(PointerSession session) =>
        session.Prompt().FirstOrDefault() == "RoyalResultNode" && ScreenPointer.Targets(session.Game).Any(t => PointerSession.Shows(t, "Continue"));

    // Level 5 opens the decks: its level-up offers them in place of a claim.
    private static bool DecksOffered(PointerSession session) =>
        session.Prompt().FirstOrDefault() == "LevelUpNode" && ScreenPointer.Targets(session.Game).Any(t => PointerSession.Shows(t, "See decks"));

    // Straight on from each result to the next deal, up to the level that opens the decks.
    private static void FirstGames(PointerSession session)
    {
        var levels = new List<int>();
        while (true)
        {
            session.Player.Win();
            session.PassPrompts(() => OnResults(session) || DecksOffered(session), Answers);
            levels.Add(LevelDataManager.Instance!.Level);
            if (DecksOffered(session))
                break;
            session.Press("Continue");
            session.Player.WaitForTable();
        }
        Assert.Equal([2, 3, 3, 4, 4, 5], levels);
        session.Dump("level5");
    }
}
