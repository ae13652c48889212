/*
 * Keeps sounds as files on disk, found by name. Saving, deleting, checking and loading all build
 * the path with GetAudioClipPath and treat an empty path as failure. The first three answer at
 * once with a bool, while loading runs as a routine that hands its result to a callback.
 */
using System.Collections;
using Engine.Audio;
using Engine.Net;
using Engine.Storage;

namespace KelmCore;

public sealed partial class FileManager
{
    /// <summary>Loads the sound file on a later frame; <paramref name="assign"/> gets the clip or null, exactly once, unless the file service goes first.</summary>
    public void TryLoadAudioClip(string fileName, Action<SoundClip?> assign) => StartRoutine(LoadAudioClip(fileName, assign));

    /// <summary>Writes the bytes as the sound's ".mp3" file, creating its folders.</summary>
    public bool SaveAudioClip(string fileName, byte[]? data)
    {
        if (data is null)
        {
            Utils.SystemLogError($"SaveAudioClip: data is null! fileName[{fileName}]");
            return false;
        }

        var path = SetPrivatePathIfNeeded(GetAudioClipPath(fileName));
        if (path.Length == 0)
        {
            return false;
        }

        var saved = AtomicFile.WriteAllBytes(path, data);
        // Runs before the result is checked, so a failed write also drops what was remembered
        // about this path.
        ForgetExistence(path);
        if (!saved)
        {
            Utils.SystemLogException($"SaveAudioClip: Failed! path[{path}]", null);
        }

        return saved;
    }

    /// <summary>
    /// The flag only governs the log for a missing file; a name that yields no path returns false
    /// without that message.
    /// </summary>
    public bool DeleteAudioClip(string fileName, bool logErrorIfNotExist)
    {
        var path = GetAudioClipPath(fileName);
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

        return Delete(nameof(DeleteAudioClip), path);
    }

    /// <summary>Whether the sound file exists, asked of the disk every time.</summary>
    public bool AudioClipExists(string fileName)
    {
        var path = GetAudioClipPath(fileName);
        return path.Length > 0 && File.Exists(path);
    }

    private IEnumerator LoadAudioClip(string fileName, Action<SoundClip?> assign)
    {
        if (string.IsNullOrEmpty(fileName))
        {
            Utils.SystemLogError("fileName is null or empty");
            assign(null);
            yield break;
        }

        var path = GetAudioClipPath(fileName);
        if (path.Length == 0 || !File.Exists(path))
        {
            // Each early exit must call assign first, or the caller would wait forever for its
            // answer.
            assign(null);
            yield break;
        }

        SoundClip? loaded = null;
        // The routine resumes after the download, so the callback has had its chance to set the
        // local; a failed load leaves it null.
        yield return Utils.DownloadAudioClip(Http.FileUrl(path), (clip, _) => loaded = clip);
        if (loaded is null)
        {
            Utils.SystemLog($"TryLoadAudioClip: audioClip is null for fileName[{fileName}] in path[{path}]");
        }

        assign(loaded);
    }
}
