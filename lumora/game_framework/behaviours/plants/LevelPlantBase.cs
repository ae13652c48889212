/*
 * Keeps a potted plant's growth stage and moves it on, leaving what a stage shows or does to the
 * subclass. Growth comes in through TryIncrementPlant, while planting and loading set a stage
 * through SetPlantIndex; both end in SetPlantIndexInternal. Plant and pot refer to each other: the
 * pot hands itself over through SetPlantPot, or the plant looks for it after level init, and a
 * destroyed plant reports back to its pot.
 */
using Engine;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.Behaviours;

/// <summary>A plant in a pot: a growth stage, saved with where it stands; one without a pot does not stay.</summary>
public abstract class LevelPlantBase : Component, IHasPersistentData, ILevelPlant
{
    /// <summary>
    /// Zero-based; TryIncrementPlant and SetPlantIndex store only values below GetStagesCount().
    /// </summary>
    protected int _plantIndex;
    protected LevelPlantPot? _plantPot;

    /// <summary>Raised with the new stage after each growth.</summary>
    public event Action<int>? OnIncrementPlantAction;

    public int PlantIndex => _plantIndex;

    public LevelPlantPot? PlantPot => _plantPot;

    /// <summary>
    /// True on the last stage: a LevelPlant with four pictures counts five stages, so it is
    /// complete at index 4 (4 + 1 &gt;= 5).
    /// </summary>
    public bool DidGrowComplete() => _plantIndex + 1 >= GetStagesCount();

    public virtual bool TryIncrementPlant()
    {
        var count = GetStagesCount();
        if (count == 0)
        {
            Log.Error("GetStagesCount() == 0", this);
            return false;
        }

        if (_plantIndex + 1 >= count)
        {
            return false;
        }

        _plantIndex++;
        var stage = _plantIndex;
        // The stage takes effect before listeners hear of it; in LevelPlant the last one may
        // already have borne the fruit and requested this object's destruction.
        SetPlantIndexInternal(stage, true);
        OnIncrementPlantAction?.Invoke(stage);
        return true;
    }

    public virtual float PlayIncrementSound() => 0f;

    public void SetPlantPot(LevelPlantPot pot) => _plantPot = pot;

    public bool IsAlive() => !IsDestroyed;

    public abstract int GetStagesCount();

    /// <summary>
    /// May jump to any valid stage, even backwards, and does not raise OnIncrementPlantAction; an
    /// out-of-range stage is logged and the old one stays.
    /// </summary>
    public void SetPlantIndex(int stage, bool playSound)
    {
        if (stage >= GetStagesCount())
        {
            Log.Error("index too big!", this);
            return;
        }

        if (stage < 0)
        {
            Log.Error("index < 0!", this);
            return;
        }

        _plantIndex = stage;
        SetPlantIndexInternal(stage, playSound);
    }

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        TransformPD.AddData(data, Transform);
        PDUtils.AddData(data, new LevelPlantBasePD { plantIndex = _plantIndex });
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // Without a plant record the transform is left alone too.
        if (PDUtils.TryGetData<LevelPlantBasePD>(allData, out var record) && record is not null)
        {
            TransformPD.SetFromData(allData, sceneObjects, Transform);
            SetPlantIndex(record.plantIndex, false);
        }
    }

    protected abstract void SetPlantIndexInternal(int stage, bool playSound);

    /// <summary>The pot's events of the stage.</summary>
    protected void InvokePotIndexEvents(int stage)
    {
        if (_plantPot.IsAlive())
        {
            foreach (var indexEvent in _plantPot!.OnPlantIndexSet)
            {
                if (indexEvent.Index == stage)
                {
                    indexEvent.onIndex.Invoke();
                }
            }
        }
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnLevelPostInit;

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_plantPot.IsAlive())
        {
            _plantPot!.OnPlantDestroyed(this);
        }
    }

    // A plant lives only in a pot; the pots have announced themselves by now.
    private void OnLevelPostInit()
    {
        // A plant spawned by a pot already knows it; any other searches its parents and has the
        // pot look up its plant, which links both sides.
        if (!_plantPot.IsAlive())
        {
            _plantPot = TrovUtils.GetComponentInParentIncludeInactive<LevelPlantPot>(SceneObject);
            _plantPot?.SetCurrentPlantItemIfExists();
        }

        if (!_plantPot.IsAlive())
        {
            TrovUtils.DestroyGeneric(SceneObject);
        }
    }
}
