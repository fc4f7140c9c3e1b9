using System.Text;
using System.Text.Json;
using Patience.Toolkit.Hosting;

namespace Patience.Desktop.StandIns;

/// <summary>
/// The random ids the native libraries would keep: the analytics UUID, the user id, the maker's id and the
/// experiment group. Made once, stored in the data folder, and the same on every later launch.
/// </summary>
public sealed class StandInIds
{
    /// <summary>The file in the data folder.</summary>
    public const string FileName = "native-ids.json";

    private readonly IDataFolder _folder;
    private readonly HostLog _log;
    private readonly Dictionary<string, string> _ids;

    /// <summary>Reads the stored ids.</summary>
    public StandInIds(IDataFolder folder, HostLog log)
    {
        _folder = folder;
        _log = log;
        _ids = Read();
    }

    /// <summary>The id under the name, made and stored on first use by <paramref name="make"/>.</summary>
    public string Get(string name, Func<string> make)
    {
        lock (_ids)
        {
            if (_ids.TryGetValue(name, out var id) && id.Length > 0)
                return id;
            _ids[name] = id = make();
            Write();
            return id;
        }
    }

    /// <summary>A new random GUID text.</summary>
    public static string NewGuid() => Guid.NewGuid().ToString("D");

    private Dictionary<string, string> Read()
    {
        try
        {
            if (_folder.FileExists(FileName))
                return JsonSerializer.Deserialize(_folder.ReadAllBytes(FileName), StandInJsonContext.Default.DictionaryStringString) ?? [];
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            _log.Warning("[StandInIds] Read failed {0}", e.Message);
        }
        return [];
    }

    private void Write()
    {
        try
        {
            _folder.WriteAllBytes(FileName, Encoding.UTF8.GetBytes(JsonSerializer.Serialize(_ids, StandInJsonContext.Default.DictionaryStringString)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error("[StandInIds] Write failed {0}", e.Message);
        }
    }
}
