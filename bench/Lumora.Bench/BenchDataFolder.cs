namespace Lumora.Bench;

/// <summary>A data folder of one run's own under the temporary folder, deleted with what it holds when disposed.</summary>
internal sealed class BenchDataFolder : IDisposable
{
    public BenchDataFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "lumora-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
