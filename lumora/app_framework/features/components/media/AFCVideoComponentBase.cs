/*
 * A subclass finds the address in LoadVideo and passes it to LoadVideoFromUrl, which finds the
 * video component, hooks the player's loop event once and starts the preparation. The result comes
 * back through a callback as one of the two load events. PlayVideo is a separate path that waits
 * in a routine until the player is ready.
 */
using System.Collections;
using Engine;
using Engine.Routines;
using KelmCore.MediaGeneric;

namespace KelmCore;

/// <summary>
/// A video of the view whose address comes from somewhere else: prepared through the framework's video component,
/// played when prepared if the view says so, with its outcome and the end of each play as events.
/// </summary>
public abstract class AFCVideoComponentBase : AFCEngineMessageDrivenHandlerBase
{
    internal VideoComponent? _videoComponent;
    internal bool _isPlayWhenPrepared = true;
    internal string _url = string.Empty;

    private bool _didSetEndPointReachedEvent;
    private Routine? _playRequest;

    public VideoComponent? VideoComponent
    {
        get => _videoComponent;
        set => _videoComponent = value;
    }

    public string Url => _url;

    public SceneEvent OnLoadSuccess { get; } = new();

    public SceneEvent OnLoadFailed { get; } = new();

    public SceneEvent OnEndPointReach { get; } = new();

    public override void PerformAction() => LoadVideo();

    public abstract void LoadVideo();

    public void LoadVideoFromUrl(string url)
    {
        _url = url;
        // A missing or destroyed component is looked up again on the same object, and the result
        // is kept for later loads.
        var video = _videoComponent.IsAlive() ? _videoComponent : _videoComponent = GetComponent<VideoComponent>();
        if (video is null)
        {
            Utils.SystemLogError("_videoComponent is null!", this);
            return;
        }

        // The flag keeps a second load from subscribing again, which would raise OnEndPointReach
        // twice per loop. If there is no player yet, it stays false and the next load tries again.
        if (!_didSetEndPointReachedEvent && video.MyVideoPlayer is { } player)
        {
            player.Looped += OnLoopPointReached;
            _didSetEndPointReachedEvent = true;
        }

        video.SetVideo(url, _isPlayWhenPrepared, ok =>
        {
            // The callback can arrive after this component was destroyed; then no event is raised.
            if (this.IsAlive())
            {
                (ok ? OnLoadSuccess : OnLoadFailed).Invoke();
            }
        });
    }

    /// <summary>Plays as soon as the video is prepared.</summary>
    public void PlayVideo()
    {
        // The earlier wait is stopped first, so repeated calls leave one routine waiting to call
        // Play.
        StopRoutine(_playRequest);
        _playRequest = StartRoutine(PlayWhenPrepared());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_didSetEndPointReachedEvent && _videoComponent.IsAlive() && _videoComponent!.MyVideoPlayer is { } player)
        {
            player.Looped -= OnLoopPointReached;
        }

        _didSetEndPointReachedEvent = false;
    }

    private IEnumerator PlayWhenPrepared()
    {
        // A missing component, a missing player and a player that is not ready all fail this
        // pattern, so each keeps the routine waiting.
        while (_videoComponent?.MyVideoPlayer is not { IsReady: true })
        {
            yield return null;
        }

        _videoComponent.MyVideoPlayer.Play();
    }

    private void OnLoopPointReached() => OnEndPointReach.Invoke();
}
