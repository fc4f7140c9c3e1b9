/*
 * Walks the questionnaire from its invitation to the last answer, and also through declining and
 * leaving midway. Offer makes the player eligible and opens the invitation with a callback; the
 * tests then click through QuestionnaireStartNode and QuestionnaireNode and count how often that
 * callback ran. Answers are checked in the rig's event text, and the finished state in
 * QuestionnaireData and through QuestionnaireHandler, all of it global state.
 */
using Patience.Game.Features.Questionnaire;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Home.Events;
using Patience.Game.Tests.Frame;
using Xunit;

namespace Patience.Game.Tests.Screens.Events;

public sealed class QuestionnaireScreenTests : GlobalStateTest
{
    /// <summary>
    /// Four days of play satisfy IsShowQuestionnaire, which is asserted so that a failed offer is
    /// told apart from a failed dialog. The 0.4 seconds let the invitation finish opening before
    /// its node is handed back.
    /// </summary>
    static QuestionnaireStartNode Offer(EventScreenRig rig, Action done)
    {
        GeneralData.Data.LiveDayCount = 4;
        Assert.True(QuestionnaireHandler.IsShowQuestionnaire());
        QuestionnaireHandler.ShowQuestionnaire(done);
        rig.Run(0.4);
        var start = rig.Page.GetNode<QuestionnaireStartNode>()!;
        Assert.True(start.IsOpen);
        return start;
    }

    [Theory]
    [InlineData(true, "en")]
    [InlineData(false, "en")]
    [InlineData(true, "ar")]
    [InlineData(false, "ar")]
    public void The_packaged_questionnaire_takes_a_choice_several_choices_and_typed_text(bool landscape, string language)
    {
        using var rig = new EventScreenRig(landscape, language);
        var done = 0;
        var start = Offer(rig, () => done++);
        EventScreenRig.AssertTextsFit(start);
        rig.Picture(nameof(QuestionnaireStartNode));

        rig.Click(start.SureButton.Rect);
        rig.Click(start.SureButton.Rect);
        rig.Run(0.4);
        var questions = rig.Page.GetNode<QuestionnaireNode>()!;
        Assert.True(questions.IsOpen);
        // Nothing is chosen yet, so the question cannot be committed.
        Assert.False(questions.CommitButton.IsInteractable);
        rig.Picture(nameof(QuestionnaireNode) + ".choice");

        rig.Click(questions.Choices[1].Rect!);
        rig.Click(questions.Choices[2].Rect!);
        // The first question takes a single choice: picking index 2 replaces index 1, where the
        // next question would have kept both.
        Assert.Equal([2], questions.CurrentQuestion!.Selection);
        Assert.True(questions.CommitButton.IsInteractable);
        EventScreenRig.AssertTextsFit(questions);
        rig.Picture(nameof(QuestionnaireNode));
        rig.Click(questions.CommitButton.Rect);

        rig.Click(questions.Choices[0].Rect!);
        rig.Click(questions.Choices[3].Rect!);
        // The second question adds up its choices, so 0 and 3 both stay. They are looked for in
        // the event text below as "0,3".
        Assert.Equal([0, 3], questions.CurrentQuestion!.Selection);
        rig.Click(questions.CommitButton.Rect);

        Assert.True(questions.Input.Owner.ActiveInHierarchy);
        // The text question is the last one, so the commit button now carries the submit caption.
        Assert.Equal(Patience.Game.Frame.Utils.LocaleManager.Translate(QuestionnaireNode.SubmitKey), questions.CommitText);
        // The typed text holds markup and a comma. The checks below look for "decks" and "please"
        // separately, so they do not depend on how the characters between them are written out.
        questions.Input.Insert("More <b>decks</b>, please");
        rig.Run(0.1);
        rig.Picture(nameof(QuestionnaireNode) + ".text");
        rig.Click(questions.CommitButton.Rect);
        // A second submit before any time has passed must not report the end again; the callback
        // count of 1 below depends on it.
        rig.Click(questions.CommitButton.Rect);
        rig.Run(0.5);

        Assert.False(questions.IsOpening);
        Assert.Equal(1, done);
        var answers = rig.EventText();
        Assert.Contains("\"0,3\"", answers, StringComparison.Ordinal);
        Assert.Contains("decks", answers, StringComparison.Ordinal);
        Assert.Contains("please", answers, StringComparison.Ordinal);
        // Finishing records questionnaire 1, and from then on the handler no longer offers it.
        Assert.Equal([1], QuestionnaireData.Data.FinishedQuestions);
        Assert.False(QuestionnaireHandler.IsShowQuestionnaire());
        Assert.Empty(rig.Game.Errors);
    }

    [Fact]
    public void Declining_goes_on_once_and_the_questionnaire_is_not_offered_again()
    {
        using var rig = new EventScreenRig();
        var done = 0;
        var start = Offer(rig, () => done++);
        rig.Click(start.DeclineButton.Rect);
        // Declining and closing both lead out of the invitation, and both are clicked before the
        // closing can play out. The callback must still run once.
        rig.Click(start.CloseButton.Rect);
        rig.Run(0.5);
        Assert.Equal(1, done);
        Assert.False(start.IsOpening);
        // The questions page may not exist at all after declining; a missing node counts as not
        // open.
        Assert.False(rig.Page.GetNode<QuestionnaireNode>()?.IsOpening ?? false);
        Assert.False(QuestionnaireHandler.IsShowQuestionnaire());
        Assert.Empty(rig.Game.Errors);
    }

    [Fact]
    public void Closing_the_questions_midway_hands_back_only_the_answered_ones()
    {
        using var rig = new EventScreenRig();
        var done = 0;
        var start = Offer(rig, () => done++);
        rig.Click(start.SureButton.Rect);
        rig.Run(0.4);
        var questions = rig.Page.GetNode<QuestionnaireNode>()!;
        rig.Click(questions.Choices[0].Rect!);
        // One question is answered and the next one is showing when the page is closed.
        rig.Click(questions.CommitButton.Rect);
        rig.Click(questions.CloseButton.Rect);
        rig.Click(questions.CloseButton.Rect);
        rig.Run(0.5);
        Assert.Equal(1, done);
        var lines = rig.EventText().Split('\n');
        // With one question answered, exactly one line of the event text may carry the finish
        // event, even though close was clicked twice.
        Assert.Single(lines, l => l.Contains("questionnaire_finish", StringComparison.Ordinal));
        Assert.Empty(rig.Game.Errors);
    }

    /// <summary>
    /// Covers the singular and the plural. The texts are compared whole, so "days" does not pass
    /// for "day".
    /// </summary>
    [Theory]
    [InlineData(1, "You have played on 1 day. Thank you!", "day")]
    [InlineData(4, "You have played on 4 days. Thank you!", "days")]
    public void The_invitation_counts_the_days_in_good_english(int days, string notice, string unit)
    {
        using var rig = new EventScreenRig();
        GeneralData.Data.LiveDayCount = days;
        // Opened without asking IsShowQuestionnaire first, so the day count does not have to
        // qualify for the offer.
        QuestionnaireHandler.ShowQuestionnaire(() => { });
        rig.Run(0.4);
        var texts = rig.Page.GetNode<QuestionnaireStartNode>()!.Owner.GetComponentsBelow<Patience.Toolkit.Text.Text>().Select(t => t.Value).ToList();
        Assert.Contains(notice, texts);
        Assert.Contains(unit, texts);
        Assert.Empty(rig.Game.Errors);
    }
}
