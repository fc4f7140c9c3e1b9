/*
 * Shapes the JSON of the saved records in both directions. A store builds its options once with
 * CreateOptions and uses them to read and write records; the converters registered there take over
 * floats, doubles, dates and collect targets, while type descriptions come from SaveJsonContext.
 * Before a record is deserialized, its node passes through StripNullMembers, so a null in the file
 * leaves that member as the record's construction set it. A JsonException thrown by a converter
 * makes StoreManager mark the save as damaged and use a fresh record of that class.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Patience.Game.Engine.Collect;
using Patience.Game.Engine.Model;

namespace Patience.Game.Persistence.Store;

/// <summary>The value encodings of the save file: numbers keep a fraction part, dates keep their kind.</summary>
public static class SaveJson
{
    /// <summary>Serializer options for records, reading offsets into the given local time zone.</summary>
    public static JsonSerializerOptions CreateOptions(TimeZoneInfo localZone) => new()
    {
        IncludeFields = true,
        WriteIndented = false,
        NumberHandling = JsonNumberHandling.Strict,
        Converters = { new SingleConverter(), new DoubleConverter(), new DateTimeConverter(localZone), new CollectionCardConverter() },
        TypeInfoResolver = SaveJsonContext.Default,
    };

    /// <summary>Removes every object member whose value is null, at every depth, so that reading skips them.</summary>
    public static void StripNullMembers(JsonNode? node)
    {
        // Plain values and null match no case, which ends the recursion.
        switch (node)
        {
            case JsonObject obj:
                // The keys are copied to a list first, because removing members while enumerating
                // the object would throw.
                foreach (var key in obj.Where(pair => pair.Value is null).Select(pair => pair.Key).ToList())
                    obj.Remove(key);
                foreach (var pair in obj)
                    StripNullMembers(pair.Value);
                break;
            case JsonArray array:
                // Null items stay in the array, since dropping them would shift the positions of
                // the others; only objects inside it lose members.
                foreach (var item in array)
                    StripNullMembers(item);
                break;
        }
    }

    /// <summary>Shortest round-trip text with a fraction part kept on whole numbers.</summary>
    internal static string FormatNumber(string shortest) =>
        shortest.AsSpan().IndexOfAny(".eE") >= 0 ? shortest : shortest + ".0";

    /// <summary>Collect targets are written by their four values and made again through their constructor.</summary>
    sealed class CollectionCardConverter : JsonConverter<CollectionCard>
    {
        public override CollectionCard Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            // Uses the context's own description of a string-to-int map, so a value that is not an
            // integer fails here with a JsonException.
            var values = JsonSerializer.Deserialize(ref reader, SaveJsonContext.Default.DictionaryStringInt32) ?? throw new JsonException("A collect target is null.");
            // A missing member counts as 0, and names the constructor does not need are ignored.
            int Value(string name) => values.TryGetValue(name, out var v) ? v : 0;
            return new CollectionCard((CollectionType)Value(nameof(CollectionCard.Type)), (CollectionMethod)Value(nameof(CollectionCard.Method)),
                (CardStyle)Value(nameof(CollectionCard.Style)), (CardValue)Value(nameof(CollectionCard.Value)));
        }

        public override void Write(Utf8JsonWriter writer, CollectionCard value, JsonSerializerOptions options)
        {
            // The names come from nameof here and in Read, so renaming one of these properties
            // changes the file format and old values would read as 0.
            writer.WriteStartObject();
            writer.WriteNumber(nameof(CollectionCard.Type), (int)value.Type);
            writer.WriteNumber(nameof(CollectionCard.Method), (int)value.Method);
            writer.WriteNumber(nameof(CollectionCard.Style), (int)value.Style);
            writer.WriteNumber(nameof(CollectionCard.Value), (int)value.Value);
            writer.WriteEndObject();
        }
    }

    sealed class SingleConverter : JsonConverter<float>
    {
        public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.GetSingle();

        /// <summary>
        /// Written raw because WriteNumberValue would drop the fraction part: 2 becomes "2.0",
        /// while 0.5 and 1E+20 stay as they are. JSON has no NaN or infinity, so those become 0.0.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
            writer.WriteRawValue(float.IsFinite(value) ? FormatNumber(value.ToString("R", CultureInfo.InvariantCulture)) : "0.0");
    }

    sealed class DoubleConverter : JsonConverter<double>
    {
        public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.GetDouble();

        public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) =>
            writer.WriteRawValue(double.IsFinite(value) ? FormatNumber(value.ToString("R", CultureInfo.InvariantCulture)) : "0.0");
    }

    /// <summary>
    /// Writes dates in the extended form with their kind's suffix; reads them back as plain values:
    /// an offset is converted to local time, "Z" keeps its clock time, no suffix is taken as written.
    /// </summary>
    sealed class DateTimeConverter(TimeZoneInfo localZone) : JsonConverter<DateTime>
    {
        public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var text = reader.GetString() ?? throw new JsonException("A date is null.");
            // Parsed twice: plain's kind tells which suffix the text had, and parsed keeps the
            // exact instant.
            if (!DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var parsed)
                || !DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var plain))
            {
                throw new JsonException($"Not a date: {text}");
            }
            // With localZone at +02:00, "10:00:00+05:00" gives 07:00, and "10:00:00Z" stays 10:00.
            // The offset case starts from parsed because plain was already moved to the machine's
            // zone, which may differ from localZone.
            return plain.Kind switch
            {
                DateTimeKind.Utc => DateTime.SpecifyKind(plain, DateTimeKind.Unspecified),
                DateTimeKind.Local => DateTime.SpecifyKind(TimeZoneInfo.ConvertTime(parsed, localZone).DateTime, DateTimeKind.Unspecified),
                _ => plain,
            };
        }

        public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options)
        {
            var text = value.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture);
            var ticks = value.Ticks % TimeSpan.TicksPerSecond;
            // Seven digits keep the leading zeros of the 100 ns ticks: 1200 ticks become
            // "0001200", then ".00012". Whole seconds get no fraction.
            if (ticks != 0)
                text += "." + ticks.ToString("D7", CultureInfo.InvariantCulture).TrimEnd('0');
            // A Local value is by definition in the machine's zone, so its offset comes from there
            // and not from localZone.
            text += value.Kind switch
            {
                DateTimeKind.Utc => "Z",
                DateTimeKind.Local => FormatOffset(TimeZoneInfo.Local.GetUtcOffset(value)),
                _ => "",
            };
            writer.WriteStringValue(text);
        }

        /// <summary>
        /// The custom format writes no sign, so it is added by hand: minus three and a half hours
        /// gives "-03:30", zero gives "+00:00".
        /// </summary>
        static string FormatOffset(TimeSpan offset) =>
            (offset < TimeSpan.Zero ? "-" : "+") + offset.Duration().ToString(@"hh\:mm", CultureInfo.InvariantCulture);
    }
}
