using System.Numerics;
using Engine;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.ContextualAnimation;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>Level-wide operations while a level is played: spawning into it and destroying out of it, and where things go in it.</summary>
public static partial class LevelUtils
{
    public const string CLOTHES_FOLDER = "Level/Clothes/";

    public static event Action<LevelItem>? OnSpawnLevelItemDuringGameplayAction;

    /// <summary>Raised for every item about to be destroyed, before anything else happens to it.</summary>
    public static event Action<LevelItem>? OnBeforeDestroyLevelItemAction;

    /// <summary>
    /// Gives everything under a thing spawned after the level's init the start the init events give to loaded things.
    /// Spawners pass the root of what they spawned. A failing component is logged and the others still start.
    /// </summary>
    public static void CallSpawnDuringGameplay(SceneObject? gameObject)
    {
        if (!gameObject.IsAlive())
        {
            Log.Error("gameObject is null!");
            return;
        }

        var components = ListPool<ILevelSpawnDuringGameplay>.Get();
        gameObject.GetComponentsInChildren(components, includeInactive: true);
        foreach (var component in components)
        {
            try
            {
                component.OnSpawnDuringGameplay();
                if (component is LevelItem item)
                {
                    OnSpawnLevelItemDuringGameplayAction?.Invoke(item);
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, component as Component);
            }
        }

        ListPool<ILevelSpawnDuringGameplay>.Release(components);
    }

    /// <summary>
    /// Spawns a thing from a template into the level during play: it gets a saved identity, is marked as spawned
    /// during play, is started like a loaded thing and counts against the level's caps. Null, logged, when the
    /// template builds nothing or the level is full and nothing in it may make room.
    /// </summary>
    public static SceneObject? SpawnDuringGameplay(IObjectTemplate? template, Vector2 position, Transform? parent = null, bool isLevelItemTemplate = true)
    {
        if (template is null)
        {
            Log.Error("SpawnDuringGameplay: template is null!");
            return null;
        }

        // A saved template goes through the saved world's spawn, whose event runs the level's caps; anything else is
        // marked as spawned during play here and counted directly.
        var spawned = Objects.Instantiate(template, parent);
        if (spawned is null)
        {
            return null;
        }

        spawned.Transform.Position = new Vector3(position, 0f);
        var prefab = spawned.GetComponent<PDPrefab>();
        if (prefab is null)
        {
            spawned.GetOrAddComponent<LevelRuntimeSpawnMark>();
            spawned.GetOrAddComponent<PDSceneObject>().EnsureSceneGuid(considerMultiplayer: true);
        }
        else
        {
            prefab.OnRuntimeSpawn(multiplayerGuid: true);
            if (!prefab.IsAlive())
            {
                return null;
            }

            prefab.EnsureSceneObjectGuids(considerMultiplayer: true);
        }

        if (prefab is null && LevelManager.Instance?.OnPrefabRuntimeSpawn(spawned, isLevelItemTemplate) == false)
        {
            return null;
        }

        if (LevelManager.IsManagerPostInit())
        {
            CallSpawnDuringGameplay(spawned);
        }

        return spawned;
    }

    /// <summary>
    /// Destroys an item and every item under it: listeners hear of each first, each is tagged "Destroyed", and with
    /// <paramref name="shouldAddRestoreData"/> each records what must come back later.
    /// </summary>
    public static void DestroyLevelItem(LevelItem? levelItem, bool shouldAddRestoreData)
    {
        if (RetireLevelItem(levelItem, shouldAddRestoreData))
        {
            Objects.Destroy(levelItem!.SceneObject);
        }
    }

    /// <summary>
    /// Everything <see cref="DestroyLevelItem"/> does short of the destruction: listeners told, tagged "Destroyed",
    /// switched off and detached. A pool that keeps the object for its next use calls this alone. False, logged, for none.
    /// </summary>
    public static bool RetireLevelItem(LevelItem? levelItem, bool shouldAddRestoreData)
    {
        if (!levelItem.IsAlive())
        {
            Log.Error("levelItem is null!");
            return false;
        }

        // Whoever holds an item with animations of its own loses them with it; found before the walk detaches it.
        var holder = levelItem.GetComponent<LevelCAHandlerBase>() is not null && levelItem.Transform.Parent is { } parent
            ? parent.SceneObject.GetComponentInParent<ICATarget>(includeInactive: true)
            : null;

        // Pooled: a thrown thing is made and destroyed again within a second.
        using var items = ListPool<LevelItem>.Rent();
        levelItem.SceneObject.GetComponentsInChildren(items.List, includeInactive: true);
        foreach (var item in items.List)
        {
            if (!item.IsAlive())
            {
                continue;
            }

            OnBeforeDestroyLevelItemAction?.Invoke(item);
            item.OnBeforeDestroyWhileInGameplay();
            item.SceneObject.Tag = TrovConstants.Tags.DESTROYED;
            if (item == levelItem)
            {
                item.DetachFromParentIfExists(true);
            }

            if (shouldAddRestoreData)
            {
                AddRestoreData(item);
            }
        }

        if (holder.IsAlive())
        {
            holder!.RemoveCAHandlersAndUpdateGame(levelItem.SceneObject, false);
        }

        levelItem.SceneObject.SetActive(false);
        levelItem.DetachFromParentIfExists(true);
        return true;
    }

    /// <summary>
    /// Puts items into a drop area side by side at random heights. The forced x steps by i/n units around the centre,
    /// alternately, whatever the area's width.
    /// </summary>
    public static void PutItemsInDropAreaInRandomPositions(LevelDropArea dropArea, List<LevelItem?> items)
    {
        var box = dropArea.GetWorldXBounds();
        var center = box.GetCenter();
        var count = items.Count;
        for (var i = 0; i < count; i++)
        {
            if (items[i] is not { } item)
            {
                continue;
            }

            item.Transform.SetParent(dropArea.Transform, keepWorldPose: true);
            var offset = (float)i / count;
            var forcedX = i % 2 == 0 ? center - offset : center + offset;
            var position = dropArea.GetRandomPositionForItem(item, forcedX);
            item.Transform.Position = new Vector3(position, 0f);
            item.AssignCurrentDropAreaifExists();
        }
    }

    /// <summary>The top drop area of a stack: through the first thing lying on each area that carries drop areas of its own.</summary>
    public static LevelDropArea GetTopmostDropArea(LevelDropArea dropArea)
    {
        var item = dropArea.GetFirstChildItem();
        if (item is null || item.MyAreas.Count <= 1)
        {
            return dropArea;
        }

        foreach (var area in item.MyAreas)
        {
            if (area is LevelDropArea upper && upper != dropArea)
            {
                return GetTopmostDropArea(upper);
            }
        }

        return dropArea;
    }

    /// <summary>The offset that puts the item's sprite at the pivot (0 to 1 on each axis) of its box.</summary>
    public static Vector2 CalculateItemPositionFromPivot(LevelItem levelItem, Vector2 pivot)
    {
        var extents = levelItem.GetSpriteLocalBounds().Extents;
        return new Vector2(extents.X - pivot.X * 2f * extents.X, -pivot.Y * 2f * extents.Y);
    }

    /// <summary>The resource folder of a clothing category: each "_" of the category's name becomes a folder.</summary>
    public static string GetResourcesPathForClothingFolder(SpineType spineType, int categoryType) =>
        CLOTHES_FOLDER + spineType + "/" + CategoryTypeUtils.GetCategoryTypeName(spineType, categoryType).Replace('_', '/') + "/";

    /// <summary>One skin's resource path; a "/" in the skin name becomes "_", so it stays one file of the folder.</summary>
    public static string GetResourcesPathForClothing(SpineType spineType, int categoryType, string skinName) =>
        GetResourcesPathForClothingFolder(spineType, categoryType) + skinName.Replace('/', '_');

    private static void AddRestoreData(LevelItem item)
    {
        if (item.GetComponent<PDSceneObject>() is not { } sceneObject)
        {
            Log.Error($"No PDSceneObject found on levelItem[{item.SceneObject.Name}]", item);
            return;
        }

        if (sceneObject.SceneGuid.Length == 0)
        {
            return;
        }

        // A tracked delivered item comes back in its location from its snapshot; a default item of a location comes back
        // there later; anything else records its own data.
        if (Inventory.InventoryManager.Instance?.ItemsTracker is { } tracker && tracker.IsTrackingSceneGuid(sceneObject.SceneGuid))
        {
            tracker.AddItemToRestore(sceneObject.SceneGuid);
            return;
        }

        if (LevelDefaultData.TryGetSceneOwnerForItem(sceneObject.SceneGuid, out var ownerScene))
        {
            LevelDefaultDataItemsToRestore.AddItem(ownerScene, sceneObject.SceneGuid);
            return;
        }

        item.AddToCustomRestoreDataBeforeDestroyWhileInGameplay();
    }
}
