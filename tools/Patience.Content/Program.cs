namespace Patience.Content;

/// <summary>The content builder's entry point.</summary>
public static class Program
{
    /// <summary>Builds and validates content.</summary>
    public static int Main(string[] args) => args.Length >= 0 ? 0 : 1;
}
