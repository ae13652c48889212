using Engine;
using Engine.Resources;

namespace Trov;

/// <summary>What the game knows of its locations beyond their scenes: the world each belongs to, and where a new avatar is shown.</summary>
public static class GameLevelInfo
{
    public const string LEVEL_TO_WORLD_MAP_PATH = "Level/WorldViews/LevelTypeToWorldTypeMap";

    /// <summary>
    /// The scene a newly made avatar is shown in, by its kind: a location for people, babies, pets and horses
    /// (<paramref name="isLevel"/> set), the avatar maker's lobby for toddlers; empty, logged, for any other kind.
    /// </summary>
    public static string GetSceneNameForNewAvatar(Avatars.SpineType spineType, out bool isLevel)
    {
        isLevel = true;
        switch (spineType)
        {
            case Avatars.SpineType.Character:
                return LevelType.TrainStation_Z1B2.GetSceneName();
            case Avatars.SpineType.Baby:
                return LevelType.DoctorOffice_L17.GetSceneName();
            case Avatars.SpineType.Cat:
            case Avatars.SpineType.Dog:
                return LevelType.PetShelter_L22.GetSceneName();
            case Avatars.SpineType.Horse:
                return LevelType.Stable_L150.GetSceneName();
            case Avatars.SpineType.Toddler:
                isLevel = false;
                return SceneType.AvatarMakerLobby.ToString();
            default:
                isLevel = false;
                Log.Error($"No scene name for SpineType: [{spineType}]");
                return string.Empty;
        }
    }

    /// <summary>The world scene the location scene <paramref name="sceneName"/> belongs to; empty, logged, when it has none.</summary>
    public static string GetWorldSceneNameByLevelSceneName(string? sceneName)
    {
        if (Resources.Load<LevelTypeToWorldTypeMap>(LEVEL_TO_WORLD_MAP_PATH)?.GetDictionary() is not { } dictionary)
        {
            Log.Error("no levelTypeToWorldType dictionary found");
            return string.Empty;
        }

        if (string.IsNullOrEmpty(sceneName))
        {
            return string.Empty;
        }

        var levelType = TrovLevelTypeUtils.GetLevelTypeFromSceneName(sceneName);
        if (levelType == LevelType.None)
        {
            Log.Warning($"Cant Find LevelType of Scene [{sceneName}]");
            return string.Empty;
        }

        if (!dictionary.TryGetValue(levelType, out var world) || world == LevelWorldType.None)
        {
            Log.Warning($"Cant Find LevelWorldType of LevelType [{levelType}]");
            return string.Empty;
        }

        return world.ToString();
    }
}
