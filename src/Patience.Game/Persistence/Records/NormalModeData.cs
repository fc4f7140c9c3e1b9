using System.Text.Json.Serialization;

namespace Patience.Game.Persistence.Records;

/// <summary>Counters of normal play.</summary>
public sealed class NormalModeData : BaseModeData<NormalModeData>
{
    /// <summary>Games started in this session; not stored.</summary>
    [JsonIgnore]
    public int SessionPlayed { get; set; }
}
