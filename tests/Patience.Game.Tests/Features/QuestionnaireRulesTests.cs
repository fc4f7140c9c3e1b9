/*
 * Runs QuestionnaireManager and QuestionnaireHandler on an in-memory package instead of real
 * files. Start installs the file source and the host, creates the manager and initialises it,
 * which loads the manifest and then the questions it names. Tests then change the live day, merge
 * newer content or finish questions. Stored content lives in QuestionnaireData.Data, while
 * manager.Questions is the set being shown, and the two may differ until the next start.
 */
using System.Text;
using Patience.Game.Features.Questionnaire;
using Patience.Game.Persistence.Records;
using Patience.Game.Tests.Frame;
using Patience.Toolkit.Hosting;
using Xunit;

namespace Patience.Game.Tests.Features;

public sealed class QuestionnaireRulesTests : GlobalStateTest
{
    /// <summary>
    /// Stands in for the app package: a path is a dictionary key, a missing one reads as null, and
    /// a folder listing is a plain prefix match.
    /// </summary>
    sealed class Files(Dictionary<string, string> files) : IPackagedFiles
    {
        public bool Exists(string path) => files.ContainsKey(path);

        public byte[]? TryRead(string path) => files.TryGetValue(path, out var text) ? Encoding.UTF8.GetBytes(text) : null;

        public IReadOnlyList<string> List(string folder) => [.. files.Keys.Where(k => k.StartsWith(folder, StringComparison.Ordinal))];
    }

    /// <summary>
    /// The key casing is mixed on purpose of the check: other manifests here write "VersionCode"
    /// and "IsApply", and both spellings have to be read.
    /// </summary>
    const string Manifest = """{"versioncode": 3, "isApply": true, "QuestionnaireId": 7}""";
    /// <summary>
    /// The minimum and maximum are both 3, so day 3 is the one day that fits. Choices is null in
    /// the second item and absent in the third, and both must load as empty lists.
    /// </summary>
    const string Questions = """
        {"QuestionId": 7, "MinLiveDay": 3, "MaxLiveDay": 3,
         "QuestItems": [{"Id": 1, "IsForce": true, "Type": 1, "Question": "<b>Pick</b>", "Choices": ["a", "b"]},
                        {"Id": 2, "Type": 3, "Question": "Why?", "Choices": null},
                        {"Id": 3, "Type": 2, "Question": "Some"}]}
        """;

    /// <summary>
    /// The delegates are set before Create and Init because initialisation reads through them. The
    /// question file is stored under the cleaned language, which is the name the manager looks for.
    /// </summary>
    static QuestionnaireManager Start(string manifest = Manifest, string questions = Questions, string language = "en")
    {
        QuestionnaireManager.Packaged = () => new Files(new()
        {
            ["questionnaire/q_manifest.json"] = manifest,
            [$"questionnaire/question_{QuestionnaireManager.CleanLanguage(language)}_7.json"] = questions,
        });
        // An empty host yields no download address, so the tests depend on the packaged files
        // alone.
        QuestionnaireManager.Host = () => "";
        var manager = QuestionnaireManager.Create();
        manager.Init(false, language);
        return manager;
    }

    [Fact]
    public void The_packaged_questionnaire_is_offered_on_its_live_days_only_and_once()
    {
        using var rig = new FeatureRig();
        var manager = Start();
        Assert.True(QuestionnaireData.Data.UpdatedFromLocal);
        Assert.Equal(3, manager.Questions.QuestItems.Count);
        Assert.Empty(manager.Questions.QuestItems[1].Choices);
        Assert.Empty(manager.Questions.QuestItems[2].Choices);

        GeneralData.Data.LiveDayCount = 2;
        Assert.False(QuestionnaireHandler.IsShowQuestionnaire());
        GeneralData.Data.LiveDayCount = 3;
        Assert.True(QuestionnaireHandler.IsShowQuestionnaire());
        GeneralData.Data.LiveDayCount = 4;
        Assert.False(QuestionnaireHandler.IsShowQuestionnaire());

        // No screen to open: the flow goes on at once, and the questionnaire still counts as offered.
        GeneralData.Data.LiveDayCount = 3;
        var closed = 0;
        QuestionnaireHandler.ShowQuestionnaire(() => closed++);
        Assert.Equal(1, closed);
        // Showing the questionnaire records id 7 as finished, which is why it is refused next
        // although the live day still fits.
        Assert.Equal([7], QuestionnaireData.Data.FinishedQuestions);
        Assert.False(QuestionnaireHandler.IsShowQuestionnaire());
    }

    /// <summary>
    /// The cases are a manifest that does not apply, a questionnaire id of 0, an empty list of
    /// items, JSON cut off midway, and text that is no JSON. Unreadable content must end as nothing
    /// to offer, not as an exception from Start.
    /// </summary>
    [Theory]
    [InlineData("""{"VersionCode": 1, "IsApply": false, "QuestionnaireId": 7}""", Questions)]
    [InlineData("""{"VersionCode": 1, "IsApply": true, "QuestionnaireId": 0}""", Questions)]
    [InlineData(Manifest, """{"QuestionId": 7, "MinLiveDay": 0, "MaxLiveDay": 9, "QuestItems": []}""")]
    [InlineData(Manifest, """{"QuestionId": 7, "QuestItems": [""")]
    [InlineData("not json", Questions)]
    public void Nothing_is_offered_without_an_applying_manifest_and_a_readable_list_of_questions(string manifest, string questions)
    {
        using var rig = new FeatureRig();
        Start(manifest, questions);
        // Day 3 fits the default questions and also the range 0 to 9, so in those cases the live
        // day cannot be the reason for the refusal.
        GeneralData.Data.LiveDayCount = 3;
        Assert.False(QuestionnaireHandler.IsShowQuestionnaire());
    }

    [Fact]
    public void Manifests_replace_the_stored_one_unless_older_and_oversized_files_are_ignored()
    {
        using var rig = new FeatureRig();
        var manager = Start();
        // The stored version is 3: version 2 is dropped, while an equal version 3 replaces it, as
        // the changed IsApply shows.
        manager.MergeManifest("""{"VersionCode": 2, "IsApply": false, "QuestionnaireId": 7}""");
        Assert.True(QuestionnaireData.Data.Manifest.IsApply);
        manager.MergeManifest("""{"VersionCode": 3, "IsApply": false, "QuestionnaireId": 7}""");
        Assert.False(QuestionnaireData.Data.Manifest.IsApply);
        // The padding alone is MaxFileBytes long, so the whole text exceeds the limit. Version 9
        // would otherwise win, which leaves the size as the reason it is ignored.
        manager.MergeManifest("{\"VersionCode\": 9, \"IsApply\": true, \"QuestionnaireId\": 8, \"Pad\": \"" + new string('x', QuestionnaireManager.MaxFileBytes) + "\"}");
        Assert.Equal(3, QuestionnaireData.Data.Manifest.VersionCode);

        // The body is valid in both calls, so only the status decides: 404 leaves questionnaire 7
        // stored, 200 stores questionnaire 8.
        manager.MergeRemoteQuestion(404, Questions.Replace("\"QuestionId\": 7", "\"QuestionId\": 8", StringComparison.Ordinal));
        Assert.Equal(7, QuestionnaireData.Data.Questionnaire.QuestionId);
        manager.MergeRemoteQuestion(200, Questions.Replace("\"QuestionId\": 7", "\"QuestionId\": 8", StringComparison.Ordinal));
        Assert.Equal((8, true), (QuestionnaireData.Data.Questionnaire.QuestionId, QuestionnaireData.Data.Questionnaire.IsFilled));
        // The shown questionnaire changes only at the next start.
        Assert.Equal(7, manager.Questions.QuestionId);
    }

    [Theory]
    [InlineData("https://content.example", "https://content.example/quentoss/questionnaire/release/Android/2/q_manifest.json")]
    [InlineData("http://127.0.0.1:8080", "http://127.0.0.1:8080/quentoss/questionnaire/release/Android/2/q_manifest.json")]
    [InlineData("http://content.example", null)]
    [InlineData("", null)]
    public void Downloads_come_only_over_https_or_from_this_machine(string host, string? url)
    {
        using var rig = new FeatureRig();
        var manager = Start();
        // Replaced after Init, which works because the host is asked for when the address is
        // built.
        QuestionnaireManager.Host = () => host;
        Assert.Equal(url, manager.GetManifestRemoteUrl());
    }

    /// <summary>
    /// Letters are lowered, and dots, slashes and backslashes are removed, so "../../etc" becomes
    /// "etc" and cannot leave the folder. A code with nothing in it falls back to "en".
    /// </summary>
    [Theory]
    [InlineData("EN", "en")]
    [InlineData("pt-BR", "pt-br")]
    [InlineData("../../etc", "etc")]
    [InlineData("a/b\\c", "abc")]
    [InlineData("", "en")]
    public void The_language_enters_a_path_as_letters_digits_and_dashes(string code, string clean)
    {
        using var rig = new FeatureRig();
        var manager = Start(language: code);
        Assert.Equal(clean, manager.LanguageCode);
        Assert.Equal($"questionnaire/question_{clean}_7.json", manager.GetQuestionLocalPath(7));
    }

    [Fact]
    public void Each_answered_question_is_written_to_the_local_event_file()
    {
        using var rig = new FeatureRig();
        var manager = Start();
        var args = manager.Questions.QuestItems.Select(QuestionnaireHandler.ToUiArg).ToList();
        // Type 1 allows one choice and type 3 takes free text, so the second item counts as custom
        // and not as a selection.
        Assert.Equal((true, true, false), (args[0].IsSingleSelection, args[0].IsSelection, args[0].IsCustom));
        Assert.Equal((false, false, true), (args[1].IsSingleSelection, args[1].IsSelection, args[1].IsCustom));
        // The third item lists no choices, yet the chosen indexes 0 and 2 are written as given,
        // joined as "0,2".
        args[2].Selection.AddRange([0, 2]);
        args[1].Answer = "More decks";
        // Finished in reverse order to show that events follow the calls, not the order of the
        // items.
        QuestionnaireHandler.OnFinishedQuestion(args[2]);
        QuestionnaireHandler.OnFinishedQuestion(args[1]);
        var events = rig.Events("questionnaire_finish");
        Assert.Equal(2, events.Count);
        Assert.Contains("0,2", events[0].ToJsonString(), StringComparison.Ordinal);
        Assert.Contains("More decks", events[1].ToJsonString(), StringComparison.Ordinal);
        Assert.Empty(rig.Services.Errors);
    }
}
