using Engine.Audio;
using Engine.Rendering;

namespace Engine.Video;

/// <summary>
/// Plays a <see cref="FrameClip"/> into <see cref="Texture"/>, which an image or a material shows. The source is a
/// clip, or a URL that names a local folder of frames; any other URL fails, since no video decoder exists here.
/// <see cref="Load"/> prepares the source and answers with <see cref="Ready"/> or <see cref="Failed"/> one frame
/// later; <see cref="Play"/> on a view that is not ready loads first. Time runs on the unscaled engine clock, and a
/// clip's sound track plays on a <see cref="SoundSource"/> that the view adds to its object.
/// </summary>
public sealed class VideoView : Component
{
    public const string UNSUPPORTED_MESSAGE = "unsupported video";
    public const string NO_CLIP_MESSAGE = "no video clip";
    private const double END_EPSILON = 1e-6;

    private readonly HashSet<int> _mutedTracks = new();
    private string? _url;
    private FrameClip? _clip;
    private bool _useUrl;
    private FrameClip? _prepared;
    private bool _loadPending;
    private bool _playWhenReady;
    private double _position;
    private int _shownFrame = -1;
    private SoundSource? _audio;

    /// <summary>The clip is ready to play: its first frame is in <see cref="Texture"/>.</summary>
    public event Action? Ready;

    /// <summary>The source could not be prepared; the message says why ("unsupported video" for URLs).</summary>
    public event Action<string>? Failed;

    /// <summary>Playback started (each <see cref="Play"/> that starts it).</summary>
    public event Action? Began;

    /// <summary>Playback reached the end: it starts over when <see cref="Looping"/>, otherwise it stops on the last frame.</summary>
    public event Action? Looped;

    /// <summary>Setting it makes the URL the source and unloads the current one.</summary>
    public string? Url
    {
        get => _url;
        set
        {
            _url = value;
            _useUrl = true;
            Unload();
        }
    }

    /// <summary>Setting it makes the clip the source and unloads the current one.</summary>
    public FrameClip? Clip
    {
        get => _clip;
        set
        {
            _clip = value;
            _useUrl = false;
            Unload();
        }
    }

    public bool IsReady => _prepared is not null;

    public bool Playing { get; private set; }

    public bool Looping { get; set; }

    /// <summary>Frames per second of the prepared clip; 0 before it is ready.</summary>
    public float FrameRate => _prepared?.FrameRate ?? 0f;

    public int FrameCount => _prepared?.FrameCount ?? 0;

    /// <summary>The frame now in <see cref="Texture"/>, or -1 before the view is ready.</summary>
    public int FrameIndex => _shownFrame;

    /// <summary>Length of the prepared clip in seconds; 0 before it is ready.</summary>
    public float Length => (float)(_prepared?.Length ?? 0);

    /// <summary>Seconds into the clip. Set before the view is ready, it is where playback starts; clamped to the clip.</summary>
    public float Position
    {
        get => (float)_position;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                Log.Error($"VideoView: position[{value}] is not a time in the clip", this);
                return;
            }

            _position = _prepared is null ? value : Math.Min(value, _prepared.Length);
            if (_prepared is null)
            {
                return;
            }

            ShowFrame(FrameAt(_position));
            if (Playing)
            {
                SyncAudio();
            }
        }
    }

    /// <summary>The current frame's image; null until the view is first ready, then kept (and updated) for good.</summary>
    public Texture2D? Texture { get; private set; }

    /// <summary>Prepares the source; <see cref="Ready"/> or <see cref="Failed"/> follows a frame later. A load already under way is not repeated.</summary>
    public void Load()
    {
        if (_loadPending)
        {
            return;
        }

        _loadPending = true;
        CallNextFrame(FinishLoad);
    }

    /// <summary>Starts or resumes playback; from the start again when it had reached the end. Loads first when not ready.</summary>
    public void Play()
    {
        if (_prepared is null)
        {
            _playWhenReady = true;
            Load();
            return;
        }

        if (!Playing)
        {
            StartPlaying();
        }
    }

    /// <summary>Holds the current frame; <see cref="Play"/> goes on from it.</summary>
    public void Pause()
    {
        _playWhenReady = false;
        if (!Playing)
        {
            return;
        }

        Playing = false;
        _audio?.Pause();
    }

    /// <summary>Stops and goes back to the first frame.</summary>
    public void Stop()
    {
        _playWhenReady = false;
        Playing = false;
        _position = 0;
        _audio?.Stop();
        if (_prepared is not null)
        {
            ShowFrame(0);
        }
    }

    /// <summary>Mutes or unmutes a sound track; track 0 is the clip's "audio.wav".</summary>
    public void MuteTrack(int track, bool mute)
    {
        if (track < 0)
        {
            Log.Error($"VideoView.MuteTrack: track[{track}] is not a track number", this);
            return;
        }

        if (mute)
        {
            _mutedTracks.Add(track);
        }
        else
        {
            _mutedTracks.Remove(track);
        }

        if (track == 0 && _audio is not null)
        {
            _audio.Mute = mute;
        }
    }

    public bool IsTrackMuted(int track) => _mutedTracks.Contains(track);

    protected override void OnUpdate()
    {
        if (!Playing || _prepared is null)
        {
            return;
        }

        _position += Time.UnscaledDeltaTime;
        var length = _prepared.Length;
        if (_position >= length - END_EPSILON)
        {
            if (Looping)
            {
                while (_position >= length - END_EPSILON)
                {
                    _position -= length;
                }

                _position = Math.Max(0, _position);
                SyncAudio();
            }
            else
            {
                _position = length;
                Playing = false;
                _audio?.Stop();
            }

            Raise(Looped);
        }

        ShowFrame(FrameAt(_position));
    }

    protected override void OnDisable()
    {
        // A load waiting for the next frame is dropped with the object's deactivation; a later Load starts over.
        _loadPending = false;
        Pause();
    }

    protected override void OnDestroy()
    {
        if (_audio.IsAlive())
        {
            Objects.Destroy(_audio);
        }
    }

    private void FinishLoad()
    {
        _loadPending = false;
        var clip = _useUrl ? ClipFromUrl() : _clip;
        if (!clip.IsAlive())
        {
            var message = _useUrl ? UNSUPPORTED_MESSAGE : NO_CLIP_MESSAGE;
            _playWhenReady = false;
            Raise(Failed, message);
            return;
        }

        _prepared = clip;
        _position = Math.Min(_position, clip.Length);
        _shownFrame = -1;
        ShowFrame(FrameAt(_position));
        PrepareAudio(clip.Audio);
        Raise(Ready);
        if (_playWhenReady && _prepared == clip && !Playing)
        {
            StartPlaying();
        }
    }

    private FrameClip? ClipFromUrl()
    {
        if (LocalUrl.TryGetLocalPath(_url, out var folder) && Directory.Exists(folder))
        {
            return FrameClip.FromFolder(folder);
        }

        Log.Warning($"VideoView: url[{LocalUrl.ForLog(_url)}] is not a local folder of PNG frames; only frame folders play", this);
        return null;
    }

    private void StartPlaying()
    {
        _playWhenReady = false;
        if (_position >= _prepared!.Length - END_EPSILON)
        {
            _position = 0;
            ShowFrame(0);
        }

        Playing = true;
        SyncAudio();
        Raise(Began);
    }

    private void Unload()
    {
        Playing = false;
        _playWhenReady = false;
        _prepared = null;
        _position = 0;
        _shownFrame = -1;
        _audio?.Stop();
    }

    private void PrepareAudio(SoundClip? track)
    {
        if (track is null)
        {
            if (_audio is not null)
            {
                _audio.Stop();
                _audio.Clip = null;
            }

            return;
        }

        _audio ??= SceneObject.AddComponent<SoundSource>();
        if (_audio is null)
        {
            return;
        }

        _audio.Clip = track;
        _audio.Loop = false;
        _audio.Mute = IsTrackMuted(0);
    }

    /// <summary>Restarts the sound track at the picture's time (it may be shorter than the picture).</summary>
    private void SyncAudio()
    {
        if (_audio?.Clip is not { } track)
        {
            return;
        }

        _audio.Stop();
        if (_position < track.Length)
        {
            _audio.Position = (float)_position;
            _audio.Play();
        }
    }

    private int FrameAt(double position) =>
        Math.Clamp((int)Math.Floor(position * _prepared!.FrameRate + END_EPSILON), 0, _prepared.FrameCount - 1);

    private void ShowFrame(int index)
    {
        if (index == _shownFrame || _prepared is null)
        {
            return;
        }

        _shownFrame = index;
        if (!_prepared.TryDecodeFrame(index, out var width, out var height, out var rgba))
        {
            return;
        }

        if (Texture is null)
        {
            Texture = new Texture2D(width, height, rgba, $"{Name} video");
        }
        else
        {
            Texture.Replace(width, height, rgba);
        }
    }

    private void Raise(Action? handlers)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, this);
            }
        }
    }

    private void Raise(Action<string>? handlers, string message)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<string>)handler)(message);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, this);
            }
        }
    }
}
