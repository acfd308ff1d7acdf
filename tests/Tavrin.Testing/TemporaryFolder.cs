namespace Tavrin.Testing;

/// <summary>A fresh folder that is deleted with its contents.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("tavrin-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
