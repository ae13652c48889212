using System.Text;
using Engine;
using Engine.Rendering;
using Engine.Storage;

namespace KelmCore;

/// <summary>
/// The files shared between the maker's apps on the device. They live in one app, the owner, which this component
/// decides (at creation and on every resume) and remembers in the preferences; when this app is the owner it works on
/// its own shared folder, otherwise through the owner's file provider. Files are never copied between apps: when the
/// owner changes, what the old one held is no longer seen. Every name must pass <see cref="SharedFileNames"/>. Main
/// thread only; nothing throws: failures are logged and answered with false or null.
/// </summary>
public sealed partial class AndroidFileManager : AppService<AndroidFileManager>
{
    /// <summary>The library answers by object name, so the loader gives the object this one.</summary>
    public const string OBJECT_NAME = "AndroidFileManager";
    public const string SAVE_PACAKAGE = "KelmCore_AndroidFile_SavePackage";
    public const string SHARED_FOLDER_NAME = "SharedFiles";
    public const string TEXTURE_EXTENSION = ".png";

    /// <summary>Its presence in an app's shared folder says that folder is the owner's; nobody deletes it.</summary>
    public const string MARKER_FILE_NAME = "exists.txt";

    /// <summary>An app serves its shared folder under its application identifier followed by this.</summary>
    public const string AUTHORITY_SUFFIX = ".publicfileprovider";

    private static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private string _savingFilesAppsPackage = string.Empty;
    private string _folderPath = string.Empty;

    /// <summary>Raised when the owner app differs from the one remembered; the games library then stops its file loads.</summary>
    public static event Action? OnChangedSavingFilesAppsPackageAction;

    /// <summary>The app's private files folder, the one <see cref="FileManager"/> uses for its private files.</summary>
    public string PrivateFolderPath { get; private set; } = string.Empty;

    private static IKelmApi Api => KelmApi.Current;

    private bool IsOwnCopy => _savingFilesAppsPackage == Api.AppIdentifier;

    private string OwnerAuthority => _savingFilesAppsPackage + AUTHORITY_SUFFIX;

    /// <summary>The path of a text file of this app's own shared folder; "" (logged) for a refused name.</summary>
    public string CreateTextFilePathFromName(string fileName) => OwnPath(nameof(CreateTextFilePathFromName), fileName);

    /// <summary>The path of a texture (name and ".png") of this app's own shared folder; "" (logged) for a refused name.</summary>
    public string CreateTexturePathFromName(string textureName) => OwnPath(nameof(CreateTexturePathFromName), TextureFileName(textureName));

    public bool TextFileExists(string fileName) => Exists(nameof(TextFileExists), fileName);

    /// <summary>Whether the texture (its name without ".png") exists in the owner's copy.</summary>
    public bool TextureExists(string textureName) => Exists(nameof(TextureExists), TextureFileName(textureName));

    /// <summary>The whole text (UTF-8, line breaks kept; a byte-order mark is honoured); null when it cannot be read.</summary>
    public string? GetText(string fileName)
    {
        var bytes = ReadBytes(nameof(GetText), fileName);
        return bytes is null ? null : DecodeText(bytes);
    }

    /// <summary>The texture decoded from the stored bytes (PNG or JPEG); null when they cannot be read or decoded.</summary>
    public Texture2D? GetTexture2D(string textureName)
    {
        var bytes = ReadBytes(nameof(GetTexture2D), TextureFileName(textureName));
        return bytes is null ? null : Decode(bytes, textureName);
    }

    /// <summary>Writes the text as UTF-8, replacing the file; false (logged) when it was not written.</summary>
    public bool SaveFileText(string fileName, string text)
    {
        if (text is null)
        {
            Utils.SystemLogError($"SaveFileText: text is null! fileName[{fileName}]");
            return false;
        }

        return WriteBytes(nameof(SaveFileText), fileName, s_utf8.GetBytes(text));
    }

    /// <summary>Writes the bytes as the texture's ".png" file; false (logged) when they were not written.</summary>
    public bool SaveTextureBytes(string textureName, byte[] fileBytes)
    {
        if (fileBytes is null)
        {
            Utils.SystemLogError($"SaveTextureBytes: fileBytes is null! textureName[{textureName}]");
            return false;
        }

        return WriteBytes(nameof(SaveTextureBytes), TextureFileName(textureName), fileBytes);
    }

    /// <summary>True when a file was deleted. A file missing in another app's copy gives false without a message.</summary>
    public bool DeleteFile(string fileName, bool logErrorIfNotExist)
    {
        if (!IsValidName(nameof(DeleteFile), fileName))
        {
            return false;
        }

        if (!IsOwnCopy)
        {
            return CallOwner(nameof(DeleteFile), fileName, () => (Api.DeleteSharedFile(OwnerAuthority, fileName, out var error), error), false);
        }

        var path = OwnPath(nameof(DeleteFile), fileName);
        if (path.Length == 0)
        {
            return false;
        }

        if (!File.Exists(path))
        {
            if (logErrorIfNotExist)
            {
                Utils.SystemLogError($"fileName {fileName} doesn't exists!");
            }

            return false;
        }

        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception ex) when (IsFileFailure(ex))
        {
            Utils.SystemLogError($"DeleteFile: Failed! path[{path}] Exception[{ex.Message}]");
            return false;
        }
    }

    /// <summary>
    /// Decides the owner app: the remembered one while it is this app, or is still listed among the maker's apps and
    /// serves its marker; otherwise the first listed app that serves its marker; otherwise this app, which then makes its
    /// own marker. A change from a remembered owner raises <see cref="OnChangedSavingFilesAppsPackageAction"/>.
    /// </summary>
    public void OnGameResume()
    {
        var thisApp = Api.AppIdentifier;
        var otherApps = OtherApps();
        var changed = false;
        if (Preferences.HasKey(SAVE_PACAKAGE))
        {
            var remembered = Preferences.GetString(SAVE_PACAKAGE);
            _savingFilesAppsPackage = remembered;
            if (remembered == thisApp || (otherApps.Contains(remembered) && ServesMarker(remembered)))
            {
                return;
            }

            changed = true;
        }

        var owner = otherApps.FirstOrDefault(ServesMarker);
        if (owner is null)
        {
            owner = thisApp;
            CreateMarker();
        }

        _savingFilesAppsPackage = owner;
        Preferences.SetString(SAVE_PACAKAGE, owner);
        Preferences.Save();
        if (changed)
        {
            Utils.SystemLog($"AndroidFileManager: the shared files' owner is now app[{owner}]");
            RaiseOwnerChanged();
        }
    }

    protected override void OnServiceCreate()
    {
        PrivateFolderPath = Path.Combine(DataFolder.Path, FileManager.PRIVATE_FOLDER_NAME);
        _folderPath = Api.SharedFilesFolder;
        CreateSharedFolder();
        OnGameResume();
    }

    protected override void OnServiceDestroy() => AbandonAsyncOperations();

    private static bool IsFileFailure(Exception ex) =>
        ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException or System.Security.SecurityException;

    private static string DecodeText(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), s_utf8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static Texture2D? Decode(byte[] bytes, string textureName) =>
        bytes.Length == 0 ? null : Texture2D.FromImage(bytes, textureName);

    /// <summary>The texture's file name. The texture name must pass the rule by itself (".." must not become "...png"), so a refused one stays as it is, to be refused.</summary>
    private static string TextureFileName(string textureName) =>
        SharedFileNames.IsValid(textureName) ? textureName + TEXTURE_EXTENSION : textureName ?? string.Empty;

    private static bool IsValidName(string operation, string fileName)
    {
        if (SharedFileNames.IsValid(fileName))
        {
            return true;
        }

        Utils.SystemLogError($"{operation}: refused fileName[{fileName}]: shared file names are letters, digits, \"_\", \"-\" and \".\"");
        return false;
    }

    private static string[] OtherApps()
    {
        var getter = AndroidKelmGamesOnDeviceGetter.Instance;
        if (getter.IsAlive())
        {
            return getter.GetKelmAppsOnDeviceNotThis();
        }

        Utils.SystemLogError("AndroidFileManager: AndroidKelmGamesOnDeviceGetter is missing; no other app can own the shared files");
        return Array.Empty<string>();
    }

    private static bool ServesMarker(string app) => ServesFile(app + AUTHORITY_SUFFIX, MARKER_FILE_NAME);

    /// <summary>The existence test through a provider logs nothing: a missing file, or a failing app, is an ordinary answer.</summary>
    private static bool ServesFile(string authority, string fileName)
    {
        try
        {
            return Api.SharedFileExists(authority, fileName);
        }
        catch (Exception)
        {
            return false;
        }
    }

    private static void RaiseOwnerChanged()
    {
        foreach (var handler in OnChangedSavingFilesAppsPackageAction?.GetInvocationList() ?? Array.Empty<Delegate>())
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
            }
        }
    }

    /// <summary>A call of the owner's provider; its failure (or its throwing) is logged as an error and gives <paramref name="fallback"/>.</summary>
    private T CallOwner<T>(string operation, string fileName, Func<(T Result, string Error)> call, T fallback)
    {
        T result;
        string error;
        try
        {
            (result, error) = call();
        }
        catch (Exception ex)
        {
            (result, error) = (fallback, $"{ex.GetType().Name}: {ex.Message}");
        }

        if (!string.IsNullOrEmpty(error))
        {
            Utils.SystemLogError($"{operation}: Failed! fileName[{fileName}] authority[{OwnerAuthority}] Exception[{error}]");
        }

        return result;
    }

    private string OwnPath(string operation, string fileName)
    {
        if (!IsValidName(operation, fileName))
        {
            return string.Empty;
        }

        if (SharedFileNames.TryResolve(_folderPath, fileName, out var path))
        {
            return path;
        }

        Utils.SystemLogError($"{operation}: refused fileName[{fileName}]: it does not lie in the shared folder path[{_folderPath}]");
        return string.Empty;
    }

    private bool Exists(string operation, string fileName)
    {
        if (!IsValidName(operation, fileName))
        {
            return false;
        }

        if (!IsOwnCopy)
        {
            return ServesFile(OwnerAuthority, fileName);
        }

        var path = OwnPath(operation, fileName);
        return path.Length > 0 && File.Exists(path);
    }

    private byte[]? ReadBytes(string operation, string fileName)
    {
        if (!IsValidName(operation, fileName))
        {
            return null;
        }

        if (!IsOwnCopy)
        {
            return CallOwner(operation, fileName, () => (Api.ReadSharedFile(OwnerAuthority, fileName, out var error), error), null);
        }

        var path = OwnPath(operation, fileName);
        if (path.Length == 0)
        {
            return null;
        }

        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception ex) when (IsFileFailure(ex))
        {
            Utils.SystemLogError($"{operation}: Failed! path[{path}] Exception[{ex.Message}]");
            return null;
        }
    }

    private bool WriteBytes(string operation, string fileName, byte[] bytes)
    {
        if (!IsValidName(operation, fileName))
        {
            return false;
        }

        if (!IsOwnCopy)
        {
            return CallOwner(operation, fileName, () => (Api.WriteSharedFile(OwnerAuthority, fileName, bytes, out var error), error), false);
        }

        var path = OwnPath(operation, fileName);
        if (path.Length == 0)
        {
            return false;
        }

        if (AtomicFile.WriteAllBytes(path, bytes))
        {
            return true;
        }

        // The write's own entry carries the exception.
        Utils.SystemLogError($"{operation}: Failed! path[{path}]");
        return false;
    }

    private void CreateSharedFolder()
    {
        if (_folderPath.Length == 0)
        {
            Utils.SystemLogError("Create SharedFiles Directory: Failed! path[] Exception[the device library gives this app no shared folder]");
            return;
        }

        try
        {
            Directory.CreateDirectory(_folderPath);
        }
        catch (Exception ex) when (IsFileFailure(ex))
        {
            Utils.SystemLogError($"Create SharedFiles Directory: Failed! path[{_folderPath}] Exception[{ex.Message}]");
        }
    }

    private void CreateMarker()
    {
        if (!SharedFileNames.TryResolve(_folderPath, MARKER_FILE_NAME, out var path))
        {
            Utils.SystemLogError($"Create exists.txt: Failed! path[{_folderPath}/{MARKER_FILE_NAME}] Exception[this app has no shared folder]");
            return;
        }

        try
        {
            File.WriteAllBytes(path, Array.Empty<byte>());
        }
        catch (Exception ex) when (IsFileFailure(ex))
        {
            Utils.SystemLogError($"Create exists.txt: Failed! path[{path}] Exception[{ex.Message}]");
        }
    }
}
