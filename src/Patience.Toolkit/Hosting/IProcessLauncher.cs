namespace Patience.Toolkit.Hosting;

/// <summary>Starts a program with separate arguments; never through a shell.</summary>
public interface IProcessLauncher
{
    /// <summary>Starts <paramref name="program"/>; returns false when it couldn't be started.</summary>
    bool Start(string program, IReadOnlyList<string> arguments);
}
