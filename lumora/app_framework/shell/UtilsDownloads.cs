using System.Collections;
using Engine;
using Engine.Audio;
using Engine.Imaging;
using Engine.Net;
using Engine.Rendering;

namespace KelmCore;

public static partial class Utils
{
    // The fetches are routines for the caller to run on one of its components or nest in its own routine. Each makes
    // one request, with no time limit or retry of its own; stopping the routine releases the request and calls nothing.
    // Only "https" and "file" addresses are fetched: anything else could send player data in clear or reach elsewhere.
    // Addresses are logged without their query, which may carry a token.

    /// <summary>
    /// Fetches an image: <paramref name="assign"/> gets the texture (and owns it; without <paramref name="assign"/> it is
    /// destroyed), then <paramref name="assignData"/> the downloaded bytes. A failure is logged and calls neither.
    /// </summary>
    public static IEnumerator DownloadTexture(string uri, Action<Texture2D>? assign = null, Action<byte[]>? assignData = null)
    {
        if (assign is null && assignData is null)
        {
            SystemLogError("assign and assignData are null! use at least one of them.");
            yield break;
        }

        if (!IsFetchableAddress(uri, nameof(DownloadTexture)))
        {
            yield break;
        }

        using var request = HttpRequest.Get(uri);
        request.ReleaseWhenAbandoned();
        yield return request;

        var response = request.Response;
        if (response.Code.IsError())
        {
            SystemLogError($"DownloadTexture: error[{response.Error}] uri[{Http.ForLog(uri)}]");
            yield break;
        }

        var texture = PngCodec.TryDecode(response.Bytes, out var width, out var height, out var rgba)
            ? new Texture2D(width, height, rgba, NameFromAddress(uri))
            : null;
        if (texture is null)
        {
            SystemLogError($"DownloadTexture: the downloaded bytes[{response.Bytes.Length}] hold no readable texture for uri[{Http.ForLog(uri)}]");
            yield break;
        }

        if (assign is not null)
        {
            assign(texture);
        }
        else
        {
            Objects.Destroy(texture);
        }

        assignData?.Invoke(response.Bytes);
    }

    /// <summary>Fetches a sound: <paramref name="assignClip"/> gets the decoded clip and the bytes; a failure is logged, then <paramref name="onFailure"/> called.</summary>
    public static IEnumerator DownloadAudioClip(string uri, Action<SoundClip, byte[]> assignClip, Action? onFailure = null)
    {
        if (!IsFetchableAddress(uri, nameof(DownloadAudioClip)))
        {
            onFailure?.Invoke();
            yield break;
        }

        using var request = HttpRequest.Get(uri);
        request.ReleaseWhenAbandoned();
        yield return request;

        var response = request.Response;
        var clip = response.Code.IsError() ? null : SoundClip.FromBytes(response.Bytes, NameFromAddress(uri), "mp3");
        if (clip is null)
        {
            var error = response.Code.IsError() ? response.Error : "the downloaded bytes hold no readable sound";
            SystemLogError($"DownloadAudioClip: error[{error}] uri[{Http.ForLog(uri)}]");
            onFailure?.Invoke();
            yield break;
        }

        assignClip(clip, response.Bytes);
    }

    /// <summary>
    /// Fetches an image and stores its bytes as texture <paramref name="name"/> of the data folder (names list on), then
    /// calls <paramref name="assign"/> with the name; <paramref name="onFailed"/> when it could not be fetched or its file is not there.
    /// A shared texture goes to the folder the maker's apps share instead.
    /// </summary>
    public static IEnumerator DownloadTextureAndSave(string name, string url, Action<string> assign, Action? onFailed = null, bool isSharedTexture = false)
    {
        byte[]? bytes = null;
        yield return DownloadTexture(url, null, data => bytes = data);
        if (bytes is null)
        {
            onFailed?.Invoke();
            yield break;
        }

        var files = FileManager.Instance;
        if (!files.IsAlive() || (!isSharedTexture && files.GetTexturePathFromName(name, false).Length == 0))
        {
            SystemLogError($"DownloadTextureAndSave: the texture cannot be stored! name[{name}]");
            onFailed?.Invoke();
            yield break;
        }

        if (isSharedTexture)
        {
            yield return files.SaveSharedTextureAsync(name, bytes);
        }
        else
        {
            files.SaveTexture(name, bytes, allowOverwrite: false, useNamesList: true, isPrivateForAndroid: false);
        }

        if (!files.IsAlive() || !(isSharedTexture ? files.SharedTextureExists(name) : files.TextureExists(name, useNamesList: false)))
        {
            SystemLogError($"DownloadTextureAndSave: the texture could not be saved! name[{name}]");
            onFailed?.Invoke();
            yield break;
        }

        assign(name);
    }

    /// <summary>Fetches a sound and stores its bytes as sound file <paramref name="name"/>, then calls <paramref name="assign"/> with the name.</summary>
    public static IEnumerator DownloadAudioClipAndSave(string name, string url, Action<string> assign, Action? onFailure = null)
    {
        byte[]? bytes = null;
        SoundClip? decoded = null;
        yield return DownloadAudioClip(
            url,
            (clip, data) =>
            {
                decoded = clip;
                bytes = data;
            },
            onFailure);
        if (bytes is null)
        {
            yield break;
        }

        Objects.Destroy(decoded);
        var files = FileManager.Instance;
        if (!files.IsAlive() || !files.SaveAudioClip(name, bytes))
        {
            SystemLogError($"DownloadAudioClipAndSave: the sound cannot be stored! name[{name}]");
            onFailure?.Invoke();
            yield break;
        }

        assign(name);
    }

    private static bool IsFetchableAddress(string? uri, string operation)
    {
        // Plain http only to this machine, where the local stand-ins of the online services run.
        if (Uri.TryCreate(uri, UriKind.Absolute, out var address) &&
            (address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback) || Http.TryGetLocalFile(uri, out _)))
        {
            return true;
        }

        SystemLogError($"{operation}: only https, http to this machine and file addresses are fetched! uri[{Http.ForLog(uri)}]");
        return false;
    }

    private static string NameFromAddress(string uri)
    {
        var path = Http.ForLog(uri);
        var slash = path.LastIndexOf('/');
        return Path.GetFileNameWithoutExtension(slash < 0 ? path : path[(slash + 1)..]);
    }
}
