using System.Text;
using System.Text.Json;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Home.Events;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.Tests.Playing;
using Xunit;

namespace Patience.Game.Tests.Frame.GameFlows;

/// <summary>
/// The packaged questionnaire as a player meets it: offered over the results of the day's first win, declined
/// by its close button or taken by pointer and keyboard, and never offered again.
/// </summary>
public sealed class QuestionnaireByPointerTests : GlobalStateTest
{
    private const string Invitation = "QuestionnaireStartNode";
    private const string Typed = "More decks with animals, please";
    private static readonly DateTimeOffset Morning = new(2026, 3, 10, 9, 30, 0, TimeSpan.Zero);

    // What a player presses on the other prompts that come between games: the invitation is the test's own.
    private static readonly Dictionary<string, string> Answers =
        PointerSession.BetweenGames.Where(a => a.Key != "QuestionnaireStartNode").ToDictionary(StringComparer.Ordinal);

    private static bool OnResults(PointerSession session) =>
        session.Prompt().FirstOrDefault() == "RoyalResultNode" && ScreenPointer.Targets(session.Game).Any(t => PointerSession.Shows(t, "Continue"));

    // A classic game from home, won by pointer, and the prompts after it up to the invitation or the results.
    private static void WinFromHome(PointerSession session)
    {
        session.WaitFor("HomePageNode");
        session.Press("New game");
        session.Player.Win();
        session.PassPrompts(() => session.IsOpen(Invitation) || OnResults(session), Answers);
    }

    private static void PressOn(PointerSession session, Patience.Toolkit.Scene.SceneObject owner, string what) =>
        session.Press(t => t.Handler == owner, what);

    private static string EventFile(PointerSession session) =>
        session.Game.Data.FileExists("events.jsonl") ? Encoding.UTF8.GetString(session.Game.Data.ReadAllBytes("events.jsonl")) : "";

    // The answers in the event file, one line a question: its id, its choices and its text.
    private static List<(int Id, string Choice, string Answer)> Answered(PointerSession session)
    {
        var answered = new List<(int, string, string)>();
        foreach (var line in EventFile(session).Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            using var json = JsonDocument.Parse(line);
            if (json.RootElement.GetProperty("name").GetString() != QuestionnaireFinish.EventName)
                continue;
            var p = json.RootElement.GetProperty("params");
            string Read(string key) => p.TryGetProperty(key, out var v) && v.GetString() is { } s && s != "void" ? s : "";
            answered.Add((p.GetProperty("id").GetInt32(), Read("choice"), Read("answer") + Read("answer2")));
        }
        return answered;
    }

    [Fact]
    public void The_days_first_win_offers_it_once_its_close_button_declines_it_the_results_go_on_and_a_later_day_asks_no_more()
    {
        using var session = new PointerSession(Morning, firstRunPrompts: false);
        WinFromHome(session);
        Assert.True(session.IsOpen(Invitation), "the day's first win offers the questionnaire");
        // Over the results, which wait behind it.
        Assert.True(session.IsOpen("RoyalResultNode"));
        var invitation = MainPage.Instance!.GetNode<QuestionnaireStartNode>()!;
        PressOn(session, invitation.CloseButton.Owner, "the invitation's close button");
        session.WaitUntil(() => !invitation.IsOpening, "the invitation to close");
        Assert.False(session.IsOpen("QuestionnaireNode"));
        Assert.Equal([1], QuestionnaireData.Data.FinishedQuestions);
        session.PassPrompts(() => OnResults(session), Answers);
        session.Press("Home");

        // The next morning's first win, after a restart, brings no invitation.
        session.Restart();
        session.SleepUntil(1, 9);
        WinFromHome(session);
        Assert.True(OnResults(session));
        Assert.False(session.IsOpen(Invitation));
        Assert.Empty(Answered(session));
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void Taken_by_pointer_it_keeps_a_choice_several_choices_and_typed_text_in_the_event_file_and_out_of_the_log()
    {
        using var session = new PointerSession(Morning, firstRunPrompts: false);
        WinFromHome(session);
        var invitation = MainPage.Instance!.GetNode<QuestionnaireStartNode>()!;
        Assert.True(invitation.IsOpen);
        session.Press("Take part");
        session.WaitFor("QuestionnaireNode");
        var questions = MainPage.Instance!.GetNode<QuestionnaireNode>()!;
        session.WaitUntil(() => !invitation.IsOpening, "the invitation to close");

        // One choice: the second row, then the third, leaves the third alone; the answer is required.
        Assert.False(questions.CommitButton.IsInteractable);
        PressOn(session, questions.Choices[1].Owner, "the second choice");
        PressOn(session, questions.Choices[2].Owner, "the third choice");
        Assert.Equal([2], questions.CurrentQuestion!.Selection);
        session.Press("Next");

        // Several choices: both rows stay on.
        PressOn(session, questions.Choices[0].Owner, "the first choice");
        PressOn(session, questions.Choices[3].Owner, "the fourth choice");
        Assert.Equal([0, 3], questions.CurrentQuestion!.Selection);
        session.Press("Next");

        // Free text, typed into the field the player has pressed.
        PressOn(session, questions.Input.Owner, "the answer field");
        session.Game.Host.TypeText(Typed);
        session.Game.Host.RunFor(0.2);
        Assert.Equal(Typed, questions.CurrentQuestion!.Answer);
        session.Press("Done");
        session.WaitUntil(() => !questions.IsOpening, "the questions to close");

        // The results go on behind, and the answers are in the local event file only.
        session.PassPrompts(() => OnResults(session), Answers);
        Assert.Equal([(1, "2", ""), (2, "0,3", ""), (3, "", Typed)], Answered(session));
        Assert.DoesNotContain(session.Game.Host.LogLines, l => l.Message.Contains(Typed, StringComparison.Ordinal));
        var log = session.Game.Data.FileExists("patience.log") ? Encoding.UTF8.GetString(session.Game.Data.ReadAllBytes("patience.log")) : "";
        Assert.DoesNotContain(Typed, log, StringComparison.Ordinal);
        Assert.Equal([1], QuestionnaireData.Data.FinishedQuestions);
        Assert.Empty(session.Errors);
    }
}
