using System.Text.Json.Serialization;

namespace Patience.Desktop.StandIns;

/// <summary>The stand-ins' stored ids, described at build time so that reading them at start-up needs no reflection.</summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class StandInJsonContext : JsonSerializerContext;
