/*
 * Runs one video preparation at a time on a player and passes the outcome to the caller's
 * callback. Both SetVideo overloads go through Begin, which stores the request and attaches the
 * handlers, and then give the player its source and call Load. The player answers through Ready or
 * Failed, and both lead to Finish, which frees the component for the next request. The handlers
 * stay attached until the next Begin, Setup or OnDestroy.
 */
using Engine;
using Engine.Net;
using Engine.Ui;
using Engine.Video;

namespace KelmCore.MediaGeneric;

/// <summary>
/// Plays a video from an address or a clip into a texture image. One preparation at a time: a call while one is under
/// way is ignored. Each call reports its end once: the previous handlers leave the player before new ones join.
/// </summary>
public sealed class VideoComponent : Component
{
    private static readonly RunLocal<List<VideoComponent>> s_list = new(static () => new());

    private UiTextureImage? _videoImage;
    private VideoView? _videoPlayer;
    private Action<bool>? _onFinish;
    private bool _isInProgress;
    private bool _shouldPlayWhenPrepared;
    private bool _handlersAttached;

    /// <summary>Every live video component.</summary>
    public static IReadOnlyList<VideoComponent> List => s_list.Value;

    public VideoView? MyVideoPlayer => _videoPlayer;

    public bool IsInProgress => _isInProgress;

    /// <summary>Wires the image and the player, as a template does.</summary>
    public void Setup(UiTextureImage videoImage, VideoView videoPlayer)
    {
        // Must come before the field changes, or the handlers would stay on the old player.
        DetachHandlers();
        _videoImage = videoImage;
        _videoPlayer = videoPlayer;
    }

    /// <summary>Prepares the video of an https or local file address, plays it when asked, and reports the end.</summary>
    public void SetVideo(string? videoUrl, bool shouldPlayWhenPrepared, Action<bool>? onFinish = null)
    {
        if (string.IsNullOrEmpty(videoUrl))
        {
            Utils.SystemLog("SetVideo: videoUrl is null or empty!");
            return;
        }

        // A request made during a preparation is dropped without calling its onFinish; so is one
        // with an empty address.
        if (_isInProgress)
        {
            return;
        }

        if (!IsAllowedAddress(videoUrl))
        {
            Utils.SystemLogError($"SetVideo: only https and file addresses are played! videoUrl[{Http.ForLog(videoUrl)}]");
            onFinish?.Invoke(false);
            return;
        }

        if (!Begin(shouldPlayWhenPrepared, onFinish, out var player))
        {
            return;
        }

        player.Url = videoUrl;
        // Reads the address back: if the player did not keep it, nothing is loaded and the request
        // ends as failed at once.
        if (player.Url == videoUrl)
        {
            player.Load();
            return;
        }

        Finish(false);
    }

    public void SetVideo(FrameClip? videoClip, bool shouldPlayWhenPrepared, Action<bool>? onFinish = null)
    {
        if (!videoClip.IsAlive())
        {
            Utils.SystemLogError("videoClip is null!");
            return;
        }

        // The flag is tested first so that Begin cannot replace the callback of a running
        // preparation.
        if (_isInProgress || !Begin(shouldPlayWhenPrepared, onFinish, out var player))
        {
            return;
        }

        player.Clip = videoClip;
        player.Load();
    }

    protected override void OnCreate() => s_list.Value.Add(this);

    protected override void OnDestroy()
    {
        DetachHandlers();
        s_list.Value.Remove(this);
    }

    /// <summary>
    /// Uri lowercases the scheme, so https in capitals passes, while plain http, relative or
    /// malformed addresses fail unless they name a local file.
    /// </summary>
    private static bool IsAllowedAddress(string url) =>
        Http.TryGetLocalFile(url, out _) ||
        (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme == Uri.UriSchemeHttps);

    /// <summary>
    /// On false the player may be null and onFinish has already been called, so callers just
    /// return. All state is set before the source is assigned, ready for an event raised during
    /// Load.
    /// </summary>
    private bool Begin(bool shouldPlayWhenPrepared, Action<bool>? onFinish, out VideoView player)
    {
        player = _videoPlayer!;
        if (!_videoPlayer.IsAlive())
        {
            Utils.SystemLogError("SetVideo: the video player is missing!");
            onFinish?.Invoke(false);
            return false;
        }

        _isInProgress = true;
        _shouldPlayWhenPrepared = shouldPlayWhenPrepared;
        _onFinish = onFinish;
        DetachHandlers();
        _videoPlayer.Ready += OnPrepareCompleted;
        _videoPlayer.Failed += OnError;
        _handlersAttached = true;
        return true;
    }

    private void DetachHandlers()
    {
        if (!_handlersAttached || _videoPlayer is null)
        {
            return;
        }

        _videoPlayer.Ready -= OnPrepareCompleted;
        _videoPlayer.Failed -= OnError;
        _handlersAttached = false;
    }

    private void OnPrepareCompleted()
    {
        if (_videoImage.IsAlive() && _videoPlayer.IsAlive())
        {
            _videoImage.Texture = _videoPlayer.Texture;
        }

        if (_shouldPlayWhenPrepared)
        {
            // Playback is requested before Finish, so the callback runs after the texture is set
            // and Play is called.
            _videoPlayer?.Play();
        }

        Finish(true);
    }

    private void OnError(string message)
    {
        Utils.SystemLogError(message);
        Finish(false);
    }

    private void Finish(bool ok)
    {
        // Cleared before the callback, which may therefore start the next video itself.
        _isInProgress = false;
        var onFinish = _onFinish;
        onFinish?.Invoke(ok);
    }
}
