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
    internal string _analyticsID = string.Empty;

    private AddressablesFeatureBase? _manager;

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

    public OrientationType GetOrientationType() => _orientationType;

    public void Init(AddressablesFeatureBase manager, bool isAddressable)
    {
        _manager = manager;
        IsAddressable = isAddressable;
    }

    public void OnCreated() => s_handlers.ValueIfMade?.Open?.Invoke(Manager?.GetFeatureType() ?? AddressablesFeatureType.None);

    protected override void OnDestroy()
    {
        if (Manager is { } manager && IsAddressable)
        {
            manager.OnAddressableViewDestroy();
        }

        s_handlers.ValueIfMade?.Close?.Invoke(Manager?.GetFeatureType() ?? AddressablesFeatureType.None);
    }

    private sealed class Handlers
    {
        public Action<AddressablesFeatureType>? Open { get; set; }

        public Action<AddressablesFeatureType>? Close { get; set; }
    }
}
