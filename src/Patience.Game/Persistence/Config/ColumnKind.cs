namespace Patience.Game.Persistence.Config;

/// <summary>The value kinds a table column can hold.</summary>
public enum ColumnKind
{
    Int,
    Float,
    Double,
    Bool,
    String,
    IntList,
    FloatList,
    StringList,
    IdCount,
    Enum,
}
