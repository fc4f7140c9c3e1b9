using System.Globalization;
using System.Text.Json;

namespace Patience.Game.Services;

/// <summary>Reads JSON objects from the native libraries into plain maps of strings, numbers and truth values.</summary>
public static class JsonValues
{
    /// <summary>Reads a JSON object; throws <see cref="JsonException"/> when the text is not one.</summary>
    public static Dictionary<string, object?> ReadObject(string text)
    {
        using var document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("Not a JSON object.");
        return ToMap(document.RootElement);
    }

    /// <summary>Reads a JSON object, or null when the text is not one.</summary>
    public static Dictionary<string, object?>? TryReadObject(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            return ReadObject(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>A member's text: a string as it stands, a number or truth value in its JSON form; empty when absent.</summary>
    public static string Text(IReadOnlyDictionary<string, object?> map, string key) =>
        map.TryGetValue(key, out var value) ? value switch
        {
            null => "",
            string text => text,
            bool flag => flag ? "true" : "false",
            IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
            var other => other.ToString() ?? "",
        } : "";

    private static Dictionary<string, object?> ToMap(JsonElement element)
    {
        var map = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var property in element.EnumerateObject())
            map[property.Name] = ToValue(property.Value);
        return map;
    }

    private static object? ToValue(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => element.GetString(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Number when element.TryGetInt64(out var whole) => whole,
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.Object => ToMap(element),
        JsonValueKind.Array => element.EnumerateArray().Select(ToValue).ToList(),
        _ => null,
    };
}
