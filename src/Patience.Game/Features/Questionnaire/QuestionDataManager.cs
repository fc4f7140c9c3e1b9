using Patience.Game.Persistence.Records;
using Patience.Game.Services.Analytics;

namespace Patience.Game.Features.Questionnaire;

/// <summary>Reports the player's saved sex and age tags as user properties at start-up.</summary>
public sealed class QuestionDataManager
{
    QuestionDataManager()
    {
    }

    /// <summary>The single instance.</summary>
    public static QuestionDataManager? Instance { get; private set; }

    /// <summary>Makes the instance and reports the tags.</summary>
    public static QuestionDataManager Create()
    {
        Instance = new QuestionDataManager();
        Instance.Init();
        return Instance;
    }

    /// <summary>Forgets the instance.</summary>
    public static void Reset() => Instance = null;

    /// <summary>Sets the user properties from the saved record.</summary>
    public void Init()
    {
        var data = QuestionData.Data;
        AnalyzeMgr.SetSexTag(data?.Sex ?? "--");
        AnalyzeMgr.SetAgeTag(data?.Age ?? "--");
    }
}
