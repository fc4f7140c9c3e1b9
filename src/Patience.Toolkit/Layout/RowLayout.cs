namespace Patience.Toolkit.Layout;

/// <summary>Children left to right.</summary>
public sealed class RowLayout : LinearLayout
{
    /// <inheritdoc />
    protected override int MainAxis => 0;
}
