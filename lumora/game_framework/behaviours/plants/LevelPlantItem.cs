/*
 * Steps through a list of pictures on a draggable item, using the picture's position in the list
 * as the stage. Growth and loading both check the stage against the list before storing it, then
 * redraw through Show. It needs no pot and raises no growth event.
 */
using Engine;
using Engine.Rendering;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.Behaviours;

/// <summary>A draggable thing that shows a growth stage by its picture, for scene bindings; its stage is saved.</summary>
public class LevelPlantItem : LevelItem
{
    public List<Sprite> _plantSprites = new();

    private int _plantIndex;

    public int PlantIndex => _plantIndex;

    /// <summary>
    /// With four pictures this is true at index 3; with none it stays false, since 0 never equals
    /// index + 1.
    /// </summary>
    public bool DidGrowComplete() => _plantSprites.Count == _plantIndex + 1;

    public virtual void TryIncrementPlant()
    {
        if (_plantSprites.Count == 0)
        {
            Log.Error("_plantSprites.Length == 0", this);
            return;
        }

        if (_plantIndex + 1 >= _plantSprites.Count)
        {
            return;
        }

        _plantIndex++;
        Show();
    }

    /// <summary>
    /// An empty list rejects even stage 0, so a rejected saved stage leaves the current one in
    /// place.
    /// </summary>
    public void SetPlantIndex(int stage)
    {
        if (stage >= _plantSprites.Count)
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
        Show();
    }

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, new LevelPlantItemPD { plantIndex = _plantIndex });
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // The base item restores its own data first, whether or not a stage was saved.
        base.SetPersistentData(allData, sceneObjects);
        if (PDUtils.TryGetData<LevelPlantItemPD>(allData, out var record) && record is not null)
        {
            SetPlantIndex(record.plantIndex);
        }
    }

    /// <summary>
    /// Indexes the list unchecked, so callers must validate the stage first.
    /// </summary>
    private void Show()
    {
        if (MyRenderer is SpriteView sprite)
        {
            sprite.Sprite = _plantSprites[_plantIndex];
        }
        else
        {
            Log.Error("MyRenderer is not spriteRenderer", this);
        }
    }
}
