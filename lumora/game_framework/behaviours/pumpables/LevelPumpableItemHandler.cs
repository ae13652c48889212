using Engine;
using Game.PersistentData;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>Something an air pump blows up: the pump's nozzle is tested against this area's shape. Being pumped up is saved.</summary>
public abstract class LevelPumpableItemHandler : LevelConsumerAreaBase, IHasPersistentData
{
    /// <summary>Every enabled pumpable of the level, in order of enabling.</summary>
    public static List<LevelPumpableItemHandler> PumpableItems => s_pumpableItems.Value;

    private static readonly RunLocal<List<LevelPumpableItemHandler>> s_pumpableItems = new(static () => new());

    public bool IsPumped { get; set; }

    /// <summary>Scene event raised when fully pumped.</summary>
    public SceneEvent OnFullyPumped { get; } = new();

    /// <summary>One stroke of the pump reached it.</summary>
    public virtual void OnPumped()
    {
        IsPumped = true;
        OnFullyPumped.Invoke();
    }

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelPumpableItemPD { isPumped = IsPumped });
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<LevelPumpableItemPD>(allData, out var record) && record is not null)
        {
            IsPumped = record.isPumped;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        PumpableItems.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        PumpableItems.Remove(this);
    }
}
