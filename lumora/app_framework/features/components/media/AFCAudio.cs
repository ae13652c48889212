using Engine;
using Engine.Audio;

namespace KelmCore;

/// <summary>
/// A sound of the view: the clip at the address the view's sounds hold under its key, downloaded once, or a built-in
/// clip (in a built-in view, or when the address is blank or "USE_LOCAL"). It plays on its first frame or on every
/// showing as the view says, and stops when hidden; one that went before its clip came plays nothing.
/// </summary>
public sealed class AFCAudio : Component, IAFCLocalResourcesUser
{
    public const string USE_LOCAL = "USE_LOCAL";

    public enum CallType
    {
        None = 0,
        Enabled = 1,
        FirstFrame = 2,
    }

    internal string _key = string.Empty;
    internal string _localAudioName = string.Empty;
    internal CallType _callType;

    private SoundSource? _audioSource;

    public string Key
    {
        get => _key;
        set => _key = value ?? string.Empty;
    }

    public string LocalAudioName
    {
        get => _localAudioName;
        set => _localAudioName = value ?? string.Empty;
    }

    public CallType PlayAt
    {
        get => _callType;
        set => _callType = value;
    }

    /// <summary>Plays the built-in clip, never the cloud's.</summary>
    public bool UseLocalAudio { get; set; }

    public SceneEvent OnPlayEvent { get; } = new();

    public SoundSource? AudioSource => _audioSource;

    public void UseLocalResources() => UseLocalAudio = true;

    protected override void OnCreate()
    {
        _audioSource = GetComponent<SoundSource>() ?? SceneObject.AddComponent<SoundSource>();
        if (_audioSource is not null)
        {
            _audioSource.PlayOnCreate = false;
        }
    }

    protected override void OnStart() => GetAudioClip(() =>
    {
        if (_callType != CallType.None && IsActiveAndEnabled)
        {
            PlayAudio();
        }
    });

    // The source was added after this component, so it is switched on after it: play once both are on.
    protected override void OnEnable() => CallNextFrame(() =>
    {
        if (_callType == CallType.Enabled && IsActiveAndEnabled && _audioSource?.Clip is not null && !_audioSource.Playing)
        {
            PlayAudio();
        }
    });

    protected override void OnDisable()
    {
        if (_audioSource?.Clip is not null && _audioSource.Playing)
        {
            _audioSource.Stop();
        }
    }

    public void GetAudioClip(Action? onLoaded)
    {
        var url = UseLocalAudio ? string.Empty : AddressablesFeatureBase.CurrentData?.GetLocalizedAudioUrl(_key) ?? string.Empty;
        if (!string.IsNullOrWhiteSpace(url) && url != USE_LOCAL && RemoteAssetsManager.Instance is { } assets)
        {
            var name = assets.DownloadAudioClipIfNeeded(url);
            assets.PutOnTopOfTheDownloadRequestsQueueIfInQueue(name);
            assets.RequestAudioClip(url, local =>
            {
                if (!this.IsAlive())
                {
                    return;
                }

                FileManager.Instance?.TryLoadAudioClip(local, clip =>
                {
                    if (!this.IsAlive())
                    {
                        return;
                    }

                    if (clip is null)
                    {
                        Utils.SystemLogError($"audioClip is null! url[{Engine.Net.Http.ForLog(url)}]", this);
                        return;
                    }

                    SetClip(clip, onLoaded);
                });
            }, () => Utils.SystemLogError($"Failed to get audio from url[{Engine.Net.Http.ForLog(url)}]", this));
            return;
        }

        if (SoundManager.Instance?.GetAudioClip(_localAudioName) is { } builtIn)
        {
            SetClip(builtIn, onLoaded);
        }
    }

    public void PlayAudio()
    {
        if (_audioSource is null)
        {
            return;
        }

        _audioSource.Play();
        OnPlayEvent.Invoke();
    }

    public void TryPlayAudio()
    {
        if (_audioSource?.Clip is not null)
        {
            PlayAudio();
        }
    }

    private void SetClip(SoundClip clip, Action? onLoaded)
    {
        if (_audioSource is not null)
        {
            _audioSource.Clip = clip;
        }

        onLoaded?.Invoke();
    }
}
