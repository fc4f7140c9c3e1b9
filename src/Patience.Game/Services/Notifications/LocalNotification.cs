using System.Text.Json.Serialization;

namespace Patience.Game.Services.Notifications;

/// <summary>A notification of the local-notification library, as it reports an opened one.</summary>
public sealed class LocalNotification
{
    /// <summary>The id that addresses every notification.</summary>
    public const int IDAll = -1;

    /// <summary>The notification's id.</summary>
    [JsonPropertyName("id")] public int Id { get; set; }

    /// <summary>Its user data.</summary>
    [JsonPropertyName("userData")] public Dictionary<string, string>? UserData { get; set; }

    /// <summary>Whether it fires exactly.</summary>
    [JsonPropertyName("isExact")] public bool IsExact { get; set; }

    /// <summary>Whether a tap dismisses it.</summary>
    [JsonPropertyName("autoCancel")] public bool AutoCancel { get; set; }

    /// <summary>The repeat interval.</summary>
    [JsonPropertyName("repeatInterval")] public long RepeatInterval { get; set; }

    /// <summary>The fire date.</summary>
    [JsonPropertyName("fireDate")] public long FireDate { get; set; }

    /// <summary>The text.</summary>
    [JsonPropertyName("alertBody")] public string? AlertBody { get; set; }

    /// <summary>The title.</summary>
    [JsonPropertyName("alertTitle")] public string? AlertTitle { get; set; }

    /// <summary>The large icon.</summary>
    [JsonPropertyName("largeIcon")] public string? LargeIcon { get; set; }

    /// <summary>The small icon.</summary>
    [JsonPropertyName("smallIcon")] public string? SmallIcon { get; set; }

    /// <summary>The tint.</summary>
    [JsonPropertyName("tinker")] public string? Tinker { get; set; }

    /// <summary>Whether it uses a custom layout.</summary>
    [JsonPropertyName("isCustom")] public bool IsCustom { get; set; }

    /// <summary>The custom layout.</summary>
    [JsonPropertyName("customLayout")] public string? CustomLayout { get; set; }

    /// <summary>Whether it shows big.</summary>
    [JsonPropertyName("isBigStyle")] public bool IsBigStyle { get; set; }

    /// <summary>The big picture.</summary>
    [JsonPropertyName("bigPicture")] public string? BigPicture { get; set; }
}
