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

    // Where a card stood before the royal buff moved it in the table model; its view has not moved yet.
    static System.Numerics.Vector3? CardSlot(Engine.Model.Zone zone, Engine.Model.HolderId holder, int index) =>
        TableView.Cards.ChessView.Instance is not { } view ? null
        : zone == Engine.Model.Zone.Play ? view.PlayView.GetHolderPosition(holder, index)
        : view.GetDefaultHolderPosition(zone, holder);

    // The start screen calls the argument's callback; without it the game starts at once.
    static void OpenRoyalBuffStart(RoyalBuffArg arg)
    {
        if (MainPage.Instance is { } page && UITypes.FindNode(RoyalBuffStartNodeName) is { } type)
            page.OpenNode(type, OpenPolicy.Default, [arg]);
        else
            arg.Callback?.Invoke();
    }
}
