using Engine;
using Trov.SceneObjects;

namespace Trov.Level;

/// <summary>
/// A glass-fronted machine whose inside can be reached only while its door is open: the inside areas are enabled
/// exactly while it is, and each change of the door tells what lies inside. The door's own saved state drives it.
/// </summary>
public class LevelNewSimpleTransparentContainer : Component, ILevelSpawnDuringGameplay
{
    /// <summary>Scene data.</summary>
    public LevelDoor? _door;

    /// <summary>Scene data: the inside areas; the first is the machine's inside.</summary>
    public LevelConsumerAreaBase[] _insideConsumers = [];

    /// <summary>Raised after each change of the door with the items lying directly in the inside areas and the new state.</summary>
    public event Action<List<LevelItem>, bool>? OnDoorChangeStateAction;

    public LevelDoor? Door => _door;

    public LevelConsumerAreaBase[] InsideDropArea => _insideConsumers;

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnLevelPostInit;
        if (_door is not null)
        {
            _door.OnDoorChangeStateAction += OnDoorStateChange;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_door.IsAlive())
        {
            _door!.OnDoorChangeStateAction -= OnDoorStateChange;
        }
    }

    public virtual void OnSpawnDuringGameplay() => SyncInside();

    public virtual void OnDoorStateChange(bool isOpen)
    {
        var items = new List<LevelItem>();
        foreach (var consumer in _insideConsumers)
        {
            if (!consumer.IsAlive())
            {
                continue;
            }

            consumer.Enabled = isOpen;
            for (var i = 0; i < consumer.Transform.ChildCount; i++)
            {
                if (consumer.Transform.GetChild(i).SceneObject.GetComponent<LevelItem>() is { } item)
                {
                    items.Add(item);
                }
            }
        }

        OnDoorChangeStateAction?.Invoke(items, isOpen);
    }

    private void OnLevelPostInit() => SyncInside();

    // A door restored from a save raises nothing: the inside follows its state here.
    private void SyncInside()
    {
        var isOpen = _door.IsAlive() && _door!.IsOpen;
        foreach (var consumer in _insideConsumers)
        {
            if (consumer.IsAlive())
            {
                consumer.Enabled = isOpen;
            }
        }
    }
}
