/*
 * Turns CSV tables into binary rows in two passes. Load takes the expected columns from the game's
 * own config registration through Schemas, then Encode converts each file and stores the result in
 * _tables. CheckReferences runs only after the last file is stored, because a row may point to a
 * table that sorts later. Content problems are added to the caller's list instead of stopping the
 * load, and a table with errors stays in the set without its bad rows. Callers therefore need to
 * look at that list before using what Bundle returns.
 */
using System.Globalization;
using Patience.Game.Engine.Model;
using Patience.Game.Persistence.Config;
using Patience.Toolkit.Hosting;

namespace Patience.Content.Tables;

/// <summary>
/// The content's tables, checked and encoded: every cell parses as its column's kind, enum texts are exact
/// member names, and every id, text key, path and sprite a row names exists.
/// </summary>
public sealed class TableSet
{
    /// <summary>
    /// Data holds the encoded rows back to back and Ids their ids in the same order, so Ids.Count
    /// is the row count that goes with Data. Source.Rows may be longer, as it keeps rows that
    /// Encode rejected.
    /// </summary>
    readonly Dictionary<string, (TableSource Source, IReadOnlyList<ColumnSpec> Columns, byte[] Data, List<int> Ids)> _tables = new(StringComparer.Ordinal);

    /// <summary>
    /// Private, so that a set is only made by Load, which fills and checks it.
    /// </summary>
    TableSet()
    {
    }

    /// <summary>The columns of every registered table, by name.</summary>
    public static IReadOnlyDictionary<string, IReadOnlyList<ColumnSpec>> Schemas()
    {
        // The loader's registrations are shared static state. They are reset before and after, so
        // this must not run while other code relies on them.
        ConfigLoader.Reset();
        Configs.Init();
        HotUpdateConfigs.Init();
        // ToDictionary runs at once, so the columns are recorded before the reset below. It throws
        // if two items share an ItemFile.
        var schemas = ConfigLoader.LoadItems.Values.ToDictionary(item => item.ItemFile, item => SchemaRecorder.ColumnsOf(item.Callback), StringComparer.Ordinal);
        ConfigLoader.Reset();
        return schemas;
    }

    /// <summary>Reads and checks every content/tables/*.csv; problems go to <paramref name="errors"/>.</summary>
    public static TableSet Load(string contentRoot, ReferenceCatalog catalog, List<ContentError> errors)
    {
        var set = new TableSet();
        var schemas = Schemas();
        var folder = Path.Combine(contentRoot, "tables");
        // Ordinal order keeps the error list in the same order on each machine. Without the folder
        // no file is read, but the required rows are still reported as missing.
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.csv").Order(StringComparer.Ordinal) : Enumerable.Empty<string>();
        foreach (var path in files)
        {
            var display = "content/tables/" + Path.GetFileName(path);
            TableSource source;
            try
            {
                source = TableSource.Read(path, display);
            }
            catch (Exception e) when (e is IOException or FormatException or InvalidDataException or ArgumentException)
            {
                // An unreadable file costs one error with row 0, which prints without a row
                // number, and the remaining files are still checked.
                errors.Add(new ContentError(display, 0, e.Message));
                continue;
            }
            // The match is case-sensitive. A file with no registered table is not stored, so
            // references to its rows fail as well.
            if (!schemas.TryGetValue(source.Name, out var columns))
            {
                errors.Add(new ContentError(display, 0, $"No table is registered as \"{source.Name}\"."));
                continue;
            }
            set.Encode(source, columns, errors);
        }
        set.CheckReferences(catalog, errors);
        return set;
    }

    /// <summary>The names of the tables read.</summary>
    public IEnumerable<string> Names => _tables.Keys;

    /// <summary>A table bundle of the named tables that the content has, in the given order.</summary>
    public byte[] Bundle(IEnumerable<string> names)
    {
        var writer = new TableBundleWriter();
        foreach (var name in names)
        {
            // Names that were not read are skipped without an error.
            if (_tables.TryGetValue(name, out var table))
                writer.AddTable(name, table.Ids.Count, table.Data);
        }
        return writer.ToArray();
    }

    /// <summary>
    /// Cells are written in the order of the registered columns, not of the CSV header, so columns
    /// may be moved freely in the file.
    /// </summary>
    void Encode(TableSource source, IReadOnlyList<ColumnSpec> columns, List<ContentError> errors)
    {
        var names = columns.Select(c => c.Name).ToList();
        foreach (var missing in names.Except(source.Header))
            errors.Add(new ContentError(source.File, 1, $"Column {missing} is missing."));
        foreach (var extra in source.Header.Except(names))
            errors.Add(new ContentError(source.File, 1, $"Column {extra} is not a column of {source.Name}."));
        // A misshapen row is reported but still goes through the loop below, where its missing
        // cells read as empty text.
        foreach (var (line, count) in source.MisshapenRows)
            errors.Add(new ContentError(source.File, line, $"The row has {count} cells; the header has {source.Header.Count}."));
        var data = new MemoryStream();
        var ids = new List<int>();
        foreach (var (line, cells) in source.Rows)
        {
            // Each row gets its own buffer, so one that fails halfway leaves no partial bytes in
            // the table's data.
            var row = new MemoryStream();
            var ok = true;
            foreach (var column in columns)
            {
                var text = cells.GetValueOrDefault(column.Name, "");
                // Checked before writing so that the message can name the enumeration. The loop
                // then moves on to the next column, so one run reports each bad cell of the row.
                if (column.Kind == ColumnKind.Enum && !EnumUtils.IsMemberName(column.EnumType!, text))
                {
                    errors.Add(new ContentError(source.File, line, $"{column.Name}: \"{text}\" is not a {column.EnumType!.Name} (names are case-sensitive)."));
                    ok = false;
                    continue;
                }
                try
                {
                    TableBundleWriter.WriteValue(row, column, text);
                }
                catch (Exception e) when (e is FormatException or OverflowException)
                {
                    // Overflow covers well-formed numbers that are too large for the column's
                    // type.
                    errors.Add(new ContentError(source.File, line, $"{column.Name}: \"{text}\" is not a {column.Kind}."));
                    ok = false;
                }
            }
            if (!ok)
                continue;
            // A missing or empty ID counts as 0, so a second row without one is reported as using
            // ID 0 twice.
            var id = int.Parse(cells.GetValueOrDefault("ID", "0") is { Length: > 0 } t ? t : "0", CultureInfo.InvariantCulture);
            if (ids.Contains(id))
            {
                errors.Add(new ContentError(source.File, line, $"ID {id} is used twice."));
                continue;
            }
            ids.Add(id);
            // CopyTo starts at the current position, which is the end after writing; without the
            // rewind nothing would be copied.
            row.Position = 0;
            row.CopyTo(data);
        }
        _tables[source.Name] = (source, columns, data.ToArray(), ids);
    }

    /// <summary>
    /// Walks the source rows, including those Encode rejected, so one row can get both a conversion
    /// error and a reference error.
    /// </summary>
    void CheckReferences(ReferenceCatalog catalog, List<ContentError> errors)
    {
        foreach (var (name, table) in _tables)
        {
            CheckIds(name, table.Source, table.Ids, errors);
            foreach (var (line, cells) in table.Source.Rows)
            {
                foreach (var column in table.Columns)
                {
                    if (TableRules.Columns.TryGetValue((name, column.Name), out var rule))
                        CheckCell(table.Source, line, cells, column, rule, catalog, errors);
                }
                if (name == "cardasset")
                {
                    CheckCard(table.Source, line, cells, errors);
                    CheckFaceInEveryAtlas(table.Source, line, cells, catalog, errors);
                }
            }
        }
        // Goes by the rule list, not by the tables read, so a table that is absent altogether is
        // caught too.
        foreach (var (table, id) in TableRules.RequiredRows)
        {
            if (!HasRow(table, id))
                errors.Add(new ContentError($"content/tables/{table}.csv", 0, $"Start-up needs row {id}."));
        }
    }

    /// <summary>
    /// The ids are those of encoded rows only, so a row that failed conversion also shows up as
    /// missing from an exact range.
    /// </summary>
    void CheckIds(string name, TableSource source, List<int> ids, List<ContentError> errors)
    {
        if (TableRules.ReservedIds.TryGetValue(name, out var reserved))
        {
            foreach (var id in ids.Intersect(reserved))
                errors.Add(new ContentError(source.File, LineOf(source, id), $"ID {id} is reserved: save repairs reset it."));
        }
        if (TableRules.ExactIds.TryGetValue(name, out var range))
        {
            // Range takes a count, hence the + 1: 1 to 22 gives 22 ids.
            var expected = Enumerable.Range(range.First, range.Last - range.First + 1);
            foreach (var missing in expected.Except(ids))
                errors.Add(new ContentError(source.File, 0, $"Row {missing} is missing ({range.First} to {range.Last} are needed)."));
            foreach (var extra in ids.Except(expected))
                errors.Add(new ContentError(source.File, LineOf(source, extra), $"ID {extra} is outside {range.First} to {range.Last}."));
        }
        // Sorting first makes file order irrelevant: 2, 0, 1 passes, while 0, 1, 3 fails against
        // 0, 1, 2. An empty table passes.
        if (TableRules.DenseFromZero.Contains(name) && !ids.Order().SequenceEqual(Enumerable.Range(0, ids.Count)))
            errors.Add(new ContentError(source.File, 0, "IDs must run from 0 without gaps."));
    }

    void CheckCell(TableSource source, int line, IReadOnlyDictionary<string, string> cells, ColumnSpec column, ColumnRule rule,
        ReferenceCatalog catalog, List<ContentError> errors)
    {
        var text = cells.GetValueOrDefault(column.Name, "");
        // List cells are split so that each bad element gets its own error; other cells are
        // checked whole.
        var values = column.Kind is ColumnKind.IntList or ColumnKind.StringList ? TableBundleWriter.SplitList(text) : [text];
        foreach (var value in values)
        {
            if (Problem(value, cells, rule, catalog) is { } problem)
                errors.Add(new ContentError(source.File, line, $"{column.Name}: {problem}"));
        }
    }

    /// <summary>
    /// Returns null when the value is fine, otherwise the text that CheckCell puts after the column
    /// name.
    /// </summary>
    string? Problem(string value, IReadOnlyDictionary<string, string> cells, ColumnRule rule, ReferenceCatalog catalog)
    {
        switch (rule.Kind)
        {
            case RuleKind.TextKey:
                return value.Length == 0 || catalog.TextKeys.Contains(value) ? null : $"text key \"{value}\" is in no locale file.";
            case RuleKind.TextId:
                return value is "" or "0" || catalog.TextKeys.Contains(value) ? null : $"text id {value} is in no locale file.";
            case RuleKind.RowId:
                return int.TryParse(value, CultureInfo.InvariantCulture, out var id) && HasRow(rule.Target!, id)
                    ? null
                    : $"\"{rule.Target}\" has no row {value}.";
            case RuleKind.EnumValue:
                // IsDefined receives a boxed int and throws if the enumeration has another
                // underlying type, so these rules need int-based ones.
                return int.TryParse(value, CultureInfo.InvariantCulture, out var number) && Enum.IsDefined(rule.EnumType!, number)
                    ? null
                    : $"{value} is not a {rule.EnumType!.Name} value.";
            case RuleKind.EnumName:
                // None is a real member name but stands for no card, so it is refused here.
                return EnumUtils.IsMemberName(rule.EnumType!, value) && value != "None" ? null : $"\"{value}\" is not a {rule.EnumType!.Name} (names are case-sensitive).";
            case RuleKind.Address:
                return value.Length == 0 || ContentPath.TryNormalize(value, out _) ? null : $"\"{value}\" is not a path inside the content.";
            case RuleKind.Template:
                return CheckPath(value, catalog.HasTemplate, "template");
            case RuleKind.Clip:
                return CheckPath(value, catalog.HasClip, "sound clip");
            case RuleKind.Sprite:
                // The atlas comes from the same row; if that cell is missing, the lookup is asked
                // about an empty atlas name.
                var atlas = cells.GetValueOrDefault(rule.Target!, "");
                return value.Length == 0 || catalog.HasSprite is null || catalog.HasSprite(atlas, value) ? null : $"sprite \"{value}\" is not in atlas \"{atlas}\".";
            default:
                return null;
        }
    }

    static string? CheckPath(string value, Func<string, bool>? exists, string what)
    {
        if (value.Length == 0)
            return null;
        // Runs before the lookup, so a malformed path is reported even while no lookup is
        // registered. The lookup gets the normalised path, not the cell's text.
        if (!ContentPath.TryNormalize(value, out var path))
            return $"\"{value}\" is not a path inside the content.";
        return exists is null || exists(path) ? null : $"{what} \"{value}\" does not exist.";
    }

    static void CheckCard(TableSource source, int line, IReadOnlyDictionary<string, string> cells, List<ContentError> errors)
    {
        var style = EnumUtils.GetEnumValue<CardStyle>(cells.GetValueOrDefault("CardStyle"));
        var value = EnumUtils.GetEnumValue<CardValue>(cells.GetValueOrDefault("CardValue"));
        // No index can be worked out from None, and the EnumName rule already reports such a cell.
        if (style == CardStyle.None || value == CardValue.None)
            return;
        // For suit 2 and rank 5 this is (2 - 1) * 13 + 4 = 17. The ID is compared as text, so
        // "017" would not match.
        var expected = TableRules.CardIndex(style, value);
        if (cells.GetValueOrDefault("ID") != expected.ToString(CultureInfo.InvariantCulture))
            errors.Add(new ContentError(source.File, line, $"ID must be {expected} for {value} of {style}."));
    }

    // Every face theme draws all 52 cards under the names the card table gives.
    void CheckFaceInEveryAtlas(TableSource source, int line, IReadOnlyDictionary<string, string> cells, ReferenceCatalog catalog, List<ContentError> errors)
    {
        var face = cells.GetValueOrDefault(TableRules.CardFaceColumn, "");
        if (catalog.HasSprite is null || !_tables.TryGetValue("deskface", out var faces))
            return;
        // A card gives one error for each face atlas that lacks its sprite, reported at the card's
        // row, not the theme's.
        foreach (var (_, faceCells) in faces.Source.Rows)
        {
            var atlas = faceCells.GetValueOrDefault("Atlas", "");
            if (!catalog.HasSprite(atlas, face))
                errors.Add(new ContentError(source.File, line, $"{TableRules.CardFaceColumn}: sprite \"{face}\" is not in atlas \"{atlas}\"."));
        }
    }

    /// <summary>
    /// False both when the table was not read and when it lacks the id.
    /// </summary>
    bool HasRow(string table, int id) => _tables.TryGetValue(table, out var t) && t.Ids.Contains(id);

    static int LineOf(TableSource source, int id) =>
        source.Rows.FirstOrDefault(r => r.Cells.GetValueOrDefault("ID") == id.ToString(CultureInfo.InvariantCulture)).Line;
}
