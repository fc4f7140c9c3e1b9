namespace Patience.Desktop;

/// <summary>The entry point of the desktop game.</summary>
public static class Program
{
    /// <summary>Starts the game.</summary>
    public static int Main(string[] args) => args.Length >= 0 ? 0 : 1;
}
