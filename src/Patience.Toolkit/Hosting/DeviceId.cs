using System.Text;

namespace Patience.Toolkit.Hosting;

/// <summary>A random id made once per install and kept in the data folder.</summary>
public static class DeviceId
{
    /// <summary>The file that holds the id.</summary>
    public const string FileName = "device-id";

    /// <summary>Reads the install's id, making and storing a new one when there is none (or it is unreadable).</summary>
    public static string LoadOrCreate(IDataFolder folder, HostLog log)
    {
        try
        {
            if (folder.FileExists(FileName))
            {
                var stored = Encoding.UTF8.GetString(folder.ReadAllBytes(FileName)).Trim();
                if (Guid.TryParseExact(stored, "D", out _))
                    return stored;
            }
        }
        catch (IOException e)
        {
            log.Warning("[DeviceId] Read failed {0}", e.Message);
        }
        var id = Guid.NewGuid().ToString("D");
        try
        {
            folder.WriteAllBytes(FileName, Encoding.UTF8.GetBytes(id));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error("[DeviceId] Write failed {0}", e.Message);
        }
        return id;
    }
}
