/*
 * Plays a puddle sound and spawns a short-lived splash on a pet for each beat it is told of.
 * OnBeat starts the sound and, given a pet, hands over to SpawnSplash, which gets its particles
 * through GetPrefab, hangs them on the pet and books their removal. The class keeps no state
 * between beats, so overlapping beats each remove only their own splash.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Trov;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level.ContextualAnimation;

/// <summary>What the puddles share: each beat of a pet's play there sounds and splashes at the pet, for half a second.</summary>
public static class PetPuddleSplash
{
    public const string SPLASH_TEMPLATE = "Rain_Particle_System_SmallImpactSplash";
    public const string SPLASH_SOUND = "Water_Puddle_Loop";
    public const string MAIN_THUMB = "ContextualAnimationMenu/Character/Water_Puddle/Water_Puddle_Thumb";
    public const float SPLASH_VOLUME = 0.5f;
    public const float SPLASH_SECONDS = 0.5f;

    public static List<LevelCAConfig> CreateConfigs() =>
    [
        new("Playing_In_Puddle", 1, folderNameOverride: "Shower"),
        new("Bowl_Drinking", 0, folderNameOverride: "Food_Bowl"),
    ];

    /// <summary>
    /// The sound needs no pet: with null it still plays and only the splash is skipped.
    /// </summary>
    public static void OnBeat(LevelItem? pet)
    {
        KelmCore.SoundManager.Instance?.Play(SPLASH_SOUND, SPLASH_VOLUME, 1f);
        if (pet is not null)
        {
            SpawnSplash(pet);
        }
    }

    public static void SpawnSplash(LevelItem pet)
    {
        if (GetPrefab(SPLASH_TEMPLATE, pet.Position2D) is not { } splash)
        {
            return;
        }

        // A splash lasts half a second: it is never kept in the place's save.
        splash.isRuntimeSpawn = false;
        var transform = splash.Transform;
        transform.LocalScale = new Vector3(pet.IsFlipped ? -1f : 1f, 1f, 1f);
        transform.SetParent(pet.Transform, true);
        Tweens.Call(splash.SceneObject, SPLASH_SECONDS, () => TrovUtils.DestroyGeneric(splash.SceneObject));
    }

    /// <summary>
    /// Looks up the guid behind a prefab name and spawns that prefab at the position; a name
    /// without a guid is logged and gives null, on which SpawnSplash leaves without a splash.
    /// </summary>
    public static PDPrefab? GetPrefab(string name, Vector2 position)
    {
        var guid = PrefabGuidPaths.GetPrefabGuidFromName(name, logError: true);
        if (string.IsNullOrEmpty(guid))
        {
            Log.Error("No PDPrefab found!");
            return null;
        }

        return PDUtils.Spawn(guid, position, null, null, multiplayerGuid: true);
    }
}
