namespace Ostrel.Tools;

/// <summary>A new, empty folder that is deleted with this object.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("ostrel-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
