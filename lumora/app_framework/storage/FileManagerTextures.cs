using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Storage;

namespace KelmCore;

public sealed partial class FileManager
{
    /// <summary>
    /// Whether the texture file exists. With the names list, the list is mended to match the disk: a file missing from
    /// the list is added, a listed name without a file is dropped (each logged).
    /// </summary>
    public bool TextureExists(string textureName, bool useNamesList, bool isPrivateForAndroid = false)
    {
        if (string.IsNullOrEmpty(textureName))
        {
            Utils.SystemLogError("textureName is null or empty!");
            return false;
        }

        var path = GetTexturePathFromName(textureName, isPrivateForAndroid);
        var onDisk = path.Length > 0 && FileExists(path);
        if (!useNamesList)
        {
            return onDisk;
        }

        var listed = _nameList.list.Contains(textureName);
        if (onDisk && !listed)
        {
            Utils.SystemLogError($"Name {textureName} is NOT in the list but actually exists!");
            _nameList.list.Add(textureName);
            SaveFileNamesToPlayerPrefs();
        }
        else if (!onDisk && listed)
        {
            Utils.SystemLogError($"Name {textureName} is in the list but not actually exists!");
            _nameList.list.Remove(textureName);
            SaveFileNamesToPlayerPrefs();
        }

        return onDisk;
    }

    /// <summary>The decoded texture (from memory when it was loaded before in this scene). Do not use it after false.</summary>
    public bool TryLoadTexture(string textureName, out Texture2D? texture, bool useNamesList, bool isPrivateForAndroid = false)
    {
        texture = null;
        if (string.IsNullOrEmpty(textureName))
        {
            Utils.SystemLogError("textureName is null or empty");
            return false;
        }

        var key = (textureName, isPrivateForAndroid);
        if (_cachedTextures.TryGetValue(key, out var cached))
        {
            if (cached.IsAlive())
            {
                texture = cached;
                return true;
            }

            // Its owner destroyed it; read it again.
            _cachedTextures.Remove(key);
        }

        if (!TextureExists(textureName, useNamesList, isPrivateForAndroid))
        {
            return false;
        }

        var path = GetTexturePathFromName(textureName, isPrivateForAndroid);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (IsFileFailure(ex))
        {
            Utils.SystemLogException($"TryLoadTexture: Failed! path[{path}]", ex);
            // A painting or photo that cannot be read now must not be saved over in this run.
            if (ex is not (FileNotFoundException or DirectoryNotFoundException))
            {
                DamagedFiles.Hold(path, ex.Message);
            }

            ForgetFailedTexture(textureName, useNamesList);
            return false;
        }

        // Decoded here rather than through the texture's own loader, which would log an error of its own.
        var decoded = bytes.Length > 0 && PngCodec.TryDecode(bytes, out var width, out var height, out var rgba)
            ? new Texture2D(width, height, rgba, textureName)
            : null;
        if (decoded is null)
        {
            Utils.SystemLog(bytes.Length == 0
                ? $"byteArray is null for textureName[{textureName}] in path[{path}]"
                : $"Failed to load image for textureName[{textureName}] in path[{path}]");
            ForgetFailedTexture(textureName, useNamesList);
            return false;
        }

        _cachedTextures[key] = decoded;
        texture = decoded;
        return true;
    }

    /// <summary>Saves the texture as PNG; see the overload taking bytes.</summary>
    public void SaveTexture(string textureName, Texture2D? texture, bool allowOverwrite, bool useNamesList, bool isPrivateForAndroid = false)
    {
        if (!texture.IsAlive())
        {
            Utils.SystemLogError($"texture is null! textureName[{textureName}]");
            return;
        }

        SaveTexture(textureName, TextureExport.ToPng(texture), allowOverwrite, useNamesList, isPrivateForAndroid);
    }

    /// <summary>Stores the bytes as the texture's file, creating its folders; keeps an existing one unless <paramref name="allowOverwrite"/>.</summary>
    public void SaveTexture(string textureName, byte[]? textureBytes, bool allowOverwrite, bool useNamesList, bool isPrivateForAndroid = false)
    {
        if (textureBytes is null)
        {
            Utils.SystemLogError($"textureBytes is null! textureName[{textureName}]");
            return;
        }

        var path = SetPrivatePathIfNeeded(GetTexturePathFromName(textureName, isPrivateForAndroid));
        if (path.Length == 0)
        {
            return;
        }

        if (!allowOverwrite && TextureExists(textureName, useNamesList, isPrivateForAndroid))
        {
            Utils.SystemLogError($"Texture {textureName} already exists!");
            return;
        }

        var saved = AtomicFile.WriteAllBytes(path, textureBytes);
        ForgetExistence(path);
        if (!saved)
        {
            Utils.SystemLogException($"SaveTexture: Failed! path[{path}]", null);
            return;
        }

        if (useNamesList)
        {
            if (!_nameList.list.Contains(textureName))
            {
                _nameList.list.Add(textureName);
            }

            SaveFileNamesToPlayerPrefs();
        }
    }

    /// <summary>Deletes the texture's file and forgets it everywhere; false when there was none (logged when asked).</summary>
    public bool DeleteTexture(string textureName, bool logErrorIfNotExist, bool useNamesList, bool isPrivateForAndroid = false)
    {
        if (!TextureExists(textureName, useNamesList, isPrivateForAndroid))
        {
            if (logErrorIfNotExist)
            {
                Utils.SystemLogError($"Texture {textureName} doesn't exists!");
            }

            return false;
        }

        if (!Delete(nameof(DeleteTexture), GetTexturePathFromName(textureName, isPrivateForAndroid)))
        {
            return false;
        }

        _cachedTextures.Remove((textureName, isPrivateForAndroid));
        if (useNamesList && _nameList.list.Remove(textureName))
        {
            SaveFileNamesToPlayerPrefs();
        }

        return true;
    }

    /// <summary>A sprite of the whole saved texture of the data folder; null (logged) when it cannot be loaded.</summary>
    public Sprite? GetSprite(string textureName)
    {
        if (TryLoadTexture(textureName, out var texture, true, false))
        {
            return Utils.CreateSprite(texture);
        }

        Utils.SystemLogError($"No texture found with name {textureName}");
        return null;
    }

    /// <summary>Forgets the decoded textures; they belong to their callers, so none is destroyed.</summary>
    public void ClearCachedTextures()
    {
        _cachedTextures.Clear();
        _cachedSharedTextures.Clear();
    }

    private void ForgetFailedTexture(string textureName, bool useNamesList)
    {
        if (useNamesList && _nameList.list.Remove(textureName))
        {
            SaveFileNamesToPlayerPrefs();
        }
    }
}
