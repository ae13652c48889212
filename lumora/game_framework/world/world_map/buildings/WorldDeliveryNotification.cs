using Engine;
using Trov.PersistentData;

namespace Game.World;

/// <summary>The truck sign over the main street while furniture ordered from the shop is on its way.</summary>
public sealed class WorldDeliveryNotification : Component
{
    public const string DELIVERY_KEY = Game.Level.LevelDeliverySendingPlatformHandler.FURNITURE_KEY;
    public const string SHIPPED_VALUE = Game.Level.LevelDeliverySendingPlatformHandler.SHIPPED_VALUE;

    [Saved]
    private SceneObject? _view;

    public SceneObject? View
    {
        get => _view;
        set => _view = value;
    }

    public static string GlobalSpawnerGUID() => DELIVERY_KEY;

    protected override void OnStart()
    {
        if (_view.IsAlive())
        {
            _view.SetActive(GlobalPD.TryLoadData(DELIVERY_KEY, out var value) && value == SHIPPED_VALUE);
        }
    }
}
