using Engine;
using Engine.Storage;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Behaviours;
using Trov.Game.World.Buildings;
using Trov.Level;
using Trov.PersistentData;
using Trov.Secrets;
using Trov.World.Buildings;

namespace Lumora.Content;

/// <summary>
/// The park, the modern house and the fashion shop were first saved under scene names of their own. Each place carries
/// its saved file over on the first visit through a <see cref="LevelNamePDMigrationHelper"/>; what other stores keep
/// under the old names (things waiting behind a door or a hatch, the people's records, the map's building choices,
/// the park's secret, a reset asked for) moves once, at the game's start.
/// </summary>
public static class RenamedPlaces
{
    public const string MOVED_KEY = "RenamedPlaces_StoresMoved";

    /// <summary>The old bulk key prefixes of the places' doors and hatches.</summary>
    public const string OLD_DOOR_KEY_PREFIX = "TestLevelDoor_";
    public const string OLD_HATCH_KEY_PREFIX = "TestLevelHatch_";

    // How a person's record names a carried bundle that holds a copy of it.
    private const string BUNDLE_PREFIX = "BulkData_";

    /// <summary>Each place's old scene name and its location now; the longer old names first, as they share a start.</summary>
    public static readonly (string OldName, LevelType Place)[] Places =
    [
        ("TestLevel3", LevelType.Fashionshop_L2),
        ("TestLevel2", LevelType.ModernHouse_F1_L30),
        ("TestLevel", LevelType.Park_L40),
    ];

    /// <summary>Puts into the place being built the helper that finds its file saved under the old name.</summary>
    public static void AddMigrationHelper(LevelType place)
    {
        var oldName = OldName(place);
        var helper = new SceneObject("Level Name Migration");
        using (Objects.BeginBuild())
        {
            helper.AddComponent<LevelNamePDMigrationHelper>()!.OldLevelName = oldName;
        }
    }

    public static string OldName(LevelType place) => Places.First(p => p.Place == place).OldName;

    /// <summary>Moves, once per data folder, every store kept under an old name to the new one.</summary>
    public static void MoveStoresOnce()
    {
        if (Preferences.GetInt(MOVED_KEY, 0) == 1)
        {
            return;
        }

        MoveBulkFiles();
        MovePeople();
        MoveBuildingChoices();
        MoveGlobal(SecretSystemManager.SECRETS_TABLE_KEY_PREFIX + "_" + CoreExtensions.LEVEL_SCENE_PREFIX + OldName(LevelType.Park_L40) + "_" + ParkSecret.SECRET_NUMBER,
            SecretSystemManager.GetSecretTableKey(LevelType.Park_L40, ParkSecret.SECRET_NUMBER));
        foreach (var (oldName, place) in Places)
        {
            MoveGlobal(LevelUpgradeTracker.GetResetLevelByUserKey(oldName), LevelUpgradeTracker.GetResetLevelByUserKey(place.GetSceneName()));
        }

        Preferences.SetInt(MOVED_KEY, 1);
        Preferences.Save();
    }

    /// <summary>The bulk key a store of the places had under the old names, renamed; any other key as it is.</summary>
    public static string RenameBulkKey(string key)
    {
        foreach (var (oldName, place) in Places)
        {
            var scene = place.GetSceneName();
            if (key == OLD_DOOR_KEY_PREFIX + oldName)
            {
                return PlaceDoor.BULK_KEY_PREFIX + scene;
            }

            if (key == OLD_HATCH_KEY_PREFIX + oldName)
            {
                return ParkHatch.BULK_KEY_PREFIX + scene;
            }

            if (key.StartsWith(oldName + LevelCrossLevelDropArea.CROSS_KEY_PART, StringComparison.Ordinal))
            {
                return scene + key[oldName.Length..];
            }
        }

        return key;
    }

    /// <summary>A scene id under an old name ("TestLevel", or with a suffix "TestLevel_2") under the new one.</summary>
    public static string RenameSceneId(string sceneId)
    {
        foreach (var (oldName, place) in Places)
        {
            if (sceneId == oldName || sceneId.StartsWith(oldName + "_", StringComparison.Ordinal))
            {
                return place.GetSceneName() + sceneId[oldName.Length..];
            }
        }

        return sceneId;
    }

    private static void MoveBulkFiles()
    {
        var folder = SeparatedPDManager.GetFolder();
        var keys = new List<string>();
        SeparatedPDManager.RunOnAllDataBulkData((key, _) => keys.Add(key));
        foreach (var key in keys)
        {
            var renamed = RenameBulkKey(key);
            if (renamed == key || !PDFiles.TryRead(folder, SeparatedPDManager.GetFileKey(key), out var text))
            {
                continue;
            }

            if (PDFiles.TryRead(folder, SeparatedPDManager.GetFileKey(renamed), out _))
            {
                Log.Error($"RenamedPlaces: bulk[{renamed}] exists already; bulk[{key}] stays where it is");
                continue;
            }

            // Written first, deleted after: quitting in between leaves a copy, never nothing.
            if (PDFiles.Write(folder, SeparatedPDManager.GetFileKey(renamed), text))
            {
                SeparatedPDManager.DeleteKey(key, makeDeleteFileCommand: true);
            }
        }
    }

    // The people of a place whose file still waits under the old name move with that file, at its first visit.
    private static void MovePeople() => LevelAvatarData.RunOnAllData(record =>
    {
        var sceneId = Places.Any(p => record.gameSceneId == p.OldName && PDFiles.TryRead(PersistentDataManager.GetFolder(), p.OldName, out _))
            ? record.gameSceneId
            : RenameSceneId(record.gameSceneId);
        var bundles = record.extraScenesId.Select(id => id.StartsWith(BUNDLE_PREFIX, StringComparison.Ordinal)
            ? BUNDLE_PREFIX + RenameBulkKey(id[BUNDLE_PREFIX.Length..])
            : id).ToList();
        if (sceneId != record.gameSceneId || !bundles.SequenceEqual(record.extraScenesId))
        {
            record.gameSceneId = sceneId;
            record.extraScenesId = bundles;
            record.Save();
        }
    });

    private static void MoveBuildingChoices()
    {
        foreach (var building in Enum.GetValues<WorldBuildingType>())
        {
            var key = WorldBuildingsDataManager.GetKey(building);
            var saved = Preferences.GetString(key, string.Empty);
            foreach (var (oldName, place) in Places)
            {
                if (saved == oldName)
                {
                    Preferences.SetString(key, place.ToString());
                }
            }
        }
    }

    private static void MoveGlobal(string oldKey, string newKey)
    {
        if (GlobalPD.TryLoadData(oldKey, out var text) && GlobalPD.SaveData(newKey, text))
        {
            GlobalPD.DeleteData(oldKey, logErrorIfNotExist: false);
        }
    }
}
