namespace Patience.Toolkit.Tests.Hosting;

/// <summary>A fresh folder under the system's temporary folder, deleted afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("patience-test-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
