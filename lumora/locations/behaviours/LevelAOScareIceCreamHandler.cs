using Engine;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// An ice-cream stand that a costume's scare startles into giving its hidden gift, once: the gift pops out and the
/// stand's door swings open.
/// </summary>
public class LevelAOScareIceCreamHandler : LevelAOScareItemHandler, IHasPersistentData, IRequirePDSceneObject
{
    public LevelDoor? _door;
    public LevelItem? _gift;

    private bool _isGiftGiven;

    public bool IsGiftGiven => _isGiftGiven;

    public override void Scare()
    {
        if (_isGiftGiven)
        {
            return;
        }

        _isGiftGiven = true;
        if (_gift.IsAlive())
        {
            TrovUtils.PlayVanishEffect(_gift!, null, null, default, false, false);
            _gift!.SceneObject.SetActive(true);
        }

        if (_door.IsAlive() && !_door!.IsOpen)
        {
            _door.ToggleState();
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isGiftGiven }, nameof(LevelAOScareIceCreamHandler));
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<BoolPD>(allData, out var record, true, nameof(LevelAOScareIceCreamHandler)) || record is null)
        {
            Log.Error($"{TrovUtils.CreateHierarchyLog(Transform)}: the stand's saved gift is missing", SceneObject);
            return;
        }

        _isGiftGiven = record.value;

        // The scene builds the gift hidden; once given it must stay out, or a reload would take it from the child.
        if (_isGiftGiven && _gift.IsAlive())
        {
            _gift!.SceneObject.SetActive(true);
        }
    }
}
