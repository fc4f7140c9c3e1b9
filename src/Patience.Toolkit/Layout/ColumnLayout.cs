namespace Patience.Toolkit.Layout;

/// <summary>Children top to bottom.</summary>
public sealed class ColumnLayout : LinearLayout
{
    /// <inheritdoc />
    protected override int MainAxis => 1;
}
