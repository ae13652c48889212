/*
 * Loads and saves textures as routines, working on this app's own files when IsOwnCopy is true and
 * otherwise on the owner app's copy through the library. For the owner's copy, the first request
 * for a file puts an entry in a queue and starts a routine of this component; later requests join
 * that entry. The library answers through OnAsyncTextureLoaded and OnAsyncFileSaved, which set
 * flags on the entry that the routine polls frame by frame. The routine then takes its entry out,
 * and the waiting callers end. AbandonAsyncOperations releases those callers when the routines can
 * no longer do so.
 */
using System.Collections;
using Engine;
using Engine.Net;
using Engine.Rendering;
using Engine.Storage;

namespace KelmCore;

public sealed partial class AndroidFileManager
{
    /// <summary>
    /// Both message texts are the names of their handler methods, so renaming a handler changes the
    /// text too.
    /// </summary>
    public const string TEXTURE_LOADED_MESSAGE = nameof(OnAsyncTextureLoaded);
    public const string FILE_SAVED_MESSAGE = nameof(OnAsyncFileSaved);

    // Keyed by file name (texture name and ".png"). The library's work runs as routines of this component, so a caller
    // that stops waiting leaves no entry behind that later requests for the same file would join for ever.
    private readonly Dictionary<string, AndroidTextureLoader> _loadingTexturesQueue = new(StringComparer.Ordinal);
    /// <summary>
    /// An entry stays here for as long as SaveToOwnerCopy runs; its removal is what tells waiting
    /// callers that the save is over.
    /// </summary>
    private readonly Dictionary<string, AndroidFileSaver> _savingFilesQueue = new(StringComparer.Ordinal);

    /// <summary>
    /// A routine for the caller to run: <paramref name="onGetTextureAction"/> gets the texture or null. Loads of one
    /// texture from another app's copy share one read; the routine ends once its callback was called.
    /// </summary>
    public IEnumerator GetTexture2DAsync(string textureName, Action<Texture2D?> onGetTextureAction)
    {
        var fileName = TextureFileName(textureName);
        if (!IsValidName(nameof(GetTexture2DAsync), fileName))
        {
            onGetTextureAction?.Invoke(null);
            yield break;
        }

        if (IsOwnCopy)
        {
            // Own-copy loads skip the queue: two requests for one texture read the file twice.
            yield return LoadFromOwnCopy(textureName, onGetTextureAction);
            yield break;
        }

        if (!_loadingTexturesQueue.TryGetValue(fileName, out var loader))
        {
            loader = new AndroidTextureLoader();
            _loadingTexturesQueue[fileName] = loader;
            // The callback is added before the routine starts, because a load that fails at once
            // reaches the callbacks without a single yield and would find the list empty.
            loader.action.Add(onGetTextureAction);
            StartRoutine(LoadFromOwnerCopy(fileName, loader));
        }
        else
        {
            loader.action.Add(onGetTextureAction);
        }

        // Waits on the loader object rather than on the queue, as the entry is removed before
        // isDone is set.
        while (!loader.isDone)
        {
            yield return null;
        }
    }

    /// <summary>
    /// A routine for the caller to run that writes the texture's bytes. While a write of the same texture to another
    /// app's copy runs, the newest bytes wait and are written after it; the routine ends once its bytes are written or
    /// replaced by newer ones.
    /// </summary>
    public IEnumerator SaveTextureBytesAsync(string textureName, byte[] fileBytes)
    {
        var fileName = TextureFileName(textureName);
        if (!IsValidName(nameof(SaveTextureBytesAsync), fileName))
        {
            yield break;
        }

        if (fileBytes is null)
        {
            Utils.SystemLogError($"SaveTextureBytesAsync: fileBytes is null! textureName[{textureName}]");
            yield break;
        }

        if (IsOwnCopy)
        {
            var path = OwnPath(nameof(SaveTextureBytesAsync), fileName);
            // This write runs to its end within the step, without yielding, so it needs no queue
            // entry.
            if (path.Length > 0 && !AtomicFile.WriteAllBytes(path, fileBytes))
            {
                Utils.SystemLogError($"SaveTextureBytesAsync: Failed! path[{path}]");
            }

            yield break;
        }

        if (!_savingFilesQueue.TryGetValue(fileName, out var saver))
        {
            saver = new AndroidFileSaver();
            _savingFilesQueue[fileName] = saver;
            // Set before the routine starts, since SaveToOwnerCopy ends at once when it finds no
            // pending bytes.
            saver.pendingBytes = fileBytes;
            StartRoutine(SaveToOwnerCopy(fileName, saver));
        }
        else
        {
            // With A being written, a request with B and then one with C leave only C here: B is
            // never written, and C follows A.
            saver.pendingBytes = fileBytes;
        }

        // The wait lasts until the entry is gone, so a caller whose bytes were written first also
        // waits for newer ones queued behind them. Comparing the saver keeps it from waiting on a
        // later entry of the same name.
        while (_savingFilesQueue.TryGetValue(fileName, out var running) && running == saver)
        {
            yield return null;
        }
    }

    /// <summary>The library's answer to a load: the stored bytes are decoded as they are.</summary>
    public void OnAsyncTextureLoaded(string textureName)
    {
        // The argument is looked up as a queue key, so it must be the file name, such as
        // "cat.png". A null loader.loader means the answer was already taken or the library call
        // has not returned yet; such an answer is refused.
        if (textureName is null || !_loadingTexturesQueue.TryGetValue(textureName, out var loader) || loader.loader is null)
        {
            Utils.SystemLogError($"OnAsyncTextureLoaded: Got textureName[{textureName}] but not waiting for it!");
            return;
        }

        try
        {
            var bytes = loader.loader.LoadedData;
            loader.loader = null;
            // Null or empty data gives no texture; "cat.png" names the texture "cat".
            loader.texture = bytes is { Length: > 0 } ? Texture2D.FromImage(bytes, Path.GetFileNameWithoutExtension(textureName)) : null;
        }
        catch (Exception ex)
        {
            // Repeated here because reading LoadedData can throw before the line that clears it.
            loader.loader = null;
            Utils.SystemLogError($"OnAsyncTextureLoaded: Failed! textureName[{textureName}] Exception:{ex.Message}");
        }

        // Set after a failure too, or LoadFromOwnerCopy would poll for ever.
        loader.isLoaded = true;
    }

    /// <summary>The library's answer to a write.</summary>
    public void OnAsyncFileSaved(string fileName)
    {
        if (fileName is null || !_savingFilesQueue.TryGetValue(fileName, out var saver) || saver.saver is null)
        {
            Utils.SystemLogError($"OnAsyncFileSaved: Got fileName[{fileName}] but not waiting for it!");
            return;
        }

        try
        {
            // If this throws, isSucceeded keeps the false that SaveToOwnerCopy set before the
            // write.
            saver.isSucceeded = saver.saver.SavingResult;
        }
        catch (Exception ex)
        {
            Utils.SystemLogError($"OnAsyncFileSaved: Failed! fileName[{fileName}] Exception:{ex.Message}");
        }

        saver.saver = null;
        saver.isSavingFinished = true;
    }

    private static void Call(Action<Texture2D?> callback, Texture2D? texture)
    {
        // A throwing callback is logged here, so the remaining callbacks still run and
        // LoadFromOwnerCopy still reaches Finish.
        try
        {
            callback?.Invoke(texture);
        }
        catch (Exception ex)
        {
            Log.Exception(ex);
        }
    }

    private IEnumerator LoadFromOwnCopy(string textureName, Action<Texture2D?> onGetTextureAction)
    {
        var path = CreateTexturePathFromName(textureName);
        if (path.Length == 0)
        {
            Call(onGetTextureAction, null);
            yield break;
        }

        var uri = Http.FileUrl(path);
        using var request = HttpRequest.Get(uri);
        // Called before the wait, because the using declaration disposes the request only if the
        // routine is resumed or disposed.
        request.ReleaseWhenAbandoned();
        yield return request;

        var response = request.Response;
        if (response.Code.IsError())
        {
            Utils.SystemLogError($"GetTexture2DAsync: error[{response.Error}] uri[{uri}]");
            Call(onGetTextureAction, null);
            yield break;
        }

        // Own files go through Decode, whereas bytes from the owner's copy go straight to
        // Texture2D.FromImage.
        Call(onGetTextureAction, Decode(response.Bytes, textureName));
    }

    private IEnumerator LoadFromOwnerCopy(string fileName, AndroidTextureLoader loader)
    {
        var authority = OwnerAuthority;
        try
        {
            loader.loader = Api.LoadSharedFileAsync(authority, fileName, out var error);
            if (loader.loader is null)
            {
                Utils.SystemLogError($"Failed to load async! Exception: {error}");
                // No answer will follow a load that did not start, so the routine ends its own
                // wait.
                loader.isLoaded = true;
            }
        }
        catch (Exception ex)
        {
            Utils.SystemLogError($"Failed to load async! Exception: {ex.Message}");
            loader.isLoaded = true;
        }

        while (!loader.isLoaded)
        {
            yield return null;
        }

        if (loader.texture is null)
        {
            Utils.SystemLogError($"GetTexture2DAsync: texture name[{fileName}] authority[{authority}]");
        }

        // Walks a copy, since a callback asking for the same texture adds to loader.action, and
        // changing a list during foreach throws.
        foreach (var callback in loader.action.ToArray())
        {
            Call(callback, loader.texture);
        }

        Finish(fileName, loader);
    }

    private IEnumerator SaveToOwnerCopy(string fileName, AndroidFileSaver saver)
    {
        var authority = OwnerAuthority;
        while (saver.pendingBytes is { } bytes)
        {
            // Emptied before the write starts, so anything found here afterwards is a newer
            // request and gives the loop another round.
            saver.pendingBytes = null;
            // Both flags are reset for each round; a leftover true would end the next wait before
            // its answer came.
            saver.isSavingFinished = false;
            saver.isSucceeded = false;
            try
            {
                saver.saver = Api.SaveSharedFileAsync(authority, fileName, bytes, out var error);
                if (saver.saver is null)
                {
                    Utils.SystemLogError($"Failed to save async! Exception: {error}");
                    saver.isSavingFinished = true;
                }
            }
            catch (Exception ex)
            {
                Utils.SystemLogError($"Failed to save async! Exception: {ex.Message}");
                saver.isSavingFinished = true;
            }

            while (!saver.isSavingFinished)
            {
                yield return null;
            }

            // A failed write is logged and not repeated; the loop goes on with newer bytes if
            // there are some.
            if (!saver.isSucceeded)
            {
                Utils.SystemLogError($"SaveTextureBytesAsync: texture name[{fileName}] authority[{authority}]");
            }
        }

        // No yield lies between the loop's last look at pendingBytes and this removal, so no other
        // routine can queue bytes in between.
        if (_savingFilesQueue.TryGetValue(fileName, out var current) && current == saver)
        {
            _savingFilesQueue.Remove(fileName);
        }
    }

    private void Finish(string fileName, AndroidTextureLoader loader)
    {
        // Removes only its own entry, as the queue may have been cleared and the name taken by a
        // newer loader.
        if (_loadingTexturesQueue.TryGetValue(fileName, out var current) && current == loader)
        {
            _loadingTexturesQueue.Remove(fileName);
        }

        loader.isDone = true;
    }

    /// <summary>With this component gone its routines end; the callers waiting on them end too, without a texture.</summary>
    private void AbandonAsyncOperations()
    {
        foreach (var loader in _loadingTexturesQueue.Values)
        {
            // Load callers watch isDone, so clearing the queue alone would leave them waiting;
            // their callbacks are not called.
            loader.isDone = true;
        }

        _loadingTexturesQueue.Clear();
        // Save callers watch the queue itself, so clearing it is enough to end them; bytes still
        // pending are dropped.
        _savingFilesQueue.Clear();
    }
}
