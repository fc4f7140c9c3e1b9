using System.Text.Json.Serialization;

namespace Patience.Game.Services.Push;

/// <summary>One local notification handed to the push library.</summary>
public sealed class NotificationData(string id, long alarmTime, bool isRepeat, long repeatInterval, Dictionary<string, NotificationContentData> contentMap)
{
    /// <summary>Never disturbed.</summary>
    public const int DISTURB_TYPE_NONE = 0;

    /// <summary>Not shown again the same day.</summary>
    public const int DISTURB_TYPE_TODAY = 1;

    /// <summary>Not shown again within a day.</summary>
    public const int DISTURB_TYPE_TWENTY_FOUR_HOURS = 2;

    /// <summary>The notification's id.</summary>
    [JsonPropertyName("id")] public string Id { get; set; } = id;

    /// <summary>The first alarm, milliseconds since 1970-01-01 UTC.</summary>
    [JsonPropertyName("alarmTime")] public long AlarmTime { get; set; } = alarmTime;

    /// <summary>Whether it repeats.</summary>
    [JsonPropertyName("isRepeat")] public bool IsRepeat { get; set; } = isRepeat;

    /// <summary>The repeat interval in milliseconds.</summary>
    [JsonPropertyName("repeatInterval")] public long RepeatInterval { get; set; } = repeatInterval;

    /// <summary>The texts to choose from, by translation key.</summary>
    [JsonPropertyName("contentMap")] public Dictionary<string, NotificationContentData> ContentMap { get; set; } = contentMap;

    /// <summary>When it may not disturb.</summary>
    [JsonPropertyName("disturbType")] public int DisturbType { get; set; }

    /// <summary>Sets the disturb type.</summary>
    public NotificationData SetDisturbType(int type)
    {
        DisturbType = type;
        return this;
    }
}
