using System.Text.Json.Serialization;
using Patience.Game.Persistence.Store;

namespace Patience.Game.Persistence.Records;

/// <summary>The remote questionnaires.</summary>
public sealed class QuestionnaireData : StoreRecord<QuestionnaireData>
{
    /// <summary>Makes a record marked changed, as stored records always are.</summary>
    public QuestionnaireData() => IsDirty = true;

    [JsonInclude, JsonPropertyName("IsDirty")]
    internal bool StoredIsDirty { get => IsDirty; set => IsDirty = value; }

    /// <summary>Ids of the questionnaires finished.</summary>
    public List<int> FinishedQuestions { get; set; } = [];

    /// <summary>Kept.</summary>
    public RemoteQuestManifest Manifest { get; set; } = new();

    /// <summary>The questionnaire on offer.</summary>
    public RemoteQuestionnaire Questionnaire { get; set; } = new();

    /// <summary>The packaged questionnaire was merged in.</summary>
    public bool UpdatedFromLocal { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public bool HasShowCustomQuestionnaire { get; set => Change(ref field, value); }

    /// <summary>Fresh-install values.</summary>
    public override void Reset()
    {
        FinishedQuestions = [];
        Manifest = new RemoteQuestManifest();
        Questionnaire = new RemoteQuestionnaire();
        UpdatedFromLocal = false;
        HasShowCustomQuestionnaire = false;
        IsDirty = true;
    }

    internal override void AfterRead() => Questionnaire.Repair();
}
