using System.Globalization;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.Services.Analytics;

namespace Patience.Game.Features.Questionnaire;

/// <summary>Offers the questionnaire after a win, once, and reports each answered question to the local event file.</summary>
public static class QuestionnaireHandler
{
    /// <summary>The notice's translation key.</summary>
    public const string NoticeKey = "385";

    /// <summary>The invitation's translation key.</summary>
    public const string ObtestKey = "386";

    /// <summary>The invitation screen's class name.</summary>
    public const string StartNodeName = "QuestionnaireStartNode";

    /// <summary>The question screen's class name.</summary>
    public const string QuestionNodeName = "QuestionnaireNode";

    static QuestionnaireManager? Manager => QuestionnaireManager.Instance;

    static int LiveDay => GeneralData.Data?.LiveDayCount ?? 0;

    /// <summary>Whether a questionnaire is loaded, not yet offered, and meant for the player's days since install.</summary>
    public static bool IsShowQuestionnaire()
    {
        if (Manager is not { } manager || !manager.HasQuestionnaire() || manager.IsComplete())
            return false;
        var q = manager.Questions;
        return q.MinLiveDay <= LiveDay && LiveDay <= q.MaxLiveDay;
    }

    /// <summary>Queues the invitation and marks the questionnaire offered, whatever the player answers.</summary>
    public static void ShowQuestionnaire(Action? closeCallback)
    {
        if (Manager is not { } manager)
        {
            closeCallback?.Invoke();
            return;
        }
        var id = manager.Questions.QuestionId;
        var arg = new QuestionnaireStartArg
        {
            LiveDay = LiveDay,
            Notice = NoticeKey,
            Obtest = ObtestKey,
            OnSure = () => ShowQuestions(closeCallback),
            OnReject = closeCallback,
            Id = id,
        };
        if (!OpenByName(StartNodeName, OpenPolicy.Queue, arg))
            closeCallback?.Invoke();
        manager.FinishedQuestionnaire(id);
    }

    /// <summary>Opens the question screen with one entry per question, in order.</summary>
    public static void ShowQuestions(Action? closeCallback)
    {
        if (Manager is not { } manager)
        {
            closeCallback?.Invoke();
            return;
        }
        var arg = new QuestionnaireArg
        {
            Id = manager.Questions.QuestionId,
            QuestionUiArgs = [.. manager.Questions.QuestItems.Select(ToUiArg)],
            OnQuestionFinished = OnFinishedQuestion,
            CloseCallback = closeCallback,
        };
        if (!OpenByName(QuestionNodeName, OpenPolicy.Default, arg))
            closeCallback?.Invoke();
    }

    /// <summary>Reports an answered question: its id, the chosen indexes joined by "," and the typed text.</summary>
    public static void OnFinishedQuestion(QuestionUiArg question) =>
        AnalyzeMgr.SendQuestionnaire(question.Id, string.Join(",", question.Selection.Select(i => i.ToString(CultureInfo.InvariantCulture))), question.Answer);

    /// <summary>The screen entry of one stored question.</summary>
    public static QuestionUiArg ToUiArg(RemoteQuestion question) => new()
    {
        Id = question.Id,
        IsForce = question.IsForce,
        IsCustom = question.Type == RemoteQuestType.TextArea,
        IsSelection = question.Type != RemoteQuestType.TextArea,
        IsSingleSelection = question.Type == RemoteQuestType.Radio,
        Question = question.Question ?? "",
        Choice = [.. question.Choices ?? []],
    };

    static bool OpenByName(string name, OpenPolicy policy, object arg)
    {
        if (MainPage.Instance is not { } page || UITypes.FindNode(name) is not { } type)
            return false;
        page.OpenNode(type, policy, [arg]);
        return true;
    }
}
