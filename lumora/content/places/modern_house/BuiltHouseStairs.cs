using Engine;
using Trov;
using Trov.Game.World.Buildings;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.WorldMakerData;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// The modern house's stairs, opened as a floor of a house the child built in their street: they climb to that house's
/// own floor above or below, so the child stays in their house and each floor keeps its own room. Opened from the
/// map, the stairs lead between the map's floors as before.
/// </summary>
public static class BuiltHouseStairs
{
    /// <summary>Whether the room being built is a floor of the built house being visited.</summary>
    public static bool IsBuiltHouseFloor()
    {
        var suffix = GameSceneManager.CurrentSceneSuffix;
        return !string.IsNullOrEmpty(suffix)
            && suffix == WorldMakerDataManager.GetUniqueMakerLevelSceneIDSuffix(WorldMakerDataManager.CurrentMakerHouseID, WorldMakerDataManager.CurrentMakerLevelID);
    }

    /// <summary>
    /// In a built house's floor, the stairs saved under <paramref name="guid"/> become the house's stairs going up or
    /// down, to the same place; elsewhere they stay as they are. Null when nothing changed.
    /// </summary>
    public static LevelMakerSwitcher? Follow(string guid, bool goesUp)
    {
        if (!IsBuiltHouseFloor())
        {
            return null;
        }

        var stairs = Objects.FindAll<LevelLevelSwitcher>(includeInactive: true)
            .FirstOrDefault(s => s is not LevelMakerSwitcher && s.GetComponent<PDSceneObject>()?.SceneGuid == guid);
        if (stairs is null)
        {
            Log.Error($"BuiltHouseStairs: no stairs[{guid}] in the room; they lead where they always did");
            return null;
        }

        var obj = stairs.SceneObject;
        var to = stairs.LevelType;
        var id = stairs.Id;
        Objects.DestroyImmediate(stairs);
        using (Objects.BeginBuild())
        {
            var house = obj.AddComponent<LevelMakerSwitcher>();

            // No building of the map: leaving the child's house must not change which floor the map's house opens on.
            house.SetLevelAndBuilding(to, WorldBuildingType.None);
            house.Id = id;
            house.DirectionType = goesUp ? LevelMakerSwitcherDirectionType.Up : LevelMakerSwitcherDirectionType.Down;
            return house;
        }
    }
}
