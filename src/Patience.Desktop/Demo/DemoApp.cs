using Patience.Toolkit.Hosting;

namespace Patience.Desktop.Demo;

/// <summary>
/// Stand-in content for the window until the game's own app takes its place: a felt background and a
/// card-sized rectangle that follows the pointer.
/// </summary>
internal sealed class DemoApp : IGameApp
{
    /// <inheritdoc/>
    public IFrameClient Start(HostServices services) => new DemoScene(services);
}
