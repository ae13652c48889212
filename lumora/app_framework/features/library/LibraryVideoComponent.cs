/*
 * Plays one looping clip on an image and holds it while that image is culled. SetVideo gives the
 * player a source and starts loading; the player's Ready event leads to OnPrepared, which puts the
 * texture on the image, tells the owner and starts playback if nothing forbids it. Two flags
 * decide that: _isVideoPaused, set by PauseVideo and cleared by TryPlayVideo, and
 * _isVideoInsideScreenArea, which follows culling.
 */
using Engine;
using Engine.Ui;
using Engine.Video;

namespace KelmCore;

/// <summary>
/// A clip of the library (the featured game, a game's page): shown once prepared, paused while it is out of view,
/// playing again only when it comes back.
/// </summary>
public sealed class LibraryVideoComponent : Component
{
    private static readonly RunLocal<List<LibraryVideoComponent>> s_list = new(static () => new());

    internal UiTextureImage? _videoImage;
    internal VideoView? _videoPlayer;

    private bool _didCallSetVideoOnce;
    private bool _isVideoPaused;
    /// <summary>
    /// Starts true, so a clip whose image has had no culling event yet may play as soon as it is
    /// ready.
    /// </summary>
    private bool _isVideoInsideScreenArea = true;

    /// <summary>Every live library clip.</summary>
    public static IReadOnlyList<LibraryVideoComponent> List => s_list.Value;

    public VideoView? MyVideoPlayer => _videoPlayer;

    public Action? OnVideoStartPlayingAction { get; set; }

    public Action? OnVideoLoopPointReachedAction { get; set; }

    public bool IsPaused => _isVideoPaused;

    public void SetVideo(string? videoUrl)
    {
        if (string.IsNullOrEmpty(videoUrl))
        {
            Utils.SystemLogError("videoUrl is null or empty!");
            return;
        }

        if (!Prepare())
        {
            return;
        }

        _videoPlayer!.Url = videoUrl;
        _videoPlayer.Load();
    }

    public void SetVideo(FrameClip? clip)
    {
        if (!clip.IsAlive())
        {
            Utils.SystemLogError("videoClip is null!");
            return;
        }

        if (!Prepare())
        {
            return;
        }

        _videoPlayer!.Clip = clip;
        _videoPlayer.Load();
    }

    public void PauseVideo()
    {
        // Set even when nothing is playing, so a clip still loading does not start by itself once
        // it is ready.
        _isVideoPaused = true;
        if (_videoPlayer is { Playing: true } player)
        {
            player.Pause();
        }
    }

    /// <summary>
    /// Out of view it changes nothing, not even the pause flag. In view it clears the flag first,
    /// so a clip that is not ready yet is started later by OnPrepared.
    /// </summary>
    public void TryPlayVideo()
    {
        if (!_isVideoInsideScreenArea)
        {
            return;
        }

        _isVideoPaused = false;
        if (_videoPlayer is { IsReady: true, Playing: false } player)
        {
            player.Play();
        }
    }

    protected override void OnCreate()
    {
        s_list.Value.Add(this);
        if (_videoImage is not null)
        {
            _videoImage.CullStateChanged += OnCullStateChanged;
        }

        if (_videoPlayer is not null)
        {
            _videoPlayer.Looping = true;
            _videoPlayer.Looped += OnLooped;
        }
    }

    protected override void OnDestroy()
    {
        // The list is shared by the clips and outlives each of them, so a destroyed one must take
        // itself out.
        s_list.Value.Remove(this);
        if (_videoImage.IsAlive())
        {
            _videoImage!.CullStateChanged -= OnCullStateChanged;
        }

        if (_videoPlayer.IsAlive())
        {
            _videoPlayer!.Looped -= OnLooped;
            _videoPlayer.Ready -= OnPrepared;
        }
    }

    private bool Prepare()
    {
        if (!_videoPlayer.IsAlive())
        {
            Utils.SystemLogError("LibraryVideoComponent: the video player is missing!");
            return false;
        }

        // Subscribes on the first SetVideo only; a second subscription would run OnPrepared twice
        // for each clip.
        if (!_didCallSetVideoOnce)
        {
            _didCallSetVideoOnce = true;
            _videoPlayer!.Ready += OnPrepared;
        }

        return true;
    }

    private void OnPrepared()
    {
        if (_videoImage.IsAlive() && _videoPlayer.IsAlive())
        {
            _videoImage!.Texture = _videoPlayer!.Texture;
            _videoImage.Enabled = true;
        }

        // The owner is told before playback starts, and also when the clip is paused or out of
        // view and does not start.
        OnVideoStartPlayingAction?.Invoke();
        if (!_isVideoPaused && _isVideoInsideScreenArea)
        {
            _videoPlayer?.Play();
        }
    }

    private void OnLooped() => OnVideoLoopPointReachedAction?.Invoke();

    private void OnCullStateChanged(UiGraphic graphic, bool culled)
    {
        _isVideoInsideScreenArea = !culled;
        if (culled)
        {
            PauseVideo();
        }
        else
        {
            // Coming back into view also lifts a pause made through PauseVideo, since both use the
            // same flag.
            TryPlayVideo();
        }
    }
}
