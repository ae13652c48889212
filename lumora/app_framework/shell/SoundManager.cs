using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Engine;
using Engine.Audio;

namespace KelmCore;

/// <summary>
/// Plays the app's sounds by name on numbered channels, each channel one sound source on this object. Channel 0 is the
/// source the object carries from the start and is never removed; any other channel gets a source on first use. Sound
/// names are looked up in the settings' clip paths and loaded from the resource folders. Sound goes through the engine's
/// mixer, so it is timed the same with or without an audio device.
/// </summary>
public sealed class SoundManager : AppService<SoundManager>
{
    public const int DEFAULT_CHANNEL = 0;

    /// <summary>The channel of the views' own sounds (the hub's clicks), which a view muting the game still lets play.</summary>
    public const int VIEWS_CHANNEL = int.MaxValue;

    private const string EVENT_INDEX_KEY_SEPARATOR = "_";

    private readonly Dictionary<int, SoundSource> _audioSources = new();
    private readonly Dictionary<string, string> _audioClipsPaths = new(StringComparer.Ordinal);
    private readonly Name_AudioEvent _soundsEvents = new();
    private readonly Dictionary<string, int> _soundEventIndexes = new(StringComparer.Ordinal);
    private readonly List<SoundClip> _keptClips = new();
    private readonly HashSet<int> _muteExcludedChannels = new();
    private bool _isMuted;

    /// <summary>Every channel's source by channel number.</summary>
    public IReadOnlyDictionary<int, SoundSource> AudioSources => _audioSources;

    /// <summary>Clips held until they have finished sounding (<c>forceKeepReference</c>).</summary>
    internal IReadOnlyList<SoundClip> KeptClips => _keptClips;

    /// <summary>
    /// Plays the named sound on <paramref name="channel"/>. A loop, or a play with <paramref name="forceNormalPlay"/>,
    /// becomes the channel's clip and replaces what the channel played; anything else plays once over it, so one-shots
    /// overlap. The channel's volume and pitch become the given ones.
    /// </summary>
    public void Play(string clipName, float volume = 1f, float pitch = 1f, int channel = DEFAULT_CHANNEL, bool loop = false, bool forceKeepReference = false, bool forceNormalPlay = false)
    {
        var clip = GetAudioClip(clipName);
        if (clip is null)
        {
            return;
        }

        var source = GetOrCreateAudioSource(channel);
        source.Volume = volume;
        source.Pitch = pitch;
        if (loop || forceNormalPlay)
        {
            source.Loop = loop;
            source.Clip = clip;
            source.Play();
            return;
        }

        // The channel's volume is already the asked one, so the one-shot plays unscaled; its loop flag belongs to the
        // channel's own clip, which must go on looping under it.
        source.PlayOnce(clip);
        if (forceKeepReference)
        {
            KeepReference(clip, clip.Length / source.Pitch);
        }
    }

    /// <summary>Plays the named sound after <paramref name="delay"/> seconds of game time.</summary>
    public void PlayDelayed(string clipName, float delay, float volume = 1f, float pitch = 1f, int channel = DEFAULT_CHANNEL, bool loop = false) =>
        Utils.SetTimer(this, delay, () => Play(clipName, volume, pitch, channel, loop));

    /// <summary>Plays every part of the named event together, each with its next step; the steps played, in part order.</summary>
    public List<AudioConfig> PlayEvent(string eventName, int channel = DEFAULT_CHANNEL, float overrideVolume = -1f, float overridePitch = -1f, bool randomSteps = true)
    {
        var played = new List<AudioConfig>();
        if (string.IsNullOrEmpty(eventName) || !_soundsEvents.TryGetValue(eventName, out var collection) || collection is null)
        {
            Log.Error($"The eventName [{eventName}] was not found!", this);
            return played;
        }

        for (var i = 0; i < collection.simultaneousConfigs.Count; i++)
        {
            if (PlayConfingEvent(eventName, i, channel, overrideVolume, overridePitch, randomSteps) is { } config)
            {
                played.Add(config);
            }
        }

        return played;
    }

    /// <summary>
    /// Plays the next step of one part of the named event. The first step of a part is chosen at random; after it the
    /// steps go in turn, or, with <paramref name="randomStep"/> and more than two steps, at random but never the same
    /// step twice running. An override above 0 replaces the step's volume or pitch.
    /// </summary>
    public AudioConfig? PlayConfingEvent(string eventName, int configIndex, int channel = DEFAULT_CHANNEL, float overrideVolume = -1f, float overridePitch = -1f, bool randomStep = true)
    {
        if (string.IsNullOrEmpty(eventName) || !_soundsEvents.TryGetValue(eventName, out var collection) || collection is null)
        {
            Log.Error($"The eventName [{eventName}] was not found!", this);
            return null;
        }

        if (configIndex < 0 || configIndex >= collection.simultaneousConfigs.Count)
        {
            Log.Error($"configIndex[{configIndex}] is out of range for eventName [{eventName}] Count[{collection.simultaneousConfigs.Count}]", this);
            return null;
        }

        var steps = collection.simultaneousConfigs[configIndex]?.stepConfigs;
        if (steps is null || steps.Count == 0)
        {
            Log.Error($"configs list is empty for eventName [{eventName}]", this);
            return null;
        }

        var key = eventName + EVENT_INDEX_KEY_SEPARATOR + configIndex.ToString(CultureInfo.InvariantCulture);
        if (!_soundEventIndexes.TryGetValue(key, out var index) || index >= steps.Count)
        {
            index = EngineRandom.Range(0, steps.Count);
        }

        var step = steps[index];
        if (step is not null)
        {
            var volume = overrideVolume > 0f ? overrideVolume : step.volume;
            var pitch = overridePitch > 0f ? overridePitch : step.pitch;
            Play(step.audioClipId, volume, pitch, channel, loop: false, step.forceKeepReference, forceNormalPlay: false);
        }

        _soundEventIndexes[key] = NextStepIndex(index, steps.Count, randomStep);
        return step;
    }

    /// <summary>The clip of a sound name, loaded from the resource folders; null, logged, when the name or its clip is missing.</summary>
    public SoundClip? GetAudioClip(string? clipName, bool logErrorIfNotFound = true)
    {
        if (string.IsNullOrEmpty(clipName))
        {
            Log.Error("clipName is null or empty!", this);
            return null;
        }

        if (!_audioClipsPaths.TryGetValue(clipName, out var path))
        {
            if (logErrorIfNotFound)
            {
                Utils.SystemLogError($"No clip path found for clipName[{clipName}]", this);
            }

            return null;
        }

        return Utils.LoadFromResources<SoundClip>(path);
    }

    public bool TryGetPathForClipName(string? clipName, out string? path)
    {
        path = null;
        return !string.IsNullOrEmpty(clipName) && _audioClipsPaths.TryGetValue(clipName, out path);
    }

    /// <summary>The named sound's length in seconds; 0 when it is missing.</summary>
    public float GetSoundLength(string clipName) => GetAudioClip(clipName)?.Length ?? 0f;

    /// <summary>The name of the clip the channel plays; null for a silent or unused channel, and while the app quits.</summary>
    public string? GetCurrentClipPlayingName(int channel)
    {
        if (EngineLifecycleListener.IsApplicationQuitting || !TryGetLiveSource(channel, out var source) || !source.Playing)
        {
            return null;
        }

        return source.Clip?.Name;
    }

    public bool IsPlaying(int channel) =>
        !EngineLifecycleListener.IsApplicationQuitting && TryGetLiveSource(channel, out var source) && source.Playing;

    /// <summary>Silences the channel, one-shots included, and clears its clip.</summary>
    public void Stop(int channel)
    {
        if (EngineLifecycleListener.IsApplicationQuitting || !TryGetLiveSource(channel, out var source))
        {
            return;
        }

        source.Stop();
        source.Clip = null;
    }

    /// <summary>
    /// Mutes or unmutes every channel but the excluded ones, which keep their own state. Channels made later follow the
    /// last call too, so a sound started on a new channel while the game is muted stays silent.
    /// </summary>
    public void SetMute(bool mute, int[]? excludeChannels = null)
    {
        _isMuted = mute;
        _muteExcludedChannels.Clear();
        foreach (var channel in excludeChannels ?? Array.Empty<int>())
        {
            _muteExcludedChannels.Add(channel);
        }

        foreach (var (channel, source) in _audioSources)
        {
            if (source.IsAlive() && !_muteExcludedChannels.Contains(channel))
            {
                source.Mute = mute;
            }
        }
    }

    /// <summary>Drops the sources of silent channels; channel 0 always stays.</summary>
    public void RemoveNotPlayingAudioSources()
    {
        var silent = new List<int>();
        foreach (var (channel, source) in _audioSources)
        {
            if (channel != DEFAULT_CHANNEL && (!source.IsAlive() || !source.Playing))
            {
                silent.Add(channel);
            }
        }

        foreach (var channel in silent)
        {
            if (_audioSources.Remove(channel, out var source) && source.IsAlive())
            {
                Objects.Destroy(source);
            }
        }
    }

    /// <summary>Copies the events in; a name that is already known is an error of the settings and keeps its first entry.</summary>
    public void AddAudioEvents(Name_AudioEvent? audioEvents)
    {
        foreach (var (name, collection) in audioEvents ?? new Name_AudioEvent())
        {
            if (!_soundsEvents.TryAdd(name, collection))
            {
                Utils.SystemLogError($"AddAudioEvents: eventName[{name}] is already added!", this);
            }
        }
    }

    /// <summary>
    /// The channel's source, made on first use. Callers that keep a channel's state apart from its sounds (the game's
    /// mute switches) set it here.
    /// </summary>
    public SoundSource GetOrCreateAudioSource(int channel)
    {
        if (TryGetLiveSource(channel, out var source))
        {
            return source;
        }

        source = SceneObject.AddComponent<SoundSource>()!;
        source.PlayOnCreate = false;
        source.Mute = _isMuted && !_muteExcludedChannels.Contains(channel);
        _audioSources[channel] = source;
        return source;
    }

    protected override void OnServiceCreate()
    {
        var ownSource = GetComponent<SoundSource>() ?? SceneObject.AddComponent<SoundSource>()!;
        ownSource.PlayOnCreate = false;
        _audioSources[DEFAULT_CHANNEL] = ownSource;

        // Windows, gates and banners play their sounds through the running sound manager.
        WindowSounds.Player = static (name, channel) => Instance?.Play(name, channel: channel);
    }

    protected override void OnStart()
    {
        if (Instance != this)
        {
            return;
        }

        foreach (var entry in SettingsManager.Instance?.ExtraSettings.audiolClipPaths?.paths ?? new List<AudioClipPath>())
        {
            if (entry is null || string.IsNullOrEmpty(entry.name))
            {
                Utils.SystemLogError("AudioClipPaths: an entry has no name!", this);
            }
            else if (!_audioClipsPaths.TryAdd(entry.name, entry.path))
            {
                Utils.SystemLogError($"AudioClipPaths: clipName[{entry.name}] is listed twice!", this);
            }
        }
    }

    private static int NextStepIndex(int index, int count, bool randomStep)
    {
        if (count > 2 && randomStep)
        {
            // Any step but the one just played, each as likely.
            var next = EngineRandom.Range(0, count - 1);
            return next >= index ? next + 1 : next;
        }

        return (index + 1) % count;
    }

    private bool TryGetLiveSource(int channel, [NotNullWhen(true)] out SoundSource? source) =>
        _audioSources.TryGetValue(channel, out source) && source.IsAlive();

    private void KeepReference(SoundClip clip, float seconds)
    {
        // The mixer plays on real time, so the hold does too.
        _keptClips.Add(clip);
        Utils.SetRealTimeTimer(this, seconds, () => _keptClips.Remove(clip));
    }
}
