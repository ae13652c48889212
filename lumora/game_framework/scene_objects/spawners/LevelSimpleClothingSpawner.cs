/*
 * Spawns clothing by skin name instead of from a fixed template. GetPrefabToSpawn finds the skin's
 * category, then the template for that skin and category, and logs an error and returns null if
 * either step fails. Once the base has made the instance, OnSpawn gives it the skin.
 */
using Engine;
using Trov.Avatars;
using Trov.Level;

namespace Trov.SceneObjects;

/// <summary>A simple spawner of the clothing item of one character skin (a clothes rail).</summary>
public class LevelSimpleClothingSpawner : LevelSimpleSpawnerBase
{
    public string _skinName = string.Empty;

    public override IObjectTemplate? GetPrefabToSpawn()
    {
        if (TrovUtils.TryGetCategoryTypeFromSkinName(SpineType.Character, _skinName, out var category, true, SceneObject)
            && LevelClothingUtils.TryGetClothingPrefab(SpineType.Character, _skinName, category, out var template, out _, true) && template is not null)
        {
            return template;
        }

        Log.Error($"No prefab found for _clothingItemName[{_skinName}]", this);
        return null;
    }

    public override void OnSpawn(LevelSpawn instance)
    {
        if (instance.GetComponent<LevelClothingItem>() is not { } clothing)
        {
            Log.Error("No LevelClothingItem found!", instance);
            return;
        }

        // The name goes in before InitIfNeeded, so the item already has it when it initialises.
        clothing.SetSkinName(_skinName);
        clothing.InitIfNeeded();
    }
}
