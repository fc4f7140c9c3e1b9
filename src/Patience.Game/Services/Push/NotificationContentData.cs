using System.Text.Json.Serialization;

namespace Patience.Game.Services.Push;

/// <summary>One text of a notification: title, content and large icon.</summary>
public sealed class NotificationContentData(string title, string content)
{
    /// <summary>The title.</summary>
    [JsonPropertyName("title")] public string Title { get; set; } = title;

    /// <summary>The content.</summary>
    [JsonPropertyName("content")] public string Content { get; set; } = content;

    /// <summary>The large icon, or null.</summary>
    [JsonPropertyName("largeIcon")] public string? LargeIcon { get; set; }

    /// <summary>Sets the large icon.</summary>
    public NotificationContentData SetLargeIcon(string icon)
    {
        LargeIcon = icon;
        return this;
    }
}
