/*
 * Waits for an item to finish dropping into the niche's drop area, then makes each living gift
 * fall and sets a flag that stops any repeat. The flag is saved and restored under PD_KEY, so a
 * niche loaded as taken ignores later drops. OnCreate and OnDestroy add and remove the same
 * handler.
 */
using Engine;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>A coral niche in an aquarium: the first thing put into it makes the gifts hidden there fall out, once for good.</summary>
public class LevelCoralNiche : Component, IHasPersistentData
{
    public const string PD_KEY = "LevelCoralNiche";

    public LevelDropArea? _coralNicheDropArea;
    public LevelItem[] _gifts = [];

    private bool _isGiftTaken;

    public bool IsGiftTaken => _isGiftTaken;

    protected override void OnCreate()
    {
        if (_coralNicheDropArea is not null)
        {
            _coralNicheDropArea.OnItemEndDropAction += OnItemEndDrop;
        }
    }

    protected override void OnDestroy()
    {
        if (_coralNicheDropArea.IsAlive())
        {
            _coralNicheDropArea!.OnItemEndDropAction -= OnItemEndDrop;
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isGiftTaken }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // Without a saved record the flag keeps its current value, which is false on a new niche.
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            _isGiftTaken = record.value;
        }
    }

    private void OnItemEndDrop(LevelItem item)
    {
        if (_isGiftTaken)
        {
            return;
        }

        // Set before the loop, so a drop event raised while the gifts fall returns at the check
        // above.
        _isGiftTaken = true;
        foreach (var gift in _gifts)
        {
            if (gift.IsAlive())
            {
                gift.PerformBasicDrop(false, true);
            }
        }
    }
}
