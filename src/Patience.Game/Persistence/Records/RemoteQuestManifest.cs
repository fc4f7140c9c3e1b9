namespace Patience.Game.Persistence.Records;

/// <summary>The stored form of the questionnaire manifest.</summary>
public sealed class RemoteQuestManifest
{
    /// <summary>The manifest's revision.</summary>
    public int VersionCode { get; set; }

    /// <summary>Whether a questionnaire is on offer.</summary>
    public bool IsApply { get; set; }

    /// <summary>The questionnaire on offer.</summary>
    public int QuestionnaireId { get; set; }
}
