/*
 * Refills two launch slots after the level has initialised. OnLevelPostInit needs both prefab
 * references before it touches either slot, then calls Fill for the left and the right one, and
 * Fill spawns a rocket and snaps it into the area.
 */
using Engine;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>A fireworks box with two launch slots: each visit puts a fresh rocket into a slot left empty.</summary>
public class LevelFireworksBox : LevelItem
{
    public LevelSingleItemDropArea? _leftFireworksArea;
    public LevelSingleItemDropArea? _rightFireworksArea;
    public PDPrefabReference? _leftFirework;
    public PDPrefabReference? _rightFirework;

    public override void OnLevelPostInit()
    {
        base.OnLevelPostInit();
        if (_leftFirework is null || _rightFirework is null)
        {
            Log.Error("Missing fireworks prefabs!", this);
            return;
        }

        if (Fill(_leftFireworksArea, _leftFirework, "No pd prefab found for left firework!"))
        {
            Fill(_rightFireworksArea, _rightFirework, "No pd prefab found for right firework!");
        }
    }

    /// <summary>
    /// Returns false only when the reference yields no prefab, and a false for the left slot keeps
    /// the right one from being tried. A missing area or an occupied slot counts as done; any child
    /// occupies a slot, not just a rocket.
    /// </summary>
    private bool Fill(LevelSingleItemDropArea? area, PDPrefabReference reference, string missing)
    {
        if (!area.IsAlive() || area!.Transform.ChildCount > 0)
        {
            return true;
        }

        if (reference.GetPDPrefab() is null)
        {
            Log.Error(missing, this);
            return false;
        }

        if (PDUtils.Spawn(reference.prefabGuid, System.Numerics.Vector2.Zero, null, null, true)?.GetComponent<LevelItem>() is { } rocket)
        {
            rocket.SnapToDropArea(area, null);
        }

        return true;
    }
}
