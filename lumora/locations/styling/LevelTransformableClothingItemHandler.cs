/*
 * Swaps the prop for clothing through two separate paths: one spawns the piece, the other only
 * reports which prefab it would need. Both first resolve the skin name into a category with the
 * same spine type, because the clothing calls take it as an argument. A name that doesn't resolve
 * ends either path early, with false or with null.
 */
using System.Numerics;
using Engine;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.LevelMaker;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>A folded or boxed prop that a tap turns into the piece of clothing it holds, on the shelf it lay on.</summary>
public class LevelTransformableClothingItemHandler : LevelTransformableItemHandlerBase, ILevelMakerUICountExtraPrefab
{
    public string _clothingItemName = string.Empty;
    public SpineType _spineType = SpineType.Character;

    public override bool TrySpawnImplement(out PDPrefab? spawned)
    {
        spawned = null;
        if (!TrovUtils.TryGetCategoryTypeFromSkinName(_spineType, _clothingItemName, out var category, logIferror: true, SceneObject))
        {
            return false;
        }

        var position = new Vector2(Transform.Position.X, Transform.Position.Y);
        var clothing = LevelClothingUtils.SpawnClothingItem(_spineType, category, _clothingItemName, position, null);
        if (clothing is null)
        {
            return false;
        }

        // The world pose is kept, so the clothing stays where the prop lay while it joins the
        // prop's drop area; without a live area this step is skipped.
        if (_levelItem?.CurrentDropArea is { } area && area.IsAlive())
        {
            clothing.Transform.SetParent(area.Transform, keepWorldPose: true);
        }

        spawned = clothing.GetComponent<PDPrefab>();
        return spawned is not null;
    }

    public string? GetExtraPrefabGuid()
    {
        if (!TrovUtils.TryGetCategoryTypeFromSkinName(_spineType, _clothingItemName, out var category, logIferror: false, SceneObject))
        {
            return null;
        }

        return LevelClothingUtils.TryGetClothingPrefabData(_spineType, _clothingItemName, category, out var entry, false) ? entry?.prefabGuid : null;
    }
}
