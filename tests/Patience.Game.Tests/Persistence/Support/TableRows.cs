using Patience.Game.Persistence.Config;

namespace Patience.Game.Tests.Persistence.Support;

/// <summary>Small tables for a test, written as a header and comma-separated rows.</summary>
static class TableRows
{
    /// <summary>A table from a header and rows, through the XML row reader.</summary>
    public static ConfigLoader FromCsv(string header, params string[] rows)
    {
        var names = header.Split(',');
        var xml = new System.Xml.Linq.XElement("t", rows.Select(r =>
            new System.Xml.Linq.XElement("r", names.Zip(r.Split(','), (n, v) => new System.Xml.Linq.XAttribute(n, v)))));
        var document = ConfigXmlLoader.LoadDocument(xml.ToString());
        return new ConfigLoader(new ConfigXmlLoader("t", document.DocumentElement!.ChildNodes), rows.Length);
    }
}
