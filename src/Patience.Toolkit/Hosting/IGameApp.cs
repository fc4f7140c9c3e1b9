namespace Patience.Toolkit.Hosting;

/// <summary>The program a host runs: it builds its scene from the host's services before the first frame.</summary>
public interface IGameApp
{
    /// <summary>Starts the program; returns what the host drives each frame.</summary>
    IFrameClient Start(HostServices services);
}
