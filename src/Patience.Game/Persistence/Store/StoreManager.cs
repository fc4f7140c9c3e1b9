using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Patience.Game.Persistence.Records;
using Patience.Toolkit.Hosting;

namespace Patience.Game.Persistence.Store;

/// <summary>
/// Owns every saved record. Reads the save file once when created and writes it whole on <see cref="Save"/>,
/// or on a worker thread with <see cref="SaveInBackground"/>. Each write keeps the save it replaces as
/// <see cref="PreviousName"/>. A save that can't be read or decoded is set aside under another name before
/// anything can overwrite it, and the previous copy is read in its place.
/// </summary>
public sealed class StoreManager
{
    /// <summary>The save file's name in the data folder.</summary>
    public const string SaveByteName = "StoreByte";

    /// <summary>The member that holds the file's version.</summary>
    public const string VersionKey = "version";

    /// <summary>The version written.</summary>
    public const int VersionCode = 7;

    /// <summary>Leading characters skipped when reading.</summary>
    public const int StartIndex = 1;

    /// <summary>The last good save before the current one, kept beside it.</summary>
    public const string PreviousName = SaveByteName + ".previous";

    /// <summary>The suffix of the temporary file a save is written to before it is renamed.</summary>
    public const string TempSuffix = ".tmp";

    const string DamagedSuffix = ".damaged-";
    const int LetterCount = 26;

    static readonly int[] DeleteDeskBg = [2, 4, 18];
    static readonly int[] DeleteDeskBack = [6, 8, 12, 19, 20];
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    static int s_readerStarted;

    readonly IDataFolder _folder;
    readonly JsonSerializerOptions _settings;
    readonly List<KeyValuePair<Type, IStoreData>> _dataDict = [];
    readonly SaveWriter _writer;
    bool _damaged;

    // Frame thread: the text of the last save handed to the writer (null when unknown or not written), and the
    // reason of the last failure logged, so that a disk that stays full is logged once and not every second.
    string? _lastJson;
    string? _loggedFailure;

    StoreManager(IDataFolder folder)
    {
        _folder = folder;
        _writer = new SaveWriter(folder);
        _settings = SaveJson.CreateOptions(StoreEnvironment.Time.LocalTimeZone);
    }

    /// <summary>The single store, while it exists.</summary>
    public static StoreManager? Instance { get; private set; }

    /// <summary>Receives the save store's analytics state ("clear_data" when there was no save file).</summary>
    public static Action<string>? DataStorageReported { get; set; }

    /// <summary>Told, with the reason, whenever a save was not written, so the player can be warned.</summary>
    public static Action<string>? SaveFailed { get; set; }

    /// <summary>Runs first in every save, to copy the running game into its record.</summary>
    public static Action? BeforeEncode { get; set; }

    /// <summary>Where the damaged save was set aside in this run, if it was.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>Whether saving is refused in this run because a damaged save could not be set aside.</summary>
    public bool IsSaveBlocked { get; private set; }

    /// <summary>The version the file was read with (0 without one).</summary>
    public int ReadVersion { get; private set; }

    /// <summary>Whether the save could not be read and the previous copy was read in its place.</summary>
    public bool IsRestored { get; private set; }

    /// <summary>When the previous copy that was read in place of the save was written (UTC), when that is known.</summary>
    public DateTime? RestoredFrom { get; private set; }

    /// <summary>Why the last save written at once (<see cref="Save"/>) failed; null when it was written.</summary>
    public string? LastSaveFailure { get; private set; }

    /// <summary>Creates the store: reads, decodes and migrates the save file, so every record class has its live record.</summary>
    public static StoreManager Create(IDataFolder folder)
    {
        var store = new StoreManager(folder);
        Instance = store;
        store.Load();
        return store;
    }

    /// <summary>
    /// Starts readying the save reader on another thread. The first read of each record class compiles and
    /// learns the code for its members, most of the time a save takes to read; a host that calls this first,
    /// while it opens its window, finds much of that done when it reads the save. Nothing is read from the data folder.
    /// </summary>
    public static void PrepareReader()
    {
        if (Interlocked.Exchange(ref s_readerStarted, 1) == 0)
            Task.Run(ReadFreshRecords);
    }

    // Every record class written fresh and read back, on options of its own: the store's reads then find the
    // code made. The records are new ones that nothing else sees.
    static void ReadFreshRecords()
    {
        try
        {
            var settings = SaveJson.CreateOptions(TimeZoneInfo.Utc);
            foreach (var type in StoreRecords.Types)
            {
                var info = settings.GetTypeInfo(type);
                var node = JsonSerializer.SerializeToNode(StoreRecords.Create(type), info);
                SaveJson.StripNullMembers(node);
                node.Deserialize(info);
            }
        }
        catch (Exception)
        {
            // Only a head start: the real read reports its own failure.
        }
    }

    /// <summary>
    /// Writes the whole file now, after any save still being written; false (and a log line) when it was not
    /// written. The quit, pause, game-start and win saves come here.
    /// </summary>
    public bool Save()
    {
        ReportBackgroundOutcomes();
        BeforeEncode?.Invoke();
        var json = Encode();
        if (IsSaveBlocked)
        {
            LastSaveFailure = BlockedReason;
            ReportFailure(BlockedReason);
            return false;
        }
        var text = Pack(json, StoreEnvironment.Random);
        LastSaveFailure = _writer.Write(_writer.Take(), text);
        if (LastSaveFailure is { } failure)
        {
            _lastJson = null;
            ReportFailure(failure);
            return false;
        }
        _lastJson = json;
        _loggedFailure = null;
        return true;
    }

    /// <summary>
    /// Takes the save on this thread and writes it on a worker, unless nothing changed since the last save.
    /// The records are read here, so the save is one consistent moment of play; the file work is done
    /// elsewhere, and its failure is told on a later frame by <see cref="ReportBackgroundOutcomes"/>.
    /// </summary>
    public void SaveInBackground()
    {
        ReportBackgroundOutcomes();
        if (IsSaveBlocked)
        {
            ReportFailure(BlockedReason);
            return;
        }
        BeforeEncode?.Invoke();
        var json = Encode();
        if (json == _lastJson)
            return;
        _lastJson = json;
        // The leading letter means nothing; it is not drawn from the rules' generator, so that how often the
        // game saves never changes a deal.
        _writer.WriteLater(_writer.Take(), Pack(json, Random.Shared));
    }

    /// <summary>Logs and tells the failures of the worker's saves; a failed save is taken again at the next chance.</summary>
    public void ReportBackgroundOutcomes()
    {
        while (_writer.TryTakeOutcome(out var failure))
        {
            if (failure is null)
            {
                _loggedFailure = null;
                continue;
            }
            _lastJson = null;
            ReportFailure(failure);
        }
    }

    /// <summary>Waits until every save handed to the worker is on disk (or has failed).</summary>
    public void WaitForWrites() => _writer.WaitIdle();

    /// <summary>Clears every record's live instance and the store itself, once the save being written is down.</summary>
    public void Destroy()
    {
        _writer.WaitIdle();
        Clear();
        if (Instance == this)
            Instance = null;
    }

    const string BlockedReason = "the unreadable save could not be kept aside";

    static byte[] Pack(string json, Random random)
    {
        var letter = (char)('A' + random.Next(LetterCount));
        return Encoding.UTF8.GetBytes(letter + Convert.ToBase64String(Encoding.UTF8.GetBytes(json)));
    }

    void ReportFailure(string reason)
    {
        if (reason != _loggedFailure)
            PersistenceLog.Error(reason == BlockedReason ? "[StoreManager] Save refused: {0}" : "[StoreManager] Save data failed {0}", reason);
        _loggedFailure = reason;
        SaveFailed?.Invoke(reason);
    }

    /// <summary>Builds the file's JSON text from the live records.</summary>
    public string Encode()
    {
        var root = new JsonObject { [VersionKey] = VersionCode };
        foreach (var (type, record) in _dataDict)
            root[type.Name] = JsonSerializer.SerializeToNode(record, _settings.GetTypeInfo(type));
        return root.ToJsonString(_settings);
    }

    // The save, or the previous copy where the save is missing or damaged and the copy reads whole. Only with
    // neither is it a fresh start.
    void Load()
    {
        var hasSave = _folder.FileExists(SaveByteName);
        var hasPrevious = _folder.FileExists(PreviousName);
        if (!hasSave && !hasPrevious)
            DataStorageReported?.Invoke("clear_data");
        var save = ReadJsonText(SaveByteName, out var saveBytes);
        Decode(save);
        var saveDamaged = _damaged;
        // An empty save is a fresh start only when there is no copy: beside one, it was damaged.
        if (!hasSave || saveDamaged || saveBytes is { Length: 0 })
        {
            saveDamaged |= hasPrevious && saveBytes is { Length: 0 };
            if (hasPrevious && TryRestorePrevious())
            {
                _damaged = saveDamaged;
                SetAsideIfDamaged(SaveByteName);
                return;
            }
            // No good copy either: the save is read as far as it goes, as it always was.
            if (hasPrevious)
            {
                SetAsideIfDamaged(PreviousName);
                Decode(save);
            }
            _damaged = saveDamaged;
        }
        SetAsideIfDamaged(SaveByteName);
        if (!_damaged)
            _writer.Know(saveBytes, null);
    }

    bool TryRestorePrevious()
    {
        _damaged = false;
        var json = ReadJsonText(PreviousName, out var bytes);
        Decode(json);
        if (_damaged || bytes is null)
            return false;
        IsRestored = true;
        RestoredFrom = _folder.LastWriteTimeUtc(PreviousName);
        _writer.Know(bytes, bytes);
        PersistenceLog.Error("[StoreManager] The save could not be read; the previous copy of {0:u} was read in its place", RestoredFrom);
        return true;
    }

    string ReadJsonText(string name, out byte[]? bytes)
    {
        bytes = null;
        if (!_folder.FileExists(name))
            return "";
        try
        {
            bytes = _folder.ReadAllBytes(name);
        }
        catch (Exception e)
        {
            PersistenceLog.Error("[StoreManager] Read data failed {0}", e.Message);
            _damaged = true;
            return "";
        }
        var text = Encoding.UTF8.GetString(bytes);
        if (text.Length == 0)
            return "";
        try
        {
            return StrictUtf8.GetString(Convert.FromBase64String(text[StartIndex..]));
        }
        catch (Exception e) when (e is FormatException or DecoderFallbackException)
        {
            PersistenceLog.Error("[StoreManager] Decode data failed {0}", e.Message);
            _damaged = true;
            return "";
        }
    }

    void Decode(string json)
    {
        Clear();
        var root = ParseRoot(json);
        ReadVersion = TakeVersion(root);
        foreach (var type in StoreRecords.Types)
        {
            var record = ReadRecord(type, root);
            record.Token(record);
            _dataDict.Add(new KeyValuePair<Type, IStoreData>(type, record));
        }
        LateUpdateData(ReadVersion);
    }

    JsonObject ParseRoot(string json)
    {
        if (json.Length == 0)
            return [];
        try
        {
            if (JsonNode.Parse(json) is JsonObject root)
            {
                // Member names are indexed on first look-up, which is where duplicates are found.
                _ = root.ContainsKey(VersionKey);
                return root;
            }
            throw new JsonException("The save is not a JSON object.");
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            PersistenceLog.Error("[StoreManager] Decode data failed {0}", e.Message);
            _damaged = true;
            return [];
        }
    }

    int TakeVersion(JsonObject root)
    {
        if (!root.Remove(VersionKey, out var node) || node is null)
            return 0;
        if (node is JsonValue value && value.TryGetValue<int>(out var version))
            return version;
        PersistenceLog.Error("[StoreManager] Decode data failed {0}", "the version is not an integer");
        _damaged = true;
        return 0;
    }

    IStoreData ReadRecord(Type type, JsonObject root)
    {
        root.Remove(type.Name, out var node);
        if (node is not null)
        {
            try
            {
                SaveJson.StripNullMembers(node);
                var storedFlag = (node as JsonObject)?["IsDirty"] is JsonValue flag && flag.TryGetValue<bool>(out var dirty) ? dirty : (bool?)null;
                if (node.Deserialize(_settings.GetTypeInfo(type)) is IStoreData read)
                {
                    // The setters mark what they store; the flag itself reads back as stored, or as constructed.
                    read.IsDirty = StoresDirtyFlag(type) && storedFlag is { } stored ? stored : StoreRecords.Create(type).IsDirty;
                    AfterRead(read);
                    return read;
                }
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException or FormatException or InvalidCastException or ArgumentException)
            {
                PersistenceLog.Error("[StoreManager] Decode record {0} failed {1}", type.Name, e.Message);
                _damaged = true;
            }
        }
        var fresh = StoreRecords.Create(type);
        fresh.Reset();
        return fresh;
    }

    readonly Dictionary<Type, bool> _storesDirtyFlag = [];

    bool StoresDirtyFlag(Type type)
    {
        if (!_storesDirtyFlag.TryGetValue(type, out var stores))
        {
            stores = JsonSerializer.SerializeToNode(StoreRecords.Create(type), _settings.GetTypeInfo(type)) is JsonObject obj && obj.ContainsKey("IsDirty");
            _storesDirtyFlag[type] = stores;
        }
        return stores;
    }

    static void AfterRead(IStoreData record) => (record as IReadRepair)?.AfterRead();

    void Clear()
    {
        foreach (var (_, record) in _dataDict)
            record.Token(null);
        _dataDict.Clear();
    }

    /// <summary>Brings records of older file versions up to date.</summary>
    void LateUpdateData(int version)
    {
        if (version <= 2)
            UpdateDeskData();
        if (version <= 5)
            UpdateScreenOrient();
        if (version <= 6)
            UpdateStatisticsData();
    }

    static void UpdateDeskData()
    {
        var settings = SettingsData.Data;
        if (DeleteDeskBg.Contains(settings.DeskBgIndex))
            settings.DeskBgIndex = 1;
        if (DeleteDeskBack.Contains(settings.DeskBackIndex))
            settings.DeskBackIndex = 1;
    }

    static void UpdateScreenOrient()
    {
        if (SettingsData.Data.OrientType == OrientType.Portrait)
            SettingsData.Data.OrientType = OrientType.Auto;
    }

    // The per-mode records hold no move totals, so the total is estimated from the best.
    static void UpdateStatisticsData()
    {
        var d1 = Draw1Statistics.Data;
        var d3 = Draw3Statistics.Data;
        var stats = StatisticsData.Data;
        stats.TotalWins = d1.GamesWon + d3.GamesWon;
        stats.TotalWinningTime = d1.AvgWinningTime * d1.GamesWon + d3.AvgWinningTime * d3.GamesWon;
        stats.CurrentWinningStreak = Math.Max(d1.CurrentWinningStreak, d3.CurrentWinningStreak);
        stats.BestWinningStreak = Math.Max(d1.LongestWinningStreak, d3.LongestWinningStreak);
        stats.BestWinningTime = CheckBestData(d1.ShortestWinningTime, d3.ShortestWinningTime);
        stats.BestWinningMoves = CheckBestData(d1.FewestWinningMoves, d3.FewestWinningMoves);
        var factor = 1.1 + StoreEnvironment.Random.NextDouble() * 0.3;
        stats.TotalWinningMoves = stats.TotalWins * (long)(factor * stats.BestWinningMoves);
    }

    /// <summary>The smaller of two bests when both are set, else the one that is set, else 0.</summary>
    public static int CheckBestData(int a, int b) => (a, b) switch
    {
        (not 0, not 0) => Math.Min(a, b),
        (not 0, _) => a,
        _ => b,
    };

    // A damaged previous copy is set aside too, as the next save would overwrite it, but it blocks nothing: the
    // save itself is what matters.
    void SetAsideIfDamaged(string file)
    {
        if (!_damaged || !_folder.FileExists(file))
            return;
        var baseName = file + DamagedSuffix + StoreEnvironment.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var name = baseName;
        for (var n = 2; _folder.FileExists(name); n++)
            name = baseName + "-" + n;
        try
        {
            _folder.Move(file, name);
            if (file == SaveByteName)
                SetAsidePath = name;
            PersistenceLog.Error("[StoreManager] The unreadable save was kept as {0}", name);
        }
        catch (Exception e)
        {
            IsSaveBlocked |= file == SaveByteName;
            PersistenceLog.Error("[StoreManager] Keeping the unreadable save failed {0}; it is not overwritten in this run", e.Message);
        }
    }
}
