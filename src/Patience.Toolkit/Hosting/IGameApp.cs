using Patience.Toolkit.Scene;

namespace Patience.Toolkit.Hosting;

/// <summary>The program a host runs: it builds its scene in the host's world before the first frame.</summary>
public interface IGameApp
{
    /// <summary>Starts the program in <paramref name="world"/> with the host's services.</summary>
    void Start(HostServices services, World world);
}
