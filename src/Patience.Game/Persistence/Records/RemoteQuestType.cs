namespace Patience.Game.Persistence.Records;

/// <summary>How a questionnaire question is answered.</summary>
public enum RemoteQuestType
{
    None = 0,
    Radio = 1,
    Option = 2,
    TextArea = 3,
}
