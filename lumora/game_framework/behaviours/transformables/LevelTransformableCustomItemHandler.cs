/*
 * Holds a gift's content, either a prefab reference or a clothing skin name, and spawns it where
 * the gift lies. The two setters fill in the content and record its kind in _type.
 * TrySpawnImplement then creates the object and attaches it to the gift's drop area, if that is
 * alive. The persistence methods pack either kind into one record, whose type tells how to read
 * its value.
 */
using Engine;
using Trov.Avatars;
using Trov.LevelMaker;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// A wrapped gift whose outcome is set when it is given: a template or a piece of clothing. The outcome is saved, so
/// a gift opened after a relaunch holds what it held before.
/// </summary>
public class LevelTransformableCustomItemHandler : LevelTransformableItemHandlerBase, IHasPersistentData, ILevelMakerUICountExtraPrefab
{
    private PDPrefabReference? _prefabReference;
    private string _clothingName = string.Empty;
    /// <summary>
    /// Says which kind of content was set last; saving and restoring go by it, while spawning looks
    /// at the content fields themselves.
    /// </summary>
    private ReferenceType _type;
    private SpineType _spineType;

    public ReferenceType Type => _type;

    public PDPrefabReference? PrefabReference => _prefabReference;

    public string? GetExtraPrefabGuid() => _prefabReference?.prefabGuid;

    /// <summary>
    /// A null reference is ignored, so content set earlier is kept along with its type.
    /// </summary>
    public void SetPrefabReference(PDPrefabReference? reference)
    {
        if (reference is not null)
        {
            _prefabReference = reference;
            _type = ReferenceType.PrefabGuid;
        }
    }

    public void SetClothingName(string? skinName, SpineType spineType)
    {
        if (!string.IsNullOrEmpty(skinName))
        {
            _clothingName = skinName;
            _spineType = spineType;
            _type = ReferenceType.Clothing;
        }
    }

    public override bool TrySpawnImplement(out PDPrefab? spawned)
    {
        spawned = null;
        var position = new System.Numerics.Vector2(Transform.Position.X, Transform.Position.Y);
        var area = _levelItem?.CurrentDropArea;
        // A prefab reference is tried first, and the clothing branch is reached only when there is
        // none.
        if (_prefabReference is not null)
        {
            if (_prefabReference.GetPDPrefab() is null)
            {
                Log.Error("No PDPrefab found!", this);
                return false;
            }

            spawned = PDUtils.Spawn(_prefabReference.prefabGuid, position, null, null, true);
            if (spawned.IsAlive() && area.IsAlive())
            {
                // Keeping the world pose stops the object from shifting when it becomes a child of
                // the area.
                spawned!.Transform.SetParent(area!.Transform, keepWorldPose: true);
            }

            return spawned is not null;
        }

        if (string.IsNullOrEmpty(_clothingName))
        {
            return false;
        }

        // Clothing is spawned by category, which is looked up from the skin name and spine type;
        // if the lookup fails, nothing is spawned.
        if (!TrovUtils.TryGetCategoryTypeFromSkinName(_spineType, _clothingName, out var category))
        {
            return false;
        }

        var clothing = LevelClothingUtils.SpawnClothingItem(_spineType, category, _clothingName, position, null);
        if (clothing is null)
        {
            return false;
        }

        if (area.IsAlive())
        {
            clothing.Transform.SetParent(area!.Transform, keepWorldPose: true);
        }

        spawned = clothing.GetComponent<PDPrefab>();
        return spawned is not null;
    }

    public Dictionary<string, string> GetPersistentData()
    {
        // One string carries either the skin name or the prefab guid; a gift with no content saves
        // an empty value, which restoring skips.
        var value = _type == ReferenceType.Clothing ? _clothingName : _prefabReference?.prefabGuid ?? string.Empty;
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelTransformableCustomItemPD { type = (int)_type, value = value, spineType = _spineType });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelTransformableCustomItemPD>(allData, out var record) || record is null || string.IsNullOrEmpty(record.value))
        {
            return;
        }

        _spineType = record.spineType;
        // The type is saved as a number, so renumbering ReferenceType would change what existing
        // saves mean.
        _type = (ReferenceType)record.type;
        if (_type == ReferenceType.Clothing)
        {
            _clothingName = record.value;
        }
        else if (_type == ReferenceType.PrefabGuid)
        {
            // Only the guid is saved, so the reference is rebuilt from it alone.
            _prefabReference = new PDPrefabReference { prefabGuid = record.value };
        }
    }
}
