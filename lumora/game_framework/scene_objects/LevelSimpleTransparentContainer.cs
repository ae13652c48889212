using Engine;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>
/// A see-through box with a door over one inside area: the area takes things exactly while the door is open, and each
/// door change tells listeners what lies inside.
/// </summary>
public class LevelSimpleTransparentContainer : Component, IHasPersistentData
{
    public LevelDoor? _door;
    public LevelDropArea? _insideDropArea;

    /// <summary>The items lying directly on the inside area, and whether the door is now open.</summary>
    public event Action<List<LevelItem>, bool>? OnDoorChangeStateAction;

    public LevelDoor? Door => _door;

    public LevelDropArea? InsideDropArea => _insideDropArea;

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelSimpleTransparentContainerPD { isDropAreaEnabled = _insideDropArea.IsAlive() && _insideDropArea!.Enabled });
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<LevelSimpleTransparentContainerPD>(allData, out var record) && record is not null && _insideDropArea.IsAlive())
        {
            _insideDropArea!.Enabled = record.isDropAreaEnabled;
        }
    }

    protected override void OnCreate()
    {
        if (_door.IsAlive())
        {
            _door!.OnDoorChangeStateAction += OnDoorStateChange;
        }
    }

    protected override void OnDestroy()
    {
        if (_door.IsAlive())
        {
            _door!.OnDoorChangeStateAction -= OnDoorStateChange;
        }
    }

    private void OnDoorStateChange(bool isOpen)
    {
        var items = new List<LevelItem>();
        if (_insideDropArea.IsAlive())
        {
            _insideDropArea!.Enabled = isOpen;
            items = _insideDropArea.GetImmediateChildrenItems();
        }

        OnDoorChangeStateAction?.Invoke(items, isOpen);
    }
}
