using Engine;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Serialization;
using Engine.Storage;

namespace KelmCore;

/// <summary>
/// The app's file service: text files, PNG textures and MP3 sounds under the data folder, text files and textures
/// under the Android-private folder (a sub-folder of the data folder on the desktop), and text files and textures of the
/// folder shared between the maker's apps, reached only through <see cref="AndroidFileManager"/>. It keeps the saved texture names
/// in the preference "KelmCore_FilesList" and remembers decoded textures (until the active scene changes), texture paths
/// and existence tests (until the next resume). Every file name passes <see cref="FileNames"/> before it becomes a path;
/// every write is atomic. Main thread only; nothing throws: failures are logged and answered with false, null or "".
/// </summary>
public sealed partial class FileManager : AppService<FileManager>
{
    public const string PLAYERPREFS_KEY = "KelmCore_FilesList";
    public const string PRIVATE_FOLDER_NAME = "private";
    public const string TEXTURE_EXTENSION = ".png";
    public const string AUDIO_EXTENSION = ".mp3";

    private readonly Dictionary<(string Name, bool IsPrivate), Texture2D> _cachedTextures = new();
    private readonly Dictionary<(string Name, bool IsPrivate), string> _cachedTextureNames = new();
    private readonly Dictionary<string, bool> _cachedFileExistsCheck = new(StringComparer.Ordinal);
    private NameList _nameList = new();
    private string _folderPath = string.Empty;
    private string _privateFolderPath = string.Empty;

    /// <summary>True from the first frame on, once the saved names list is loaded.</summary>
    public bool IsReady { get; private set; }

    public string GetFolderPath() => _folderPath;

    public IReadOnlyList<string> GetFilesList() => _nameList.list.AsReadOnly();

    /// <summary>The full path of a text file; "" (logged) for a refused name.</summary>
    public string GetTextFilePath(string fileName, bool isPrivateForAndroid = false) =>
        Resolve(nameof(GetTextFilePath), fileName, string.Empty, isPrivateForAndroid);

    /// <summary>The full path of a texture (name and ".png"), remembered per name and folder; "" (logged) for an empty or refused name.</summary>
    public string GetTexturePathFromName(string textureName, bool isPrivateForAndroid = false)
    {
        if (string.IsNullOrEmpty(textureName))
        {
            Utils.SystemLogError("textureName is null or empty!");
            return string.Empty;
        }

        var key = (textureName, isPrivateForAndroid);
        if (_cachedTextureNames.TryGetValue(key, out var cached))
        {
            return cached;
        }

        var path = Resolve(nameof(GetTexturePathFromName), textureName, TEXTURE_EXTENSION, isPrivateForAndroid);
        if (path.Length > 0)
        {
            _cachedTextureNames[key] = path;
        }

        return path;
    }

    /// <summary>The full path of a sound file (name and ".mp3") of the data folder; "" (logged) for a refused name.</summary>
    public string GetAudioClipPath(string fileName) => Resolve(nameof(GetAudioClipPath), fileName, AUDIO_EXTENSION, false);

    /// <summary>
    /// The path itself when it lies inside the data folder (the private folder is one of its folders); "" with a logged
    /// error otherwise. Every write and delete passes its path through here, so none can reach outside the game's folder.
    /// </summary>
    public string SetPrivatePathIfNeeded(string path)
    {
        // An empty path is a name the path builder already refused and logged.
        if (string.IsNullOrEmpty(path) || FileNames.IsInside(_folderPath, path))
        {
            return path;
        }

        Utils.SystemLogError($"{nameof(SetPrivatePathIfNeeded)}: refused path[{path}]: it lies outside the data folder");
        return string.Empty;
    }

    /// <summary>Whether the file exists, remembered per path (true and false alike) until the next resume.</summary>
    public bool FileExists(string path, bool isShared = false)
    {
        if (string.IsNullOrEmpty(path))
        {
            Utils.SystemLogError("path is null or empty!");
            return false;
        }

        if (isShared)
        {
            return SharedPathExists(path);
        }

        if (_cachedFileExistsCheck.TryGetValue(path, out var exists))
        {
            return exists;
        }

        exists = File.Exists(path);
        _cachedFileExistsCheck[path] = exists;
        return exists;
    }

    public bool TryLoadTextFile(string fileName, out string content, bool isPrivateForAndroid = false)
    {
        content = string.Empty;
        if (string.IsNullOrEmpty(fileName))
        {
            Utils.SystemLogError("TryLoadTextFile: fileName is null or empty");
            return false;
        }

        var path = GetTextFilePath(fileName, isPrivateForAndroid);
        if (path.Length == 0 || !File.Exists(path))
        {
            return false;
        }

        try
        {
            // UTF-8; a byte-order mark is honoured.
            content = File.ReadAllText(path, System.Text.Encoding.UTF8);
            return true;
        }
        catch (Exception ex) when (IsFileFailure(ex))
        {
            Utils.SystemLogException($"TryLoadTextFile: Failed! path[{path}]", ex);
            if (ex is not (FileNotFoundException or DirectoryNotFoundException))
            {
                // Unreadable is not absent: nothing may replace the file in this run.
                DamagedFiles.Hold(path, ex.Message);
            }

            return false;
        }
    }

    /// <summary>
    /// Moves a text file that read but cannot be trusted aside under a unique name beside it (<see cref="DamagedFiles"/>),
    /// so that the next save starts a fresh file and the old one stays for a look later.
    /// </summary>
    public void KeepAsideTextFile(string fileName, string kind, string reason, bool isPrivateForAndroid = false)
    {
        var path = GetTextFilePath(fileName, isPrivateForAndroid);
        if (path.Length > 0 && File.Exists(path))
        {
            DamagedFiles.KeepAside(path, kind, reason);
            ForgetExistence(path);
        }
    }

    /// <summary>Writes the whole text (UTF-8, no byte-order mark), creating its folders and replacing any old file.</summary>
    public bool SaveTextFile(string fileName, string? content, bool isPrivateForAndroid = false)
    {
        if (content is null)
        {
            Utils.SystemLogError($"SaveTextFile: content is null! fileName[{fileName}]");
            return false;
        }

        var path = SetPrivatePathIfNeeded(GetTextFilePath(fileName, isPrivateForAndroid));
        if (path.Length == 0)
        {
            return false;
        }

        var saved = AtomicFile.WriteAllText(path, content);
        ForgetExistence(path);
        if (!saved)
        {
            Utils.SystemLogException($"SaveTextFile: Failed! path[{path}]", null);
        }

        return saved;
    }

    /// <summary>True when a file was deleted.</summary>
    public bool DeleteTextFile(string fileName, bool logErrorIfNotExist, bool isPrivateForAndroid = false)
    {
        var path = GetTextFilePath(fileName, isPrivateForAndroid);
        if (path.Length == 0)
        {
            return false;
        }

        if (!File.Exists(path))
        {
            if (logErrorIfNotExist)
            {
                Utils.SystemLogError($"DeleteTextFile: fileName {fileName} doesn't exists!");
            }

            return false;
        }

        return Delete(nameof(DeleteTextFile), path);
    }

    /// <summary>Stops every load still running on the file service and forgets the pending shared loads; their callers get no call.</summary>
    public void StopAndDiscardAllAsyncOperations()
    {
        StopAllRoutines();
        _sharedTexturesAsyncLoadingInProgress.Clear();
    }

    /// <summary>Forgets every existence result: other apps may have changed the files while the app was away.</summary>
    public void OnGameResume() => _cachedFileExistsCheck.Clear();

    protected override void OnServiceCreate()
    {
        _folderPath = DataFolder.Path;
        _privateFolderPath = Path.Combine(_folderPath, PRIVATE_FOLDER_NAME);
        App.LowMemory += OnLowMemory;
        GameEngine.Current.Scenes.ActiveSceneChanged += OnActiveSceneChanged;
    }

    protected override void OnStart()
    {
        if (Instance == this)
        {
            LoadFilesList();
            IsReady = true;
        }
    }

    protected override void OnServiceDestroy()
    {
        App.LowMemory -= OnLowMemory;
        GameEngine.Current.Scenes.ActiveSceneChanged -= OnActiveSceneChanged;
    }

    private static bool IsFileFailure(Exception ex) =>
        ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException or System.Security.SecurityException;

    private static void OnLowMemory() => Utils.SystemLog("OnLowMemory");

    private void OnActiveSceneChanged(Scene previous, Scene next) => ClearCachedTextures();

    /// <summary>The full path of <paramref name="name"/> under the data or private folder; "" with a logged error when the name is refused.</summary>
    private string Resolve(string operation, string name, string extension, bool isPrivateForAndroid)
    {
        var root = isPrivateForAndroid ? _privateFolderPath : _folderPath;
        if (FileNames.TryResolve(root, name, extension, out var path))
        {
            return path;
        }

        Utils.SystemLogError($"{operation}: refused fileName[{name}]: names are relative paths with \"/\" between folders, without \"..\", \"\\\" or \":\"");
        return string.Empty;
    }

    private void ForgetExistence(string path) => _cachedFileExistsCheck.Remove(path);

    private bool Delete(string operation, string path)
    {
        if (SetPrivatePathIfNeeded(path).Length == 0)
        {
            return false;
        }

        if (DamagedFiles.IsHeld(path))
        {
            Utils.SystemLogError($"{operation}: refused path[{path}]: it could not be read in this run and is kept untouched");
            return false;
        }

        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception ex) when (IsFileFailure(ex))
        {
            Utils.SystemLogException($"{operation}: Failed! path[{path}]", ex);
            return false;
        }
        finally
        {
            ForgetExistence(path);
        }
    }

    private void LoadFilesList()
    {
        var text = Preferences.GetString(PLAYERPREFS_KEY, string.Empty);
        if (text.Length == 0)
        {
            return;
        }

        if (FieldJson.TryFromJson<NameList>(text, out var loaded, out var error))
        {
            loaded!.list ??= new List<string>();
            _nameList = loaded;
        }
        else if (error is not null)
        {
            Utils.SystemLogException($"LoadFilesList: Failed! PLAYERPREFS_KEY[{PLAYERPREFS_KEY}]", error);
        }
    }

    private void SaveFileNamesToPlayerPrefs() => Preferences.SetString(PLAYERPREFS_KEY, FieldJson.ToJson(_nameList));

    /// <summary>The saved texture names, stored as the JSON object {"list":[...]}.</summary>
    [Serializable]
    public sealed class NameList
    {
        public List<string> list = new();
    }
}
