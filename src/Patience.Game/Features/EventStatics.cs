using Patience.Game.Features.Gem;
using Patience.Game.Features.Questionnaire;
using Patience.Game.Features.Roulette;
using Patience.Game.Features.RoyalBuff;
using Patience.Game.Features.Tasks;
using Patience.Game.Frame.Launch;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Hub;
using Patience.Game.Persistence.Records;

namespace Patience.Game.Features;

/// <summary>Joins the game tasks, the gem event, the royal buff, the roulette's upkeep and the questionnaires to the data layer.</summary>
public static class EventStatics
{
    /// <summary>The ladder row of the gem event.</summary>
    public const int GemLadderId = 1;

    /// <summary>The royal buff's start screen.</summary>
    public const string RoyalBuffStartNodeName = "RoyalBuffStartNode";

    /// <summary>The royal buff's result screen, shown in the win celebration when the buff levelled.</summary>
    public const string RoyalBuffResultNodeName = "RoyalBuffResultNode";

    /// <summary>The screen source of the tasks dialog opened by the win flow.</summary>
    public const string GameTaskSource = "game_scr";

    /// <summary>Adds the event managers' creation, initialisation, pre-save and level-up steps.</summary>
    public static void Register()
    {
        DataLayerHooks.Create.Add(() =>
        {
            QuestionDataManager.Create();
            QuestionnaireManager.Create();
            GameTaskDataManager.Create();
            GemDataManager.Create();
            RouletteDataManager.Create();
            RoyalBuffDataManager.Create();
        });
        DataLayerHooks.Init.Add((_, crossDays) =>
        {
            GameTaskDataManager.Instance?.Init(crossDays > 0);
            GemDataManager.Instance?.Init(GemLadderId);
            RouletteDataManager.Instance?.Init(SettingsData.Data.IsRouletteOn, LevelStoreData.Data.CurLevel, crossDays > 0);
            QuestionnaireManager.Instance?.Init(LauncherDefine.DebugMode, LocaleManager.GetLanguageCode());
        });
        DataLayerHooks.SaveData.Add(() => GameTaskDataManager.Instance?.SaveData());
        FeatureHooks.TasksLevelUp = unlocked => GameTaskDataManager.Instance?.UpdateForLevel(unlocked);
        FeatureHooks.GemLevelUp = level => GemDataManager.Instance?.UpdateForLevel(level);
        FeatureHooks.OpenRoyalBuffStart ??= OpenRoyalBuffStart;
        FeatureHooks.CardSlot ??= CardSlot;
        RegisterWinSteps();
    }

    // The win flow's steps of the tasks, the royal buff and the questionnaires.
    private static void RegisterWinSteps()
    {
        FeatureHooks.HasNewFinishedTask = () => GameTaskDataManager.Instance is { IsFixGameTaskOpen: true } tasks && tasks.HasNewFinishedTask();
        FeatureHooks.OpenGameTasks = done => Frame.Logic.GameTaskUILogic.Run(new Frame.Logic.GameTaskUILogicArg(GameTaskSource, done));
        FeatureHooks.RoyalBuffCurrentLevel = () => RoyalBuffDataManager.Instance?.GetCurrentBufferLevel() ?? 0;
        FeatureHooks.RoyalBuffLevelChange = RoyalBuffLevelChange;
        FeatureHooks.OpenRoyalBuffResult = OpenRoyalBuffResult;
        FeatureHooks.IsShowQuestionnaire = QuestionnaireHandler.IsShowQuestionnaire;
        FeatureHooks.ShowQuestionnaire = done => QuestionnaireHandler.ShowQuestionnaire(done);
    }

    // A win levelled the royal buff when it can be used, has progress and its level moved in this win.
    private static (int Level, int LastLevel, int Progress, int LastProgress)? RoyalBuffLevelChange()
    {
        if (RoyalBuffDataManager.Instance is not { } buff || !Common.CommonHandler.IsRoyalBuffCanUsing() || buff.Progress <= 0)
            return null;
        var (level, last) = (buff.GetCurrentBufferLevel(), buff.GetLastBuffLevel());
        return level == last ? null : (level, last, buff.Progress, buff.LastProgress);
    }

    /// <summary>Forgets the event managers.</summary>
    public static void ResetAll()
    {
        QuestionDataManager.Reset();
        QuestionnaireManager.Reset();
        GameTaskDataManager.Reset();
        GemDataManager.Reset();
        RouletteDataManager.Reset();
        RoyalBuffDataManager.Reset();
    }

    // Where a card rests on the table as the model has it now (a card still flying from the deal lands there).
    static System.Numerics.Vector3? CardSlot(int card) =>
        TableView.Cards.ChessView.Instance is { } view && view.Chess.GetCardDataById(card) is { } data ? view.SlotOf(data) : null;

    // The start screen calls the argument's callback; without it the game starts at once.
    static void OpenRoyalBuffResult((int Level, int LastLevel, int Progress, int LastProgress) change)
    {
        if (MainPage.Instance is { } page && UITypes.FindNode(RoyalBuffResultNodeName) is { } type)
        {
            page.OpenNode(type, OpenPolicy.Default, [new RoyalBuffArg
            {
                Level = change.Level,
                LastLevel = change.LastLevel,
                Progress = change.Progress,
                LastProgress = change.LastProgress,
            }]);
        }
    }

    static void OpenRoyalBuffStart(RoyalBuffArg arg)
    {
        if (MainPage.Instance is { } page && UITypes.FindNode(RoyalBuffStartNodeName) is { } type)
            page.OpenNode(type, OpenPolicy.Default, [arg]);
        else
            arg.Callback?.Invoke();
    }
}
