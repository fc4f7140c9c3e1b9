using Patience.Toolkit.Hosting;

namespace Patience.Toolkit.Tests.Hosting;

public sealed class AddressOpenerTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly RecordingProcessLauncher _launcher = new();
    private readonly HostLog _log = HostLog.CreateInMemory();
    private readonly AddressOpener _opener;

    public AddressOpenerTests()
    {
        var content = System.IO.Path.Combine(_temp.Path, "content");
        Directory.CreateDirectory(System.IO.Path.Combine(content, "pages"));
        File.WriteAllText(System.IO.Path.Combine(content, "pages", "terms.html"), "<p>terms</p>");
        var packaged = new FolderPackagedFiles(content);
        _opener = new AddressOpener(_launcher, packaged.TryGetFullPath, _log);
    }

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData("https://example.org/help?topic=a%20b#top", "https://example.org/help?topic=a%20b#top")]
    [InlineData("http://example.org", "http://example.org/")]
    [InlineData("HTTPS://Example.org/x", "https://example.org/x")]
    public void WebAddressesGoToTheOpenerAsOneArgument(string address, string expected)
    {
        Assert.True(_opener.Open(address));

        var (program, arguments) = Assert.Single(_launcher.Starts);
        Assert.False(string.IsNullOrEmpty(program));
        Assert.Equal([expected], arguments);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("patience://play/random-game")]
    [InlineData("ftp://example.org/")]
    [InlineData("example.org")]
    [InlineData("//example.org/x")]
    [InlineData("https://example.org/$(reboot)")]
    [InlineData("https://example.org/;rm -rf ~")]
    [InlineData("https://example.org/a|b")]
    [InlineData("https://example.org/a&&b")]
    [InlineData("https://example.org/`id`")]
    [InlineData("https://example.org/a\nb")]
    [InlineData("-https://example.org")]
    [InlineData("https://user:pass@example.org/")]
    [InlineData("pages/../../secret")]
    [InlineData("pages/missing.html")]
    [InlineData("")]
    [InlineData(null)]
    public void AnythingElseIsRefusedWithoutStartingAnything(string? address)
    {
        Assert.False(_opener.Open(address));

        Assert.Empty(_launcher.Starts);
        Assert.Contains(_log.Recent, line => line.Level == LogLevel.Error && line.Message.StartsWith("[AddressOpener]", StringComparison.Ordinal));
    }

    [Fact]
    public void PackagedPagesOpenAsLocalFiles()
    {
        Assert.True(_opener.Open("pages/terms.html"));

        var argument = Assert.Single(Assert.Single(_launcher.Starts).Arguments);
        Assert.StartsWith("file://", argument, StringComparison.Ordinal);
        Assert.EndsWith("/content/pages/terms.html", argument, StringComparison.Ordinal);
    }
}
