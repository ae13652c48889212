namespace Engine.Storage;

/// <summary>
/// One running game per data folder: an exclusive OS lock on a lock file in the folder, held for the whole run. The OS
/// frees it when the process ends in any way, killed included, so a crash never leaves the folder locked. A second
/// process gets no lock and must quit before it writes anything.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FILE_NAME = "instance.lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream, string path)
    {
        _stream = stream;
        FilePath = path;
    }

    public string FilePath { get; }

    /// <summary>
    /// The lock of <paramref name="folder"/> (created when missing), or null when another process holds it
    /// (<paramref name="inUse"/> true) or the lock file cannot be made (false; logged).
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, out bool inUse)
    {
        inUse = false;
        var path = Path.Combine(folder, FILE_NAME);
        try
        {
            Directory.CreateDirectory(folder);
            // FileShare.None is an exclusive lock that other processes see, not only this one.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(stream, path);
        }
        catch (IOException ex) when (File.Exists(path))
        {
            inUse = true;
            Log.Info($"DataFolderLock: path[{path}] is held by another process ({ex.Message})");
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Exception($"DataFolderLock: Failed! path[{path}]", ex);
            return null;
        }
    }

    public void Dispose() => _stream.Dispose();
}
