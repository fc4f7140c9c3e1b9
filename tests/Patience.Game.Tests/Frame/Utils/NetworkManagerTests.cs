using Patience.Game.Frame.Utils;
using Patience.Toolkit.Hosting;
using Xunit;

namespace Patience.Game.Tests.Frame.Utils;

public sealed class NetworkManagerTests : GlobalStateTest
{
    private readonly List<IReadOnlyList<string>> _started = [];

    [Theory]
    [InlineData("https://example.org/tos.html", true)]
    [InlineData("http://example.org/pp.html", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://example.org/a;rm -rf ~", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void Addresses_reach_the_system_only_through_the_host_opener(string address, bool opened)
    {
        NetworkManager.Opener = new AddressOpener(new RecordingLauncher(_started), _ => null, HostLog);

        Assert.Equal(opened, NetworkManager.OpenUrl(address));

        Assert.Equal(opened ? 1 : 0, _started.Count);
        if (opened)
            Assert.Equal(address, _started[0][^1]);
    }

    [Fact]
    public void Without_an_opener_nothing_opens_and_the_address_is_logged()
    {
        Assert.False(NetworkManager.OpenUrl("https://example.org"));

        Assert.Contains(Errors, e => e.StartsWith("[NetworkManager]", StringComparison.Ordinal));
    }

    private sealed class RecordingLauncher(List<IReadOnlyList<string>> started) : IProcessLauncher
    {
        public bool Start(string program, IReadOnlyList<string> arguments)
        {
            started.Add(arguments);
            return true;
        }
    }
}
