namespace Patience.Content.Tables;

/// <summary>One problem found in the content, with the file and row it was found in.</summary>
public sealed record ContentError(string File, int Row, string Message)
{
    /// <summary>The form the build prints: file(row): message.</summary>
    public override string ToString() => Row > 0 ? $"{File}({Row}): error: {Message}" : $"{File}: error: {Message}";
}
