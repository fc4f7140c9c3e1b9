using System.Globalization;
using System.Xml;

namespace Patience.Game.Persistence.Config;

/// <summary>Reads rows out of the child elements of one XML element, columns by attribute name.</summary>
public sealed class ConfigXmlLoader(string name, XmlNodeList list) : IConfigLoader
{
    static readonly CultureInfo EnUs = CultureInfo.GetCultureInfo("en-US");
    readonly XmlNodeList _list = list;
    readonly int _count = list.Count;
    XmlAttributeCollection? _row;
    int _index = -1;

    /// <summary>The name the reader was given.</summary>
    public string Name { get; } = name;

    /// <summary>Parses XML with document type definitions refused and no outside resolution.</summary>
    public static XmlDocument LoadDocument(string text)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        using var reader = XmlReader.Create(new StringReader(text), settings);
        var document = new XmlDocument { XmlResolver = null };
        document.Load(reader);
        return document;
    }

    /// <summary>Moves to the next child; its attributes become the current row.</summary>
    public bool Next()
    {
        _index++;
        if (_index >= _count || _list[_index] is not { } node)
            return false;
        _row = node.Attributes;
        return true;
    }

    /// <summary>The attribute's text.</summary>
    public string GetString(string name) =>
        (_row ?? throw new XmlException("The row is not an element."))[name]?.Value
        ?? throw new XmlException($"The row has no attribute {name}.");

    /// <summary>"0" and "false" in any case are false; anything else is true.</summary>
    public bool GetBool(string name)
    {
        var text = GetString(name);
        return text != "0" && !text.Equals("false", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>A whole number; text that does not parse gives 0.</summary>
    public int GetInt(string name) => int.TryParse(GetString(name), NumberStyles.Integer, EnUs, out var v) ? v : 0;

    /// <summary>A number; text that does not parse gives 0.</summary>
    public float GetFloat(string name) => ParseFloat(GetString(name));

    /// <summary>A number; text that does not parse gives 0.</summary>
    public double GetDouble(string name) => double.TryParse(GetString(name), NumberStyles.Float, EnUs, out var v) ? v : 0;

    /// <summary>Comma-separated whole numbers; an empty value gives an empty list.</summary>
    public int[] GetIntArray(string name) =>
        Split(GetString(name)).Select(p => int.TryParse(p, NumberStyles.Integer, EnUs, out var v) ? v : 0).ToArray();

    /// <summary>Comma-separated numbers, empty pieces kept as 0; an empty value gives an empty list.</summary>
    public float[] GetFloatArray(string name) => Split(GetString(name)).Select(ParseFloat).ToArray();

    /// <summary>Comma-separated texts; an empty value gives an empty list.</summary>
    public string[] GetStringArray(string name) => Split(GetString(name));

    /// <summary>"id;count"; an empty value is no value and any other shape is {0, 0}.</summary>
    public ConfigIdCount? GetIdCount(string name)
    {
        var text = GetString(name);
        if (text.Length == 0)
            return null;
        var parts = text.Split(';');
        return parts.Length == 2
               && int.TryParse(parts[0], NumberStyles.Integer, EnUs, out var id)
               && int.TryParse(parts[1], NumberStyles.Integer, EnUs, out var count)
            ? new ConfigIdCount(id, count)
            : new ConfigIdCount(0, 0);
    }

    /// <summary>The attribute read as a member name.</summary>
    public T GetEnum<T>(string name) where T : struct, Enum => EnumUtils.GetEnumValue<T>(GetString(name));

    static string[] Split(string text) => text.Length == 0 ? [] : text.Split(',');

    static float ParseFloat(string text) => float.TryParse(text, NumberStyles.Float, EnUs, out var v) ? v : 0f;
}
