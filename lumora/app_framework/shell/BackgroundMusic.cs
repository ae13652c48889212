using Engine;
using Engine.Audio;
using Engine.Scenes;

namespace KelmCore;

/// <summary>
/// Plays one piece of music, and changes it when a scene with an entry in its table is loaded. A
/// scene without an entry keeps the music that plays; a scene whose entry names the playing clip lets it go on. The
/// music is the sound manager's music channel once there is a sound manager, so whoever plays music there meets it.
/// </summary>
public sealed class BackgroundMusic : AppService<BackgroundMusic>
{
    public const int MUSIC_CHANNEL = 1001;

    private readonly Name_Audio _bgMusics = new();
    private SoundSource? _ownSource;
    private SceneManager? _scenes;

    /// <summary>The music's source: the sound manager's music channel, else a looping one of this object's.</summary>
    public SoundSource? AudioSource
    {
        get
        {
            if (SoundManager.Instance is not { } sounds)
            {
                return _ownSource;
            }

            // The channel holds nothing but music, which loops.
            var source = sounds.GetOrCreateAudioSource(MUSIC_CHANNEL);
            source.Loop = true;
            return source;
        }
    }

    /// <summary>Copies the scenes' music in; a scene that already has an entry is an error of the settings and keeps it.</summary>
    public void AddAudio(Name_Audio? audios)
    {
        foreach (var (sceneName, config) in audios ?? new Name_Audio())
        {
            if (!_bgMusics.TryAdd(sceneName, config))
            {
                Utils.SystemLogError($"AddAudio: sceneName[{sceneName}] is already added!", this);
            }
        }
    }

    /// <summary>Plays the named sound as the music, unless it is the music that plays already.</summary>
    public void LoadBackgroundMusic(string clipName, float volume = 1f, float pitch = 1f)
    {
        var soundManager = SoundManager.Instance;
        if (soundManager is null)
        {
            Utils.SystemLogError($"LoadBackgroundMusic: no sound manager for clipName[{clipName}]", this);
            return;
        }

        if (soundManager.GetAudioClip(clipName) is { } clip)
        {
            PlayIfNeeded(clip, volume, pitch);
        }
    }

    public void SetMute(bool mute)
    {
        if (AudioSource is { } source && source.IsAlive())
        {
            source.Mute = mute;
        }
    }

    protected override void OnServiceCreate()
    {
        _ownSource = GetComponent<SoundSource>();
        if (_ownSource is null)
        {
            _ownSource = SceneObject.AddComponent<SoundSource>()!;
            _ownSource.Loop = true;
        }

        _scenes = GameEngine.Current.Scenes;
        _scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnServiceDestroy()
    {
        if (_scenes is not null)
        {
            _scenes.SceneLoaded -= OnSceneLoaded;
        }
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (!_bgMusics.TryGetValue(scene.Name, out var config))
        {
            return;
        }

        if (config?.audioClip is not { } clip || !clip.IsAlive())
        {
            Utils.SystemLogError($"BackgroundMusic: no clip for sceneName[{scene.Name}]", this);
            return;
        }

        PlayIfNeeded(clip, config.volume, config.pitch);
    }

    private void PlayIfNeeded(SoundClip clip, float volume, float pitch)
    {
        if (AudioSource is not { } source || !source.IsAlive())
        {
            return;
        }

        // The same music goes on where it is, with the volume and pitch it has; it starts again only when it fell silent.
        if (ReferenceEquals(source.Clip, clip) && source.Playing)
        {
            return;
        }

        source.Clip = clip;
        source.Loop = true;
        source.Volume = volume;
        source.Pitch = pitch;
        source.Play();
    }
}
