namespace Patience.Game.Frame.Utils;

/// <summary>Where the error log's lines go (the log file, and whatever listens to it).</summary>
public interface ILogSink
{
    /// <summary>Writes one error line.</summary>
    void Error(string line);
}
