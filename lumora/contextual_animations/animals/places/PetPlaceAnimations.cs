using System.Numerics;
using Engine;
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level.ContextualAnimation;

/// <summary>Steps several pet places share: a look played over a sitting pose, a shine on a pose's beat, a dropping left behind.</summary>
public static class PetPlaceAnimations
{
    public const string SNOW_THUMB = "ContextualAnimationMenu/Character/Snowball/Snowball_Thumb";
    public const string PLAY_SOUND_EVENT = "Play_Sound";
    public const string SHINE_SOUND = "Star_Rainbow_Shine_2";
    public const string POOP_TEMPLATE = "Reg_Poop";
    public const string SPAWN_ITEM_EVENT = "Spawn_Item";
    public const string SPAWN_OBJECT_EVENT = "Spawn_Object";

    /// <summary>A look on an upper track: the animal sits on track 0 while the look plays over it.</summary>
    public static void PlaySittingOverlay(LevelAnimal animal, LevelCAConfig config)
    {
        if (config.trackIndex <= 0)
        {
            return;
        }

        animal.SetAnimation(LevelAnimalAnimations.General_Sitting_Idle, true, 0);
        animal.SetAnimation(config.folderNameOverride + "/" + config.name, config.repetitions == 0, config.trackIndex);
    }

    /// <summary>A pose's "Play_Sound" beat shines from the pet's own sound player, when it has one.</summary>
    public static void PlayShine(ICATarget target, RigEvent spineEvent)
    {
        if (spineEvent.Name == PLAY_SOUND_EVENT && (target as Component)?.GetComponent<GameSoundPlayer>() is { } sound)
        {
            sound.Play(SHINE_SOUND, false, 1f);
        }
    }

    public static bool IsSpawnEvent(RigEvent spineEvent) => spineEvent.Name is SPAWN_ITEM_EVENT or SPAWN_OBJECT_EVENT;

    /// <summary>A dropping spawned at <paramref name="position"/> under <paramref name="parent"/>; none when its template is missing (logged).</summary>
    public static LevelItem? SpawnPoop(LevelCAHandlerBase spawner, Vector2 position, Transform? parent)
    {
        var template = PDUtils.GetPrefab(PrefabGuidPaths.GetPrefabGuidFromName(POOP_TEMPLATE, logError: true), logError: true);
        if (template is null)
        {
            return null;
        }

        spawner.OnPreSpawnDuringAnimation();
        var spawned = PDUtils.Spawn(template, position, parent, null, multiplayerGuid: true);
        spawner.OnPostSpawnDuringAnimation();
        if (spawned is null)
        {
            return null;
        }

        LevelUtils.CallSpawnDuringGameplay(spawned.SceneObject);
        return spawned.GetComponent<LevelItem>();
    }
}
