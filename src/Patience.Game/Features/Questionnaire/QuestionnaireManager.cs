using System.Text;
using System.Text.Json;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Bundles;
using Patience.Game.Persistence.Records;
using Patience.Toolkit.Hosting;
using Patience.Toolkit.Net;

namespace Patience.Game.Features.Questionnaire;

/// <summary>
/// Which questionnaire is on offer: merges the packaged manifest and questionnaire on the first start, then the
/// content server's copies, into the saved record, and answers whether one can be shown.
/// </summary>
public sealed class QuestionnaireManager
{
    /// <summary>The packaged copies' folder.</summary>
    public const string LocalFolder = "questionnaire/";

    /// <summary>The manifest's file name.</summary>
    public const string ManifestFile = "q_manifest.json";

    /// <summary>Seconds a download may take.</summary>
    public const int RequestTimeout = 5;

    /// <summary>The largest file accepted; anything larger is ignored.</summary>
    public const int MaxFileBytes = 64 * 1024;

    /// <summary>The format version of the remote files.</summary>
    public const int FormatVersion = 2;

    /// <summary>The platform segment of the remote addresses.</summary>
    public const string Platform = "Android";

    const int Ok = 200;
    const string RemoteFolder = "/quentoss/questionnaire/{0}/{1}/{2}/";
    const string DefaultLanguage = "en";

    static readonly JsonSerializerOptions ReadOptions = new() { PropertyNameCaseInsensitive = true };

    bool _isDebug;

    QuestionnaireManager()
    {
    }

    /// <summary>The single instance.</summary>
    public static QuestionnaireManager? Instance { get; private set; }

    /// <summary>The content server's base address; empty means no request is made.</summary>
    public static Func<string> Host { get; set; } = () => BundleManager.Instance?.DataManager.Settings.Host ?? "";

    /// <summary>Where the packaged copies are read.</summary>
    public static Func<IPackagedFiles?> Packaged { get; set; } = () => ResManager.Packaged;

    /// <summary>The questionnaire that decides showing.</summary>
    public RemoteQuestionnaire Questions { get; set; } = new();

    /// <summary>The manifest that decides showing.</summary>
    public RemoteQuestManifest Manifest { get; set; } = new();

    /// <summary>The language of the questionnaire files, letters, digits and "-" only.</summary>
    public string LanguageCode { get; private set; } = DefaultLanguage;

    static QuestionnaireData Store => QuestionnaireData.Data;

    /// <summary>Makes the instance.</summary>
    public static QuestionnaireManager Create() => Instance = new QuestionnaireManager();

    /// <summary>Forgets the instance and the server address.</summary>
    public static void Reset()
    {
        Instance = null;
        Host = () => BundleManager.Instance?.DataManager.Settings.Host ?? "";
        Packaged = () => ResManager.Packaged;
    }

    /// <summary>Takes the saved files, then reads the packaged ones on the first start and asks the server for newer ones.</summary>
    public void Init(bool isDebug, string? languageCode)
    {
        _isDebug = isDebug;
        SyncMetaAndData();
        LanguageCode = CleanLanguage(languageCode);
        if (Store.UpdatedFromLocal)
        {
            UpdateFromRemote();
            return;
        }
        Store.UpdatedFromLocal = true;
        UpdateFromLocal();
    }

    /// <summary>Whether the saved questionnaire is the manifest's, applies and has questions.</summary>
    public bool HasQuestionnaire() =>
        Manifest.IsApply && Manifest.QuestionnaireId == Questions.QuestionId && Store.Questionnaire.IsFilled && Store.Questionnaire.QuestItems.Count > 0;

    /// <summary>Whether the questionnaire (the shown one by default) was offered already; id 0 always counts as done.</summary>
    public bool IsComplete(int? id = null)
    {
        var which = id ?? Questions.QuestionId;
        return which == 0 || Store.FinishedQuestions.Contains(which);
    }

    /// <summary>Records the questionnaire as offered.</summary>
    public void FinishedQuestionnaire(int id)
    {
        if (Store.FinishedQuestions.Contains(id))
            return;
        Store.FinishedQuestions.Add(id);
        Store.IsDirty = true;
    }

    /// <summary>The saved files decide showing again.</summary>
    public void SyncMetaAndData()
    {
        Questions = Store.Questionnaire;
        Manifest = Store.Manifest;
    }

    /// <summary>The packaged manifest, then the packaged questionnaire when still open; then the server.</summary>
    public void UpdateFromLocal()
    {
        MergeManifest(ReadPackaged(LocalFolder + ManifestFile));
        var id = Store.Manifest.QuestionnaireId;
        if (!IsComplete(id) && Parse<RemoteQuestionnaire>(ReadPackaged(GetQuestionLocalPath(id))) is { } local)
        {
            local.IsFilled = true;
            Store.Questionnaire = local;
            Questions = local;
            Store.IsDirty = true;
        }
        Manifest = Store.Manifest;
        UpdateFromRemote();
    }

    /// <summary>Asks the server for its manifest and, when it names another questionnaire, for that one.</summary>
    public void UpdateFromRemote()
    {
        if (GetManifestRemoteUrl() is not { } url)
            return;
        NetworkManager.RequestJsonData(url, OnRemoteManifest, RequestTimeout);
    }

    /// <summary>Merges a manifest text; an empty, unreadable or older one changes nothing.</summary>
    public void MergeManifest(string? text)
    {
        if (Parse<RemoteQuestManifest>(text) is not { } manifest || manifest.VersionCode < Store.Manifest.VersionCode)
            return;
        Store.Manifest = manifest;
        Store.IsDirty = true;
    }

    /// <summary>Merges a downloaded questionnaire text into the record (not into <see cref="Questions"/>).</summary>
    public void MergeRemoteQuestion(long code, string? text)
    {
        if (code != Ok || Parse<RemoteQuestionnaire>(text) is not { } remote)
            return;
        remote.IsFilled = true;
        Store.Questionnaire = remote;
        Store.IsDirty = true;
    }

    /// <summary>The server's manifest address; none without an allowed server.</summary>
    public string? GetManifestRemoteUrl() => RemoteUrl(ManifestFile);

    /// <summary>The server's address of a questionnaire in the current language.</summary>
    public string? GetQuestionRemoteUrl(int id) => RemoteUrl(QuestionFile(id));

    /// <summary>The packaged path of a questionnaire in the current language.</summary>
    public string GetQuestionLocalPath(int id) => LocalFolder + QuestionFile(id);

    /// <summary>"release", or "debug" in a debug build.</summary>
    public string GetMode() => _isDebug ? "debug" : "release";

    /// <summary>A language code reduced to what may enter a path: letters, digits and "-", lower case; English when nothing is left.</summary>
    public static string CleanLanguage(string? code)
    {
        var clean = new StringBuilder();
        foreach (var c in code ?? "")
        {
            if (char.IsAsciiLetterOrDigit(c) || c == '-')
                clean.Append(char.ToLowerInvariant(c));
        }
        return clean.Length > 0 ? clean.ToString() : DefaultLanguage;
    }

    void OnRemoteManifest(long code, string body)
    {
        if (code != Ok)
            return;
        MergeManifest(body);
        var id = Store.Manifest.QuestionnaireId;
        if (id != Questions.QuestionId && GetQuestionRemoteUrl(id) is { } url)
        {
            NetworkManager.RequestJsonData(url, (c, text) =>
            {
                MergeRemoteQuestion(c, text);
                AfterRemote();
            }, RequestTimeout);
            return;
        }
        AfterRemote();
    }

    void AfterRemote()
    {
        if (!HasQuestionnaire())
            SyncMetaAndData();
    }

    string QuestionFile(int id) => $"question_{LanguageCode}_{id}.json";

    // Only https, or http on this machine, carries questionnaires.
    string? RemoteUrl(string file)
    {
        if (!WebClient.IsAllowedBaseAddress(Host(), out var host))
            return null;
        var folder = string.Format(System.Globalization.CultureInfo.InvariantCulture, RemoteFolder, GetMode(), Platform, FormatVersion);
        return host.ToString().TrimEnd('/') + folder + file;
    }

    static string? ReadPackaged(string path) =>
        Packaged()?.TryRead(path) is { Length: > 0 and <= MaxFileBytes } bytes ? Encoding.UTF8.GetString(bytes) : null;

    static T? Parse<T>(string? text) where T : class
    {
        if (string.IsNullOrWhiteSpace(text) || Encoding.UTF8.GetByteCount(text) > MaxFileBytes)
            return null;
        try
        {
            var value = JsonSerializer.Deserialize<T>(text, ReadOptions);
            (value as RemoteQuestionnaire)?.Repair();
            return value;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
