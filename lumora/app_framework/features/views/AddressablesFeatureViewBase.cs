using Engine;

namespace KelmCore;

/// <summary>
/// The root of a feature's view, built in or downloaded. The feature that shows it calls <see cref="Init"/> and then
/// <see cref="OnCreated"/>; opening and closing are announced to whoever listens.
/// </summary>
public abstract class AddressablesFeatureViewBase : Component
{
    public enum OrientationType
    {
        None = 0,
        Portrait = 1,
        Landscape = 2,
    }

    private static readonly RunLocal<Handlers> s_handlers = new(static () => new Handlers());

    internal OrientationType _orientationType = OrientationType.Portrait;

    /// <summary>Mutes the game's music and sounds while the view lives; the views' own channel still plays.</summary>
    internal bool _shouldMuteGameSound;

    internal bool _removeContextOnDestroy = true;
    internal string _analyticsID = string.Empty;

    private AddressablesFeatureBase? _manager;
    private bool _didMuteGameSound;

    /// <summary>Raised when any feature view has been set up.</summary>
    public static event Action<AddressablesFeatureType>? OnOpenAction
    {
        add => s_handlers.Value.Open += value;
        remove => s_handlers.Value.Open -= value;
    }

    /// <summary>Raised when any feature view goes.</summary>
    public static event Action<AddressablesFeatureType>? OnCloseAction
    {
        add => s_handlers.Value.Close += value;
        remove => s_handlers.Value.Close -= value;
    }

    public string AnalyticsID => _analyticsID;

    /// <summary>Whether the view came from the cloud's content (else it is the built-in one).</summary>
    public bool IsAddressable { get; private set; }

    public AddressablesFeatureBase? Manager => _manager.IsAlive() ? _manager : null;

    /// <summary>Invoked once the view is set up, after its opening is announced.</summary>
    public SceneEvent OnCreatedEvent { get; } = new();

    public OrientationType GetOrientationType() => _orientationType;

    /// <summary>Binds the view to its feature; a built-in view gets the fallback switch, so its parts use built-in resources.</summary>
    public void Init(AddressablesFeatureBase manager, bool isAddressable)
    {
        _manager = manager;
        IsAddressable = isAddressable;
        if (!isAddressable && GetComponent<AFCFallbackHandler>() is null)
        {
            SceneObject.AddComponent<AFCFallbackHandler>();
        }
    }

    public void OnCreated()
    {
        Manager?.CreateAnalyticsEvent("Addressables_Instantiated", IsAddressable ? "Bundle" : "Fallback");
        s_handlers.ValueIfMade?.Open?.Invoke(Manager?.GetFeatureType() ?? AddressablesFeatureType.None);
        OnCreatedEvent.Invoke();
    }

    protected override void OnCreate()
    {
        if (_shouldMuteGameSound)
        {
            Utils.SetGameSoundMute(true, [SoundManager.VIEWS_CHANNEL]);
            _didMuteGameSound = true;
        }
    }

    protected override void OnDestroy()
    {
        // A quitting app keeps what it has; nothing is sent.
        if (EngineLifecycleListener.IsApplicationQuitting)
        {
            return;
        }

        if (_didMuteGameSound)
        {
            Utils.SetGameSoundMute(false, [SoundManager.VIEWS_CHANNEL]);
        }

        if (ScreenOrientationManager.Instance is { } orientations && orientations.GameScreenType != Utils.GetScreenType())
        {
            orientations.ReturnToGameOrientationIfNeeded();
        }

        if (Manager is { } manager && IsAddressable)
        {
            manager.OnAddressableViewDestroy();
        }

        Manager?.CreateAnalyticsEvent("Close");
        if (_removeContextOnDestroy)
        {
            Context.Clear(true);
        }

        s_handlers.ValueIfMade?.Close?.Invoke(Manager?.GetFeatureType() ?? AddressablesFeatureType.None);
    }

    private sealed class Handlers
    {
        public Action<AddressablesFeatureType>? Open { get; set; }

        public Action<AddressablesFeatureType>? Close { get; set; }
    }
}
