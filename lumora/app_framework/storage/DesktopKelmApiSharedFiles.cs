using Engine;
using Engine.Storage;

namespace KelmCore;

/// <summary>
/// The file provider on a desktop: each app serves "Apps/&lt;identifier&gt;/SharedFiles/" of the shared folder under the
/// authority of its identifier. An authority that names no application identifier, or a file name outside the shared
/// files' rule, reaches no path at all. The background calls run on the next frame and answer by message, as the
/// device's library does.
/// </summary>
public sealed partial class DesktopKelmApi
{
    public string SharedFilesFolder
    {
        get
        {
            EnsureRegistered();
            return IsValidIdentifier(AppIdentifier) ? SharedFilesFolderOf(AppIdentifier) : string.Empty;
        }
    }

    public bool SharedFileExists(string authority, string fileName) =>
        TryResolveSharedFile(authority, fileName, out var path, out _) && File.Exists(path);

    public byte[]? ReadSharedFile(string authority, string fileName, out string error)
    {
        if (!TryResolveSharedFile(authority, fileName, out var path, out error))
        {
            return null;
        }

        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
        {
            error = $"{ex.GetType().Name}: {ex.Message}";
            return null;
        }
    }

    public bool WriteSharedFile(string authority, string fileName, byte[] bytes, out string error)
    {
        if (!TryResolveSharedFile(authority, fileName, out var path, out error))
        {
            return false;
        }

        if (bytes is null)
        {
            error = "bytes are null";
            return false;
        }

        // Written whole or not at all, and the user's alone like every file of the shared folder.
        var written = AtomicFile.Write(path, stream =>
        {
            if (!OperatingSystem.IsWindows() && stream is FileStream file)
            {
                File.SetUnixFileMode(file.SafeFileHandle, PRIVATE_FILE_MODE);
            }

            stream.Write(bytes);
        });
        error = written ? string.Empty : $"the file could not be written at path[{path}]";
        return written;
    }

    public bool DeleteSharedFile(string authority, string fileName, out string error)
    {
        if (!TryResolveSharedFile(authority, fileName, out var path, out error) || !File.Exists(path))
        {
            return false;
        }

        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = $"{ex.GetType().Name}: {ex.Message}";
            return false;
        }
    }

    public KelmSharedFileLoad? LoadSharedFileAsync(string authority, string fileName, out string error)
    {
        if (!TryResolveSharedFile(authority, fileName, out _, out error) || !CanAnswerLater(out error))
        {
            return null;
        }

        var load = new KelmSharedFileLoad(fileName);
        GameEngine.Current.CallNextFrame(() =>
        {
            load.LoadedData = ReadSharedFile(authority, fileName, out _);
            SendFileAnswer(AndroidFileManager.TEXTURE_LOADED_MESSAGE, fileName);
        });
        return load;
    }

    public KelmSharedFileSave? SaveSharedFileAsync(string authority, string fileName, byte[] bytes, out string error)
    {
        if (!TryResolveSharedFile(authority, fileName, out _, out error) || !CanAnswerLater(out error))
        {
            return null;
        }

        if (bytes is null)
        {
            error = "bytes are null";
            return null;
        }

        // The caller may reuse its array; the write takes the bytes as they were handed over.
        var copy = (byte[])bytes.Clone();
        var save = new KelmSharedFileSave(fileName);
        GameEngine.Current.CallNextFrame(() =>
        {
            save.SavingResult = WriteSharedFile(authority, fileName, copy, out _);
            SendFileAnswer(AndroidFileManager.FILE_SAVED_MESSAGE, fileName);
        });
        return save;
    }

    private static void SendFileAnswer(string method, string fileName) => Objects.SendMessage(AndroidFileManager.OBJECT_NAME, method, fileName);

    private static bool CanAnswerLater(out string error)
    {
        error = GameEngine.HasCurrent ? string.Empty : "no engine runs to deliver the answer";
        return error.Length == 0;
    }

    private string SharedFilesFolderOf(string appIdentifier) =>
        Path.Combine(_appsFolder, appIdentifier, AndroidFileManager.SHARED_FOLDER_NAME);

    /// <summary>The path of a file of the shared folder served under <paramref name="authority"/>; false with the reason for anything else.</summary>
    private bool TryResolveSharedFile(string? authority, string? fileName, out string path, out string error)
    {
        path = string.Empty;
        var suffix = AndroidFileManager.AUTHORITY_SUFFIX;
        var identifier = authority is not null && authority.EndsWith(suffix, StringComparison.Ordinal) ? authority[..^suffix.Length] : null;
        if (!IsValidIdentifier(identifier))
        {
            error = $"authority[{authority}] names no app";
            return false;
        }

        if (!SharedFileNames.TryResolve(SharedFilesFolderOf(identifier!), fileName, out path))
        {
            error = $"fileName[{fileName}] is not a shared file name";
            return false;
        }

        error = string.Empty;
        return true;
    }
}
