/*
 * Builds an AnimationClip from JSON text in a single pass and keeps no state between calls. Read
 * parses the text and hands the root to ReadClip, which creates the clip from its name and wrap
 * mode, then adds tracks, events and an explicit length. Required and ReadEnum do the lookups and
 * throw FormatException themselves, while wrong JSON kinds surface as InvalidOperationException
 * and are translated in Read.
 */
using System.Globalization;
using System.Text.Json;
using Patience.Toolkit.Motion;

namespace Patience.Toolkit.Animation;

/// <summary>
/// Reads a clip from its JSON form:
/// <c>{"name": "Collected", "wrap": "Once", "length": 0.5,
///   "tracks": [{"path": "Face", "property": "ScaleX", "keys": [[0, 1], [0.25, 1.2, 0, 0], [0.5, 1]]},
///              {"path": "Face", "property": "Sprite", "sprites": [[0, "glow_1"], [0.2, "glow_2"]]}],
///   "events": [{"time": 0.5, "method": "OnCollected", "argument": "gold"}]}</c>.
/// A key is [time, value] (flat tangents) or [time, value, in-tangent, out-tangent]; "length" is optional.
/// </summary>
public static class ClipReader
{
    /// <summary>Parses a clip; a malformed clip throws <see cref="FormatException"/> naming the fault.</summary>
    public static AnimationClip Read(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            using var document = JsonDocument.Parse(json);
            // The clip must be complete before this returns, because the document is disposed on
            // the way out and its elements can't be read afterwards.
            return ReadClip(document.RootElement);
        }
        catch (JsonException e)
        {
            throw new FormatException($"Clip is not valid JSON: {e.Message}", e);
        }
        catch (InvalidOperationException e)
        {
            // JsonElement throws this when a value is asked for as another kind, such as GetString
            // on a number or EnumerateArray on an object.
            throw new FormatException($"Clip has a value of the wrong kind: {e.Message}", e);
        }
    }

    static AnimationClip ReadClip(JsonElement root)
    {
        var name = Required(root, "name").GetString();
        if (string.IsNullOrEmpty(name))
            throw new FormatException("Clip has no name.");
        var clip = new AnimationClip(name, ReadEnum<ClipWrapMode>(root, "wrap", ClipWrapMode.Once));
        if (root.TryGetProperty("tracks", out var tracks))
        {
            foreach (var track in tracks.EnumerateArray())
                clip.Add(ReadTrack(track, name));
        }
        // Events may be listed in any order, since Add inserts each by time; those with equal
        // times keep their listed order.
        if (root.TryGetProperty("events", out var events))
        {
            foreach (var item in events.EnumerateArray())
                clip.Add(ReadEvent(item, name));
        }
        // Set only when present, so that otherwise Length still follows the last key or event. A
        // negative number becomes 0 in the setter.
        if (root.TryGetProperty("length", out var length))
            clip.Length = length.GetSingle();
        return clip;
    }

    static ClipTrack ReadTrack(JsonElement track, string clip)
    {
        var path = track.TryGetProperty("path", out var p) ? p.GetString() ?? "" : "";
        // The null fallback makes the property mandatory. It also decides which array is read:
        // "sprites" for Sprite, "keys" for the rest.
        var property = ReadEnum<ClipProperty>(track, "property", null);
        if (property == ClipProperty.Sprite)
        {
            var sprites = new List<ClipTrack.SpriteKey>();
            foreach (var key in Required(track, "sprites").EnumerateArray())
                sprites.Add(new ClipTrack.SpriteKey(key[0].GetSingle(), key[1].GetString() ?? ""));
            return new ClipTrack(path, sprites);
        }
        var curve = new Curve();
        foreach (var key in Required(track, "keys").EnumerateArray())
            curve.Add(ReadKey(key, clip, path));
        return new ClipTrack(path, property, curve);
    }

    static Keyframe ReadKey(JsonElement key, string clip, string path) => key.GetArrayLength() switch
    {
        2 => new Keyframe(key[0].GetSingle(), key[1].GetSingle()),
        4 => new Keyframe(key[0].GetSingle(), key[1].GetSingle(), key[2].GetSingle(), key[3].GetSingle()),
        _ => throw new FormatException($"Clip {clip}: a key of \"{path}\" needs 2 or 4 numbers."),
    };

    static ClipEvent ReadEvent(JsonElement item, string clip)
    {
        var method = Required(item, "method").GetString();
        if (string.IsNullOrEmpty(method))
            throw new FormatException($"Clip {clip}: an event has no method.");
        // An argument that isn't a string, such as 5 or null, is dropped and gives null instead of
        // an error.
        var argument = item.TryGetProperty("argument", out var a) && a.ValueKind == JsonValueKind.String ? a.GetString() : null;
        return new ClipEvent(Required(item, "time").GetSingle(), method, argument);
    }

    /// <summary>
    /// Only absence fails here; a JSON null is returned as a value, so callers check for empty
    /// text.
    /// </summary>
    static JsonElement Required(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) ? value : throw new FormatException($"Clip lacks \"{name}\".");

    /// <summary>
    /// The fallback covers a missing entry only: "wrap": null is still an error.
    /// </summary>
    static T ReadEnum<T>(JsonElement element, string name, T? fallback)
        where T : struct, Enum
    {
        if (!element.TryGetProperty(name, out var value))
            return fallback ?? throw new FormatException($"Clip lacks \"{name}\".");
        var text = value.GetString();
        // Enum.TryParse also accepts digits, so "1" would pass as a wrap mode; the integer test
        // rejects it, while "loop" matches Loop.
        return Enum.TryParse<T>(text, ignoreCase: true, out var parsed) && !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)
            ? parsed
            : throw new FormatException($"Clip has an unknown {name} \"{text}\".");
    }
}
