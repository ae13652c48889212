using System.Collections;
using Engine;
using Engine.Audio;
using Engine.Rendering;

namespace KelmCore;

public sealed partial class FileManager
{
    public const string SHARED_TEXTURE_PREFIX = "SharedTexture_";
    public const string SHARED_ASYNC_TEXTURE_PREFIX = "SharedTexture_Async_";

    private readonly Dictionary<string, Texture2D> _cachedSharedTextures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _cachedSharedTextureNames = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AsyncTextureRequest> _sharedTexturesAsyncLoadingInProgress = new(StringComparer.Ordinal);

    // The shared folder is reached only through AndroidFileManager; its paths here are "/" and the file name, which key
    // the existence cache and carry the name to the bridge.
    private readonly string _sharedFolderPath = string.Empty;

    public string GetSharedFolderPath() => _sharedFolderPath;

    /// <summary>"/" + name of a shared text file; "" (logged) for an empty or refused name.</summary>
    public string GetSharedTextFilePath(string fileName) => SharedPath(nameof(GetSharedTextFilePath), fileName, string.Empty);

    /// <summary>"/" + name + ".mp3" of a shared sound; "" (logged) for an empty or refused name.</summary>
    public string GetSharedAudioClipPath(string fileName) => SharedPath(nameof(GetSharedAudioClipPath), fileName, AUDIO_EXTENSION);

    /// <summary>"/" + name + ".png", remembered per name; "" (logged) for an empty or refused name.</summary>
    public string GetSharedTexturePathFromName(string textureName)
    {
        if (string.IsNullOrEmpty(textureName))
        {
            Utils.SystemLogError("textureName is null or empty!");
            return string.Empty;
        }

        if (_cachedSharedTextureNames.TryGetValue(textureName, out var cached))
        {
            return cached;
        }

        if (!SharedFileNames.IsValid(textureName) || !SharedFileNames.IsValid(textureName + TEXTURE_EXTENSION))
        {
            Utils.SystemLogError($"{nameof(GetSharedTexturePathFromName)}: refused textureName[{textureName}]: shared file names are letters, digits, \"_\", \"-\" and \".\"");
            return string.Empty;
        }

        var path = $"{_sharedFolderPath}/{textureName}{TEXTURE_EXTENSION}";
        _cachedSharedTextureNames[textureName] = path;
        return path;
    }

    public bool SharedTextureExists(string textureName)
    {
        if (string.IsNullOrEmpty(textureName))
        {
            Utils.SystemLogError("textureName is null or empty!");
            return false;
        }

        var path = GetSharedTexturePathFromName(textureName);
        return path.Length > 0 && FileExists(path, isShared: true);
    }

    /// <summary>The decoded shared texture (from memory when it was loaded before in this scene). Do not use it after false.</summary>
    public bool TryLoadSharedTexture(string textureName, out Texture2D? texture)
    {
        texture = null;
        if (string.IsNullOrEmpty(textureName))
        {
            Utils.SystemLogError("textureName is null or empty");
            return false;
        }

        if (TryGetCachedSharedTexture(textureName, out texture))
        {
            return true;
        }

        if (!SharedTextureExists(textureName) || SharedFiles(nameof(TryLoadSharedTexture)) is not { } bridge)
        {
            return false;
        }

        var loaded = bridge.GetTexture2D(textureName);
        if (loaded is null)
        {
            Utils.SystemLogError("texture is null");
            return false;
        }

        loaded.Name = SHARED_TEXTURE_PREFIX + textureName;
        _cachedSharedTextures[textureName] = loaded;
        texture = loaded;
        return true;
    }

    /// <summary>Loads the shared texture on later frames; <paramref name="assign"/> gets it or null, exactly once, unless the file service's loads are stopped first.</summary>
    public void TryLoadSharedTextureAsync(string textureName, Action<Texture2D?> assign) => StartRoutine(LoadSharedTexture(textureName, assign));

    /// <summary>Saves the texture as PNG; see the overload taking bytes.</summary>
    public bool SaveSharedTexture(string textureName, Texture2D? texture, bool allowOverwrite)
    {
        if (!texture.IsAlive())
        {
            Utils.SystemLogError($"SaveSharedTexture: texture is null! textureName[{textureName}]");
            return false;
        }

        return SaveSharedTexture(textureName, TextureExport.ToPng(texture), allowOverwrite);
    }

    /// <summary>Stores the bytes as the shared texture; keeps an existing one unless <paramref name="allowOverwrite"/>. True once written.</summary>
    public bool SaveSharedTexture(string textureName, byte[]? textureBytes, bool allowOverwrite)
    {
        if (textureBytes is null)
        {
            Utils.SystemLogError($"SaveSharedTexture: textureBytes is null! textureName[{textureName}]");
            return false;
        }

        if (!allowOverwrite && SharedTextureExists(textureName))
        {
            Utils.SystemLogError($"SaveSharedTexture: Texture {textureName} already exists!");
            return false;
        }

        if (SharedFiles(nameof(SaveSharedTexture)) is not { } bridge)
        {
            return false;
        }

        var saved = bridge.SaveTextureBytes(textureName, textureBytes);
        ForgetSharedExistence(textureName);
        return saved;
    }

    /// <summary>A routine for the caller to run that stores the bytes as a new shared texture; an existing one is kept.</summary>
    public IEnumerator SaveSharedTextureAsync(string textureName, byte[]? textureBytes)
    {
        if (textureBytes is null)
        {
            Utils.SystemLogError($"textureBytes is null! textureName[{textureName}]");
            yield break;
        }

        if (SharedTextureExists(textureName))
        {
            Utils.SystemLogError($"Texture {textureName} already exists!");
            yield break;
        }

        if (SharedFiles(nameof(SaveSharedTextureAsync)) is not { } bridge)
        {
            yield break;
        }

        yield return bridge.SaveTextureBytesAsync(textureName, textureBytes);
        ForgetSharedExistence(textureName);
    }

    /// <summary>Deletes the shared texture and forgets it; false when there was none (logged when asked).</summary>
    public bool DeleteSharedTexture(string textureName, bool logErrorIfNotExist)
    {
        if (!SharedTextureExists(textureName))
        {
            if (logErrorIfNotExist)
            {
                Utils.SystemLogError($"Texture {textureName} doesn't exists!");
            }

            return false;
        }

        if (SharedFiles(nameof(DeleteSharedTexture)) is not { } bridge || !bridge.DeleteFile(textureName + TEXTURE_EXTENSION, logErrorIfNotExist))
        {
            return false;
        }

        ForgetSharedExistence(textureName);
        _cachedSharedTextures.Remove(textureName);
        return true;
    }

    /// <summary>Forgets the decoded shared texture; the texture itself belongs to its callers.</summary>
    public void RemoveSharedTextureFromMemory(string textureName, bool logErrorIfNotFound)
    {
        if (string.IsNullOrEmpty(textureName))
        {
            Utils.SystemLogError("textureName is null or empty!");
            return;
        }

        if (!_cachedSharedTextures.Remove(textureName) && logErrorIfNotFound)
        {
            Utils.SystemLogError($"No shared texture found in chache for textureName[{textureName}]");
        }
    }

    /// <summary>A sprite of the whole shared texture; null (logged) when it cannot be loaded.</summary>
    public Sprite? GetSharedSprite(string textureName)
    {
        if (TryLoadSharedTexture(textureName, out var texture))
        {
            return Utils.CreateSprite(texture);
        }

        Utils.SystemLogError($"No shared texture found with name {textureName}");
        return null;
    }

    public bool TryLoadSharedTextFile(string fileName, out string content)
    {
        content = string.Empty;
        if (string.IsNullOrEmpty(fileName))
        {
            Utils.SystemLogError("TryLoadSharedTextFile: fileName is null or empty");
            return false;
        }

        if (GetSharedTextFilePath(fileName).Length == 0 || SharedFiles(nameof(TryLoadSharedTextFile)) is not { } bridge || !bridge.TextFileExists(fileName))
        {
            return false;
        }

        var text = bridge.GetText(fileName);
        if (text is null)
        {
            Utils.SystemLog($"content is null for fileName[{fileName}]");
            return false;
        }

        content = text;
        return true;
    }

    /// <summary>Writes the whole text to the shared file; false when it was not written.</summary>
    public bool SaveSharedTextFile(string fileName, string? content)
    {
        if (content is null)
        {
            Utils.SystemLogError($"SaveSharedTextFile: content is null! fileName[{fileName}]");
            return false;
        }

        return GetSharedTextFilePath(fileName).Length > 0 && SharedFiles(nameof(SaveSharedTextFile)) is { } bridge && bridge.SaveFileText(fileName, content);
    }

    public bool DeleteSharedTextFile(string fileName, bool logErrorIfNotExist) =>
        GetSharedTextFilePath(fileName).Length > 0 && SharedFiles(nameof(DeleteSharedTextFile)) is { } bridge && bridge.DeleteFile(fileName, logErrorIfNotExist);

    /// <summary>Shared sounds are not kept on this platform: <paramref name="assign"/> gets null.</summary>
    public IEnumerator TryLoadSharedAudioClip(string fileName, Action<SoundClip?> assign)
    {
        Utils.SystemLogError(string.IsNullOrEmpty(fileName) ? "fileName is null or empty" : "TryLoadSharedAudioClip: ANDROID NOT SUPPORTED!");
        assign?.Invoke(null);
        yield break;
    }

    public bool SaveSharedAudioClip(string fileName, byte[]? data)
    {
        Utils.SystemLogError(data is null ? $"data is null! fileName[{fileName}]" : "SaveSharedAudioClip: ANDROID NOT SUPPORTED!");
        return false;
    }

    public bool DeleteSharedAudioClip(string fileName, bool logErrorIfNotExist)
    {
        Utils.SystemLogError("DeleteSharedAudioClip: ANDROID NOT SUPPORTED!");
        return false;
    }

    // Names of shared files come from other apps and the cloud: one plain name each, so none can name another folder.
    private string SharedPath(string operation, string fileName, string extension)
    {
        if (string.IsNullOrEmpty(fileName))
        {
            Utils.SystemLogError($"{operation}: fileName is null or empty!");
            return string.Empty;
        }

        if (!SharedFileNames.IsValid(fileName) || !SharedFileNames.IsValid(fileName + extension))
        {
            Utils.SystemLogError($"{operation}: refused fileName[{fileName}]: shared file names are letters, digits, \"_\", \"-\" and \".\"");
            return string.Empty;
        }

        return $"{_sharedFolderPath}/{fileName}{extension}";
    }

    /// <summary>The shared files' bridge; null with an error naming the operation when it does not exist.</summary>
    private static AndroidFileManager? SharedFiles(string operation)
    {
        var bridge = AndroidFileManager.Instance;
        if (bridge is null)
        {
            Utils.SystemLogError($"{operation}: AndroidFileManager is missing; the shared folder is not available");
        }

        return bridge;
    }

    /// <summary>The shared existence test: the bridge is asked for the path's file name, without ".png".</summary>
    private bool SharedPathExists(string path)
    {
        if (_cachedFileExistsCheck.TryGetValue(path, out var exists))
        {
            return exists;
        }

        if (SharedFiles(nameof(FileExists)) is not { } bridge)
        {
            return false;
        }

        exists = bridge.TextureExists(Path.GetFileNameWithoutExtension(path));
        _cachedFileExistsCheck[path] = exists;
        return exists;
    }

    private void ForgetSharedExistence(string textureName)
    {
        if (_cachedSharedTextureNames.TryGetValue(textureName, out var path))
        {
            ForgetExistence(path);
        }
    }

    private bool TryGetCachedSharedTexture(string textureName, out Texture2D? texture)
    {
        texture = null;
        if (!_cachedSharedTextures.TryGetValue(textureName, out var cached))
        {
            return false;
        }

        if (!cached.IsAlive())
        {
            // Its owner destroyed it; read it again.
            _cachedSharedTextures.Remove(textureName);
            return false;
        }

        texture = cached;
        return true;
    }

    private IEnumerator LoadSharedTexture(string textureName, Action<Texture2D?> assign)
    {
        if (string.IsNullOrEmpty(textureName))
        {
            Utils.SystemLogError("textureName is null or empty");
            assign(null);
            yield break;
        }

        if (TryGetCachedSharedTexture(textureName, out var cached))
        {
            assign(cached);
            yield break;
        }

        if (_sharedTexturesAsyncLoadingInProgress.TryGetValue(textureName, out var pending))
        {
            while (!pending.isDone)
            {
                yield return null;
            }

            assign(TryGetCachedSharedTexture(textureName, out var loadedByOther) ? loadedByOther : null);
            yield break;
        }

        if (!SharedTextureExists(textureName) || SharedFiles(nameof(TryLoadSharedTextureAsync)) is not { } bridge)
        {
            assign(null);
            yield break;
        }

        var request = new AsyncTextureRequest();
        _sharedTexturesAsyncLoadingInProgress[textureName] = request;
        var succeeded = false;
        yield return bridge.GetTexture2DAsync(textureName, texture =>
        {
            if (texture is null)
            {
                return;
            }

            // A load that was discarded meanwhile hands its texture to nobody; a newer load of the name may take the same one.
            if (!_sharedTexturesAsyncLoadingInProgress.TryGetValue(textureName, out var current) || current != request)
            {
                return;
            }

            texture.Name = SHARED_ASYNC_TEXTURE_PREFIX + textureName;
            _cachedSharedTextures[textureName] = texture;
            succeeded = true;
            assign(texture);
        });

        if (!succeeded)
        {
            assign(null);
        }

        request.isDone = true;
        if (_sharedTexturesAsyncLoadingInProgress.TryGetValue(textureName, out var mine) && mine == request)
        {
            _sharedTexturesAsyncLoadingInProgress.Remove(textureName);
        }
    }

    /// <summary>A shared texture being loaded; later loads of the same name wait for it and take it from the cache.</summary>
    private sealed class AsyncTextureRequest
    {
        public bool isDone;
    }
}
