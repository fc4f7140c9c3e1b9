using System.Text;
using Patience.Toolkit.Hosting;

namespace Patience.Toolkit.Tests.Hosting;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly DiskDataFolder _folder;

    public DataFolderTests() => _folder = new DiskDataFolder(_temp.Path);

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void AFailedReplaceKeepsTheOldFileAndLeavesNoTemporaryOne()
    {
        _folder.WriteAllBytes("save/store", "old"u8);
        _folder.BeforeReplace = _ => throw new IOException("disk full");

        Assert.Throws<IOException>(() => _folder.WriteAllBytes("save/store", "new"u8));

        Assert.Equal("old", Encoding.UTF8.GetString(_folder.ReadAllBytes("save/store")));
        Assert.Equal(["save/store"], _folder.ListFiles("save"));
    }

    [Fact]
    public void ReplaceWritesTheWholeFile()
    {
        _folder.WriteAllBytes("a", "a much longer first text"u8);
        _folder.WriteAllBytes("a", "short"u8);
        Assert.Equal("short", Encoding.UTF8.GetString(_folder.ReadAllBytes("a")));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("a/../../b")]
    [InlineData("C:/x")]
    [InlineData("")]
    public void PathsThatLeaveTheFolderAreRefused(string path)
    {
        Assert.Throws<IOException>(() => _folder.WriteAllBytes(path, "x"u8));
        Assert.Throws<IOException>(() => _folder.Delete(path));
        Assert.False(File.Exists(System.IO.Path.Combine(_temp.Path, "..", "outside")));
    }

    [Fact]
    public void PackagedFilesAreReadOnlyAndStayInsideTheirFolder()
    {
        Directory.CreateDirectory(System.IO.Path.Combine(_temp.Path, "content", "pages"));
        File.WriteAllText(System.IO.Path.Combine(_temp.Path, "content", "pages", "help.html"), "<p>help</p>");
        File.WriteAllText(System.IO.Path.Combine(_temp.Path, "secret.txt"), "no");
        var packaged = new FolderPackagedFiles(System.IO.Path.Combine(_temp.Path, "content"));

        Assert.Equal(["pages/help.html"], packaged.List(""));
        Assert.NotNull(packaged.TryRead("pages/help.html"));
        Assert.Null(packaged.TryRead("../secret.txt"));
        Assert.Null(packaged.TryRead("pages/missing.html"));
        Assert.False(packaged.Exists("../secret.txt"));
    }
}
