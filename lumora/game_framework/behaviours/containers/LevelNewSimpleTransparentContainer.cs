using Engine;
using Trov.SceneObjects;

namespace Trov.Level;

/// <summary>A glass-fronted machine with several insides (an oven's trays): reachable only while the door is open; the door's own state drives it.</summary>
public class LevelNewSimpleTransparentContainer : Component, ILevelSpawnDuringGameplay
{
    public LevelDoor? _door;
    public LevelConsumerAreaBase[] _insideConsumers = [];

    /// <summary>After each door change: the things directly inside every inside, in order, and whether it is open.</summary>
    public event Action<List<LevelItem>, bool>? OnDoorChangeStateAction;

    public LevelDoor? Door => _door;

    public LevelConsumerAreaBase[] InsideDropArea => _insideConsumers;

    public virtual void OnSpawnDuringGameplay() => SyncWithDoor();

    public virtual void OnDoorStateChange(bool isOpen)
    {
        var items = new List<LevelItem>();
        foreach (var consumer in _insideConsumers)
        {
            consumer.Enabled = isOpen;
            LevelSimpleTransparentContainer.DirectChildItems(consumer.Transform, items);
        }

        OnDoorChangeStateAction?.Invoke(items, isOpen);
    }

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += SyncWithDoor;
        if (_door is not null)
        {
            _door.OnDoorChangeStateAction += OnDoorStateChange;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= SyncWithDoor;
        if (_door.IsAlive())
        {
            _door!.OnDoorChangeStateAction -= OnDoorStateChange;
        }
    }

    private void SyncWithDoor()
    {
        foreach (var consumer in _insideConsumers)
        {
            consumer.Enabled = _door?.IsOpen ?? false;
        }
    }
}
