using Engine;

namespace Trov;

/// <summary>
/// A place from which a hub's sound is heard, linked to the hub of the same link id. A concrete speaker shows its on
/// and off state by the hub's link actions; once linked it learns the hub's present state at once, so a speaker
/// spawned beside a playing hub shows it playing.
/// </summary>
public abstract class GameSoundHubSpeakerBase : Component
{
    [Saved]
    private string _linkId = string.Empty;

    private ISoundHubTarget? _soundHubTarget;
    private GameSoundHub? _hub;
    private bool _isInit;

    /// <summary>The enabled speakers of each link id.</summary>
    public static Dictionary<string, List<GameSoundHubSpeakerBase>> All => s_all.Value;

    private static readonly RunLocal<Dictionary<string, List<GameSoundHubSpeakerBase>>> s_all = new(static () => new(StringComparer.Ordinal));

    public string LinkId
    {
        get => _linkId;
        set => _linkId = value ?? string.Empty;
    }

    /// <summary>The hub's target, for acting on the hub; null while unlinked or when the hub has none.</summary>
    protected ISoundHubTarget? SoundHubTarget => _soundHubTarget;

    /// <summary>The level's pre-post-init step: links to the hub.</summary>
    public void OnPrePostInit() => Link();

    /// <summary>A speaker spawned into a running level links at once.</summary>
    public virtual void OnSpawnDuringGameplay() => Link();

    /// <summary>Shows the hub's state.</summary>
    public abstract void PerformLinkAction(GameSoundHub hub, GameSoundHub.ParameterType parameter);

    protected override void OnEnable()
    {
        if (!All.TryGetValue(_linkId, out var speakers))
        {
            speakers = new List<GameSoundHubSpeakerBase>();
            All[_linkId] = speakers;
        }

        speakers.Add(this);
    }

    protected override void OnDisable()
    {
        if (All.TryGetValue(_linkId, out var speakers))
        {
            speakers.Remove(this);
            if (speakers.Count == 0)
            {
                All.Remove(_linkId);
            }
        }
    }

    protected override void OnDestroy()
    {
        if (_hub.IsAlive())
        {
            _hub.OnLinkAction -= PerformLinkAction;
        }
    }

    /// <summary>Links once; without a hub of its id the speaker stays unlinked and silent.</summary>
    private void Link()
    {
        if (_isInit)
        {
            return;
        }

        _isInit = true;
        if (!GameSoundHub.All.TryGetValue(_linkId, out var hub) || !hub.IsAlive())
        {
            return;
        }

        _hub = hub;
        hub.OnLinkAction += PerformLinkAction;
        _soundHubTarget = hub.GetComponent<ISoundHubTarget>();
        PerformLinkAction(hub, hub.IsPlaying() ? GameSoundHub.ParameterType.On : GameSoundHub.ParameterType.Off);
    }
}
