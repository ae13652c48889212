/*
 * Keeps a player's sign-in session as JSON on disk between runs. TryLoad accepts only a session
 * with both a player id and a secret, Save writes a temporary file and then moves it over the real
 * one, and Delete removes it. File access errors are logged by exception type and reported as
 * false, or just logged by Delete.
 */
using System.Text.Json;

namespace Engine.Online;

/// <summary>The session in one file of the data folder, readable by this user only, written atomically.</summary>
public sealed class FileSessionStore : ISessionStore
{
    public const string FILE = "Online/session.json";

    private readonly string _path;

    public FileSessionStore(string dataFolder)
    {
        _path = System.IO.Path.Combine(dataFolder, FILE);
    }

    public bool TryLoad(out StoredSession session)
    {
        // Set first so that each false return hands out an empty session instead of null.
        session = new StoredSession(string.Empty, string.Empty);
        try
        {
            if (!File.Exists(_path))
            {
                return false;
            }

            var read = JsonSerializer.Deserialize<StoredSession>(File.ReadAllText(_path));
            // Also rejects the JSON literal null and a file in which either field is missing or
            // empty.
            if (read is not { PlayerId.Length: > 0, Secret.Length: > 0 })
            {
                Log.Error("Online: the stored session is unreadable; signing in anew");
                return false;
            }

            session = read;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"Online: the stored session could not be read ({ex.GetType().Name})");
            return false;
        }
    }

    public bool Save(StoredSession session)
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(_path)!);
            var temp = _path + ".tmp";
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
            {
                // Guarded because setting this property on Windows throws
                // PlatformNotSupportedException.
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            }

            // The block closes the stream before the move, so the file is complete and no longer
            // held open.
            using (var stream = new FileStream(temp, options))
            {
                JsonSerializer.Serialize(stream, session);
            }

            // If serializing fails, this is not reached and the previous session stays intact.
            File.Move(temp, _path, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Online: the session could not be stored ({ex.GetType().Name})");
            return false;
        }
    }

    public void Delete()
    {
        try
        {
            // File.Delete ignores a missing file but throws when its folder is missing, as before
            // the first Save.
            if (File.Exists(_path))
            {
                File.Delete(_path);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Online: the stored session could not be deleted ({ex.GetType().Name})");
        }
    }
}
