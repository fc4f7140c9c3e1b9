using System.Text.Json.Serialization;

namespace Patience.Game.Frame.Launch;

/// <summary>The launch settings' shape, described at build time so that reading them at start-up needs no reflection.</summary>
[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true)]
[JsonSerializable(typeof(LaunchSettings))]
internal sealed partial class LaunchSettingsContext : JsonSerializerContext;
