using Engine;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Trov.Level;

/// <summary>A glass-fronted cabinet: its inside takes and gives things only while its door is open; that is saved.</summary>
public class LevelSimpleTransparentContainer : Component, IHasPersistentData, IRequirePDSceneObject
{
    public LevelDoor? _door;
    public LevelDropArea? _insideDropArea;

    /// <summary>After each door change: the things directly inside, and whether it is open.</summary>
    public event Action<List<LevelItem>, bool>? OnDoorChangeStateAction;

    public LevelDoor? Door => _door;

    public LevelDropArea? InsideDropArea => _insideDropArea;

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelSimpleTransparentContainerPD { isDropAreaEnabled = _insideDropArea?.Enabled ?? false });
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<LevelSimpleTransparentContainerPD>(allData, out var record) && record is not null && _insideDropArea is not null)
        {
            _insideDropArea.Enabled = record.isDropAreaEnabled;
        }
    }

    public virtual void OnDoorStateChange(bool isOpen)
    {
        if (_insideDropArea is null)
        {
            return;
        }

        _insideDropArea.Enabled = isOpen;
        OnDoorChangeStateAction?.Invoke(DirectChildItems(_insideDropArea.Transform, []), isOpen);
    }

    /// <summary>What is directly inside: a thing nested in a holder object one level deeper does not count.</summary>
    public static List<LevelItem> DirectChildItems(Transform inside, List<LevelItem> items)
    {
        foreach (var child in inside.Children)
        {
            if (child.SceneObject.GetComponent<LevelItem>() is { } item)
            {
                items.Add(item);
            }
        }

        return items;
    }

    protected override void OnCreate()
    {
        if (_door is not null)
        {
            _door.OnDoorChangeStateAction += OnDoorStateChange;
        }
    }

    protected override void OnStart()
    {
        if (_insideDropArea is not null && _door is not null)
        {
            _insideDropArea.Enabled = _door.IsOpen;
        }
    }

    protected override void OnDestroy()
    {
        if (_door.IsAlive())
        {
            _door!.OnDoorChangeStateAction -= OnDoorStateChange;
        }
    }
}
