namespace Lumivor.Bench;

/// <summary>A folder that goes with all it holds.</summary>
sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("lumivor-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
