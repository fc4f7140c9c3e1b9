namespace Patience.Content.Tables;

/// <summary>What a column refers to, and so what the validator checks of its cells.</summary>
public enum RuleKind
{
    /// <summary>A translation key (empty for none).</summary>
    TextKey,

    /// <summary>A whole-number text id, written as its decimal key (0 for none).</summary>
    TextId,

    /// <summary>The id of a row of another table.</summary>
    RowId,

    /// <summary>A value (or list of values) of an enumeration, by number.</summary>
    EnumValue,

    /// <summary>The exact member name of an enumeration held in a text column.</summary>
    EnumName,

    /// <summary>A sprite in the atlas named by another column (or a fixed atlas).</summary>
    Sprite,

    /// <summary>The logical path of a template.</summary>
    Template,

    /// <summary>The path of a sound clip.</summary>
    Clip,

    /// <summary>A content address that must stay inside the content.</summary>
    Address,
}

/// <summary>One column's reference rule.</summary>
public sealed record ColumnRule(RuleKind Kind, string? Target = null, Type? EnumType = null);
