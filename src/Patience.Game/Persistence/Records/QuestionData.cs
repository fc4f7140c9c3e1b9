/*
 * Holds the new-user question's answers as one record. The single-value setters pass through
 * Change, whereas the two lists are plain properties, so replacing or editing a list does not call
 * it.
 */
using Patience.Game.Persistence.Store;

namespace Patience.Game.Persistence.Records;

/// <summary>The new-user question.</summary>
public sealed class QuestionData : StoreRecord<QuestionData>
{
    /// <summary>Kept.</summary>
    public string? Feedback { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public List<int> Answers { get; set; } = [];

    /// <summary>Kept.</summary>
    public bool HadQuestion { get; set => Change(ref field, value); }

    /// <summary>The answered sex, "--" when unknown.</summary>
    public string? Sex { get; set => Change(ref field, value); } = "--";

    /// <summary>The answered age, "--" when unknown.</summary>
    public string? Age { get; set => Change(ref field, value); } = "--";

    /// <summary>Kept.</summary>
    public List<string> StrAnswers { get; set; } = [];

    /// <summary>Kept.</summary>
    public bool HasNewUserQuestion { get; set => Change(ref field, value); }

    /// <summary>Fresh-install values.</summary>
    public override void Reset()
    {
        // Feedback has no initializer, so it is null until set.
        Feedback = "";
        // Eight zero entries, where the property initializer gives an empty list, so index access
        // relies on Reset or stored data.
        Answers = [0, 0, 0, 0, 0, 0, 0, 0];
        HadQuestion = false;
        Sex = "--";
        Age = "--";
        StrAnswers = [];
        HasNewUserQuestion = false;
    }
}
