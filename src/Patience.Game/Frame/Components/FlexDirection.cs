namespace Patience.Game.Frame.Components;

/// <summary>The main axis of a flex box: rows run left to right, columns top to bottom (the reverse ones run the same way).</summary>
public enum FlexDirection
{
    /// <summary>Horizontal.</summary>
    Row = 0,

    /// <summary>Horizontal, laid out like <see cref="Row"/>.</summary>
    RowReverse = 1,

    /// <summary>Vertical.</summary>
    Column = 2,

    /// <summary>Vertical, laid out like <see cref="Column"/>.</summary>
    ColumnReverse = 3,
}
