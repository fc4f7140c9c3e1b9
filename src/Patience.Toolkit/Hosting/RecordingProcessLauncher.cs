namespace Patience.Toolkit.Hosting;

/// <summary>A launcher that runs nothing and remembers what it was asked to start.</summary>
public sealed class RecordingProcessLauncher : IProcessLauncher
{
    private readonly List<(string Program, IReadOnlyList<string> Arguments)> _starts = [];

    /// <summary>What was asked for, in order.</summary>
    public IReadOnlyList<(string Program, IReadOnlyList<string> Arguments)> Starts => _starts;

    /// <inheritdoc/>
    public bool Start(string program, IReadOnlyList<string> arguments)
    {
        _starts.Add((program, [.. arguments]));
        return true;
    }
}
