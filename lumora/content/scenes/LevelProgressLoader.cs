using Engine;
using Engine.Scenes;
using Trov.PersistentData;

namespace Lumora.Content;

/// <summary>
/// The start-up of a saved test level, standing in for the level runtime: once the level's objects exist it puts the
/// level's saved state back and lets its doors hand out what came through them; after every save of the level it
/// writes the restore lists and the location index. Without the saved world state (a level opened on its own) the
/// level simply stays as authored.
/// </summary>
public sealed class LevelProgressLoader : Component
{
    public static LevelProgressLoader Create() => new SceneObject(nameof(LevelProgressLoader)).AddComponent<LevelProgressLoader>()!;

    protected override void OnCreate() => PersistentDataManager.OnPostSaveProgressAction += OnPostSaveProgress;

    protected override void OnDestroy() => PersistentDataManager.OnPostSaveProgressAction -= OnPostSaveProgress;

    protected override void OnStart()
    {
        if (PersistentDataManager.Instance is not { } manager || !manager.IsAlive())
        {
            Log.Warning($"LevelProgressLoader: no saved world state; scene[{SceneObject.Scene.Name}] is not loaded from its save");
            return;
        }

        manager.LoadProgress(SceneObject.Scene);
        foreach (var door in Objects.FindAll<TestLevelDoor>())
        {
            if (door.SceneObject.Scene == SceneObject.Scene)
            {
                door.ReceiveArrivals();
            }
        }
    }

    private void OnPostSaveProgress(Scene scene)
    {
        if (scene != SceneObject.Scene)
        {
            return;
        }

        LevelDefaultDataItemsToRestore.SaveDirtyData();
        LevelUserData.SaveDirtyData();
    }
}
