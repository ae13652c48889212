/*
 * On enable it goes through the two shared component lists, mutes track 0 of each player that is
 * still audible there, and remembers the component. On disable it unmutes the remembered ones and
 * forgets them. The two private lists carry that state between the calls, so a video that joins a
 * shared list after OnEnable is neither muted nor restored here.
 */
using Engine;
using KelmCore.MediaGeneric;

namespace KelmCore;

/// <summary>
/// Keeps every other video quiet while it is shown, and gives back the sound only of those it quietened itself: a
/// video that was already muted stays muted.
/// </summary>
public sealed class AFCMuteVideoComponentsWhileEnabled : Component
{
    private readonly List<VideoComponent> _mutedVideoComponents = new();
    private readonly List<LibraryVideoComponent> _mutedLibraryVideoComponents = new();

    internal VideoComponent? _exclude;

    public VideoComponent? Exclude
    {
        get => _exclude;
        set => _exclude = value;
    }

    protected override void OnEnable()
    {
        _mutedVideoComponents.Clear();
        _mutedLibraryVideoComponents.Clear();
        // The loop runs over a copy, so a change to the shared list while players are being muted
        // cannot break the enumeration.
        foreach (var video in VideoComponent.List.ToList())
        {
            // An already muted player is skipped, because recording it would make OnDisable switch
            // on sound that something else had turned off.
            if (video.IsAlive() && video != _exclude && video.MyVideoPlayer is { } player && !player.IsTrackMuted(0))
            {
                player.MuteTrack(0, true);
                _mutedVideoComponents.Add(video);
            }
        }

        foreach (var video in LibraryVideoComponent.List.ToList())
        {
            if (video.IsAlive() && video.MyVideoPlayer is { } player && !player.IsTrackMuted(0))
            {
                player.MuteTrack(0, true);
                _mutedLibraryVideoComponents.Add(video);
            }
        }
    }

    protected override void OnDisable()
    {
        if (EngineLifecycleListener.IsApplicationQuitting)
        {
            return;
        }

        foreach (var video in _mutedVideoComponents)
        {
            // A remembered component may have been destroyed since OnEnable.
            if (video.IsAlive())
            {
                video.MyVideoPlayer?.MuteTrack(0, false);
            }
        }

        foreach (var video in _mutedLibraryVideoComponents)
        {
            if (video.IsAlive())
            {
                video.MyVideoPlayer?.MuteTrack(0, false);
            }
        }

        _mutedVideoComponents.Clear();
        _mutedLibraryVideoComponents.Clear();
    }
}
