using System.Numerics;
using Engine;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.PersistentData;
using Trov.Shapes;

namespace Trov.Level;

/// <summary>Level-wide operations while a level is played: spawning into it and destroying out of it, and what the player can see.</summary>
public static class LevelUtils
{
    public const float ITEM_TOP_ABOVE_AREA_MARGIN = 0.5f;

    public const string CLOTHES_FOLDER = "Level/Clothes/";

    private const float POINT_CONSUMER_RADIUS = 0.1f;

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
    /// template builds nothing.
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
            prefab.EnsureSceneObjectGuids(considerMultiplayer: true);
        }

        if (LevelManager.IsManagerPostInit())
        {
            CallSpawnDuringGameplay(spawned);
        }

        if (prefab is null)
        {
            LevelManager.Instance?.OnPrefabRuntimeSpawn(spawned, isLevelItemTemplate);
        }

        return spawned;
    }

    /// <summary>
    /// Destroys an item and every item under it: listeners hear of each first, each is tagged "Destroyed", and with
    /// <paramref name="shouldAddRestoreData"/> each records what must come back later.
    /// </summary>
    public static void DestroyLevelItem(LevelItem? levelItem, bool shouldAddRestoreData)
    {
        if (!levelItem.IsAlive())
        {
            Log.Error("levelItem is null!");
            return;
        }

        foreach (var item in levelItem.SceneObject.GetComponentsInChildren<LevelItem>(includeInactive: true))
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

        levelItem.SceneObject.SetActive(false);
        levelItem.DetachFromParentIfExists(true);
        Objects.Destroy(levelItem.SceneObject);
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

    /// <summary>
    /// Whether the item can act on the consumer: their x-extents overlap, the consumer is not one of the item's own,
    /// and the item's shape (or with <paramref name="isPointOnly"/> its position) touches the consumer's; with
    /// <paramref name="isStrict"/> the touch must also be visible to the player.
    /// </summary>
    public static bool CanItemInteractWithConsumer(LevelItem levelItem, ILevelConsumer consumer, bool isStrict, bool isPointOnly)
    {
        if (consumer.GetGameShape() is not { } consumerShape || consumer.GetTransform() is not { } consumerTransform
            || !levelItem.GetWorldXBounds().Intersects(consumerShape.GetWorldXBounds()) || consumerTransform.IsChildOf(levelItem.Transform))
        {
            return false;
        }

        var consumerCShape = consumerShape.GetCShape();
        consumerCShape.UpdateTransformDataIfNeeded(false);
        if (isPointOnly)
        {
            var point = levelItem.Position2D;
            return consumerCShape.IsPointInsideShape(point) && (!isStrict || IsTouchingPointVisibleToUser(levelItem.Transform, point, consumer));
        }

        if (levelItem.MyCShape is not { } itemCShape || levelItem.MyGameShape is not { } itemShape)
        {
            return false;
        }

        itemCShape.UpdateTransformDataIfNeeded(false);
        return itemCShape.IsTouching(consumerCShape) && (!isStrict || IsTouchingGameShapeAreaVisibleToUser(levelItem.Transform, itemShape, consumer, null));
    }

    /// <summary>Whether the shape (the item's own, or a drag action's on it) touches the person's interaction area of that type where the player can see it.</summary>
    public static bool CanItemInteractWithCharacterArea(LevelItem levelItem, GameShape actionHandlerGameShape, LevelCharacter character, LevelCharacterInteractionHandler.AreaType areaType)
    {
        if (character.MyGameShape is not { } characterShape || character.InteractionHandler is not { } handler
            || !characterShape.GetWorldXBounds().Intersects(actionHandlerGameShape.GetWorldXBounds()))
        {
            return false;
        }

        actionHandlerGameShape.GetCShape().UpdateTransformDataIfNeeded(false);
        var area = handler.GetArea(areaType);
        if (!area.IsTouching(actionHandlerGameShape))
        {
            return false;
        }

        var center = area.GetWorldCenter();
        foreach (var undroppable in LevelUndroppableArea.List)
        {
            if (!undroppable.Transform.IsChildOf(levelItem.Transform) && !undroppable.Transform.IsChildOf(character.Transform)
                && LevelConsumers.CompareConsumers(character, undroppable) >= 0 && undroppable.MyCShape?.IsPointInsideShape(center) == true)
            {
                return false;
            }
        }

        return true;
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

    /// <summary>The top of the item's game shape is more than half a unit above the area's top.</summary>
    public static bool IsItemTopAboveArea(LevelItem levelItem, LevelAreaBase area) =>
        levelItem.MyGameShape is { } shape && shape.GetWorldBounds().Max.Y > area.GetWorldBounds().Max.Y + ITEM_TOP_ABOVE_AREA_MARGIN;

    /// <summary>
    /// Whether the target touches the consumer where the player can see it: false when the undroppable areas in front
    /// of the consumer together cover every point by which the target touches it. Areas of the target, of the consumer
    /// and of the consumer's owner never hide anything.
    /// </summary>
    public static bool IsTouchingGameShapeAreaVisibleToUser(Transform target, GameShapeBase targetShape, ILevelConsumer consumer, CShapeModel? consumerModel)
    {
        var model = consumerModel ?? consumer.GetGameShape()?.GetCShapeModel();
        if (model is null)
        {
            return false;
        }

        if (model.type == CShapeModel.Type.Circle && model.radius <= POINT_CONSUMER_RADIUS)
        {
            return IsTouchingPointVisibleToUser(target, model.worldPosition, consumer);
        }

        var targetXBounds = targetShape.GetWorldXBounds();
        var consumerTransform = consumer.GetTransform();
        var ownerTransform = consumer.GetEntity()?.GetTransform();
        List<Vector2>? touching = null;
        foreach (var area in LevelUndroppableArea.List)
        {
            if (!area.GetWorldXBounds().Intersects(targetXBounds)
                || LevelConsumers.CompareConsumers(consumer, area) < 0
                || area.Transform.IsChildOf(target) || target.IsChildOf(area.Transform)
                || (consumerTransform is not null && (area.Transform.IsChildOf(consumerTransform) || consumerTransform.IsChildOf(area.Transform)))
                || (ownerTransform is not null && area.Transform.IsChildOf(ownerTransform)))
            {
                continue;
            }

            touching ??= GetTouchingPoints(targetShape, model);
            area.UpdateShapeIfNeeded();
            touching.RemoveAll(point => area.MyCShape?.IsPointInsideShape(point) == true);
            if (touching.Count == 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether a point of the consumer is visible: no undroppable area in front of the consumer covers it.</summary>
    public static bool IsTouchingPointVisibleToUser(Transform target, Vector2 point, ILevelConsumer consumer)
    {
        var ownerTransform = consumer.GetEntity()?.GetTransform() ?? consumer.GetTransform();
        foreach (var area in LevelUndroppableArea.List)
        {
            if (area.GetWorldXBounds().Contains(point.X)
                && LevelConsumers.CompareConsumers(consumer, area) >= 0
                && !area.Transform.IsChildOf(target)
                && (ownerTransform is null || !area.Transform.IsChildOf(ownerTransform))
                && area.MyCShape?.IsPointInsideShape(point) == true)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The target's touch-test points, placed in the world, that lie inside the consumer's model.</summary>
    public static List<Vector2> GetTouchingPoints(GameShapeBase target, CShapeModel consumerModel)
    {
        var model = target.GetCShapeModel();
        var result = new List<Vector2>();
        foreach (var local in target.GetLocalPointsForTouchTest())
        {
            var scaled = local * model.worldScale;
            var rotated = model.worldRotation == 0f
                ? scaled
                : new Vector2(model.WorldRotationCos * scaled.X - model.WorldRotationSin * scaled.Y, model.WorldRotationSin * scaled.X + model.WorldRotationCos * scaled.Y);
            var world = rotated + model.worldPosition;
            if (consumerModel.IsPointInsideShape(world))
            {
                result.Add(world);
            }
        }

        return result;
    }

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

    // ---- Avatars in levels ----

    /// <summary>Where the avatars' templates are: this folder followed by the species' name.</summary>
    public const string AVATAR_PREFAB_PATH = "Level/Avatars/Level";

    public const string AVATAR_SCENE_GUID_PREFIX = "Avatar_";

    private const string BULK_DATA_PREFIX = "BulkData_";

    /// <summary>Raised with every avatar spawned into the level, once it is set up.</summary>
    public static event Action<Avatars.ILevelAvatar>? OnAfterAvatarSpawnAction;

    /// <summary>The saved object of an avatar is named after its identifier, wherever it is spawned.</summary>
    public static string CreateSceneGuidForAvatar(int morvane) => AVATAR_SCENE_GUID_PREFIX + morvane.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The template of the species' avatars; null when the game ships none.</summary>
    public static IObjectTemplate? GetAvatarPrefab(Avatars.SpineType spineType) => KelmCore.Utils.LoadFromResources<IObjectTemplate>(AVATAR_PREFAB_PATH + spineType);

    public static bool TryGetSpineTypeFromID(int id, out Avatars.SpineType spineType)
    {
        spineType = Avatars.SpineType.None;
        if (!Avatars.AvatarSpineDataManager.TryLoadAvatarSpineData(id, out var data) || data is null)
        {
            return false;
        }

        spineType = data.SpineType;
        return true;
    }

    /// <summary>An avatar the player made in the maker and has deleted there since.</summary>
    public static bool IsDeletedAvatar(int id, List<int>? makerIds) => Avatars.AvatarSpineDataManager.IsMakerID(id) && makerIds?.Contains(id) != true;

    /// <summary>
    /// Brings the avatar <paramref name="morvane"/> into the level from its template, dressed, its level record naming
    /// this scene (the scene and bundles that held it before let go of it), started as a spawn during play once the
    /// level runs. The other devices hear of it only once it exists here. Null, logged, when it cannot be spawned.
    /// </summary>
    public static Avatars.ILevelAvatar? SpawnAvatar(int morvane, Vector2 position, Transform? parent, PDPrefabReference? prefabOverride, Action<PDPrefab>? onSpawn,
        bool allowMultiplayerEvent, Multiplayer.MPOneCallGeneratorData? multiplayer_oneCallData, bool multiplayer_ignoreIsAvatarInPhoneTest)
    {
        if (!TryGetSpineTypeFromID(morvane, out var spineType))
        {
            Log.Error($"Can't find SpineType for morvane[{morvane}]");
            return null;
        }

        var hasOverride = prefabOverride?.IsValid() == true;
        var template = hasOverride ? prefabOverride!.GetPDPrefab() : GetAvatarPrefab(spineType);
        var useOneCall = multiplayer_oneCallData is not null && Multiplayer.MPManager.IsMultiplayerGame;
        if (useOneCall)
        {
            Multiplayer.MPDataGenerator.OneCallDataGeneratorHandle = new Multiplayer.MPDataGeneratorHandle(multiplayer_oneCallData);
        }

        var instance = PDUtils.Spawn(template, position, parent, null, multiplayerGuid: true);
        if (useOneCall)
        {
            Multiplayer.MPDataGenerator.OneCallDataGeneratorHandle = null;
        }

        if (instance is null)
        {
            return null;
        }

        onSpawn?.Invoke(instance);
        var avatar = FindSpawnedAvatar(instance, hasOverride);
        if (avatar is null)
        {
            return null;
        }

        avatar.Init(morvane);
        avatar.GetPDPrefab()?.EnsureSceneObjectGuids(considerMultiplayer: true);
        var sceneId = GameSceneManager.GetActiveSceneId();
        BringLevelDataHere(avatar, sceneId, clearOldScene: true);
        UpdateChildAvatarsOnSpawn(avatar, sceneId);
        if (LevelManager.IsManagerPostInit())
        {
            CallSpawnDuringGameplay(avatar.GetLevelItem().SceneObject);
        }

        if (allowMultiplayerEvent)
        {
            Multiplayer_TrySpawnAvatar(morvane, position, parent, hasOverride ? prefabOverride : null, multiplayer_oneCallData, multiplayer_ignoreIsAvatarInPhoneTest);
        }

        OnAfterAvatarSpawnAction?.Invoke(avatar);
        return avatar;
    }

    /// <summary>Tells the other devices of a spawn; nothing goes out while no shared game asks for gameplay events.</summary>
    public static void Multiplayer_TrySpawnAvatar(int morvane, Vector2 position, Transform? parent, PDPrefabReference? prefabOverride,
        Multiplayer.MPOneCallGeneratorData? oneCallData, bool ignoreIsAvatarInPhoneTest)
    {
        if (!Multiplayer.MPManager.ShouldSendGameplayEvents() || !Avatars.AvatarSpineDataManager.TryLoadAvatarSpineData(morvane, out var data) ||
            (!ignoreIsAvatarInPhoneTest && data?.Config?.isDisplayInPhone != true))
        {
            return;
        }

        Behaviours.LevelAvatarData.TryGetData(morvane, out var levelData);
        var parentGuid = parent?.SceneObject.GetComponent<PDSceneObject>()?.sceneGuid;
        Multiplayer.MPDataHelper_SpawnAvatar.TrySendEvent(morvane, data!, levelData, position, parentGuid, prefabOverride?.prefabGuid, oneCallData);
    }

    /// <summary>Takes the avatar's objects out of a carried bundle that still holds a copy of them.</summary>
    public static void ClearLevelAvatarDataFromBulkData(string bulkDataName, Avatars.ILevelAvatar avatar)
    {
        var key = bulkDataName.Length > BULK_DATA_PREFIX.Length ? bulkDataName[BULK_DATA_PREFIX.Length..] : string.Empty;
        if (!SeparatedPDManager.TryLoadBulkData(key, out var bulk) || bulk is null)
        {
            Log.Error($"Failed to load Bulk data for: {key}");
            return;
        }

        var guids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var sceneObject in avatar.GetPDPrefab()?.SceneObjects ?? [])
        {
            if (sceneObject.IsAlive() && sceneObject!.SceneGuid.Length > 0)
            {
                guids.Add(sceneObject.SceneGuid);
            }
        }

        SeparatedPDManager.DeleteSceneGuidsFromBulkData(bulk, guids);
    }

    /// <summary>
    /// Fixes up avatars that came into the level in a carried bundle: a person deleted in the maker goes with what it
    /// held, any other is replaced by a fresh spawn of its avatar. A fresh spawn is started once: by the spawn itself
    /// when the level runs, else here.
    /// </summary>
    public static void UpdateAvatarsOnSpawnedBulkData(List<PDPrefab> pdPrefabs, Transform? parent)
    {
        Avatars.AvatarSpineDataManager.TryLoadMakerOnlyIDList(out var makerIds);
        foreach (var prefab in pdPrefabs)
        {
            if (!prefab.IsAlive() || prefab.GetComponent<Avatars.ILevelAvatar>() is not { } carried)
            {
                if (prefab.IsAlive())
                {
                    CallSpawnDuringGameplay(prefab.SceneObject);
                }

                continue;
            }

            var item = carried.GetLevelItem();
            var isDeleted = IsDeletedAvatar(carried.ID, makerIds);
            foreach (var child in ChildAvatars(carried, includeInactive: false))
            {
                if (isDeleted ? IsDeletedAvatar(child.ID, makerIds) : IsDeletedAvatar(child.ID, makerIds) || HasOtherAvatarWithId(child, child.ID))
                {
                    child.DestroyAvatar(isDeleted);
                }
            }

            if (isDeleted)
            {
                carried.DestroyAvatar(true);
                continue;
            }

            if (Multiplayer.MPManager.IsMultiplayerGame)
            {
                Behaviours.LevelAvatarData.SaveData(carried, false, null);
                continue;
            }

            var position = item.Position2D;
            var flipped = item.IsFlipped;
            var fresh = SpawnAvatar(carried.ID, position, null, null, null, true, null, false);
            if (fresh is null)
            {
                continue;
            }

            Behaviours.LevelAvatarData.SaveData(fresh, false, null);
            var freshItem = fresh.GetLevelItem();
            freshItem.SetFlipped(flipped);
            freshItem.Transform.SetParent(parent, keepWorldPose: true);
            carried.DestroyAvatar(false);
            Avatars.LevelAvatars.ListIncludeInactive.Remove(carried);
            foreach (var child in ChildAvatars(fresh, includeInactive: false))
            {
                if (child.ID < 0 || IsDeletedAvatar(child.ID, makerIds))
                {
                    child.DestroyAvatar(child.ID >= 0);
                }
                else
                {
                    Behaviours.LevelAvatarData.SaveData(child, false, null);
                }
            }

            if (HasOtherAvatarWithId(fresh, fresh.ID))
            {
                fresh.DestroyAvatar(false);
            }
            else if (!LevelManager.IsManagerPostInit())
            {
                CallSpawnDuringGameplay(freshItem.SceneObject);
            }
        }
    }

    private static Avatars.ILevelAvatar? FindSpawnedAvatar(PDPrefab instance, bool usedOverride)
    {
        Avatars.ILevelAvatar? avatar;
        if (!usedOverride)
        {
            avatar = instance.GetComponent<Avatars.ILevelAvatar>();
        }
        else if (instance.GetComponent<PDPrefabPack>() is { } pack)
        {
            avatar = pack.ChildPrefabs.Select(child => child.GetComponent<Avatars.ILevelAvatar>()).FirstOrDefault(found => found is not null);
        }
        else
        {
            avatar = instance.SceneObject.GetComponentsInChildren<Avatars.ILevelAvatar>(includeInactive: true).FirstOrDefault();
        }

        if (avatar is null)
        {
            Log.Error($"No character found on spawn[{instance.Name}]{(usedOverride ? " (Used PrefabOverride)" : string.Empty)}", instance.SceneObject);
        }

        return avatar;
    }

    // The avatar's record names this scene now: the scene it was saved in lets go of it, and so does every bundle.
    private static void BringLevelDataHere(Avatars.ILevelAvatar avatar, string sceneId, bool clearOldScene)
    {
        if (!Behaviours.LevelAvatarData.TryGetData(avatar.ID, out var data) || data is null)
        {
            Behaviours.LevelAvatarData.SaveData(avatar, true, null);
            return;
        }

        string? oldSceneId = null;
        if (data.gameSceneId != sceneId)
        {
            oldSceneId = data.gameSceneId;
            data.gameSceneId = sceneId;
            data.Save();
        }

        if (clearOldScene)
        {
            Behaviours.LevelAvatarData.ApplyDataIfExists(avatar);
            if (!string.IsNullOrEmpty(oldSceneId))
            {
                LevelUserData.ClearLevelDataFromUserData(oldSceneId, avatar.GetPDPrefab());
            }
        }

        for (var i = data.extraScenesId.Count - 1; i >= 0; i--)
        {
            ClearLevelAvatarDataFromBulkData(data.extraScenesId[i], avatar);
        }

        data.extraScenesId.Clear();
        data.Save();
    }

    // Avatars carried by the spawned one: a copy of one already in the level goes, the last registered first.
    private static void UpdateChildAvatarsOnSpawn(Avatars.ILevelAvatar avatar, string sceneId)
    {
        var children = ChildAvatars(avatar, includeInactive: true);
        if (children.Count == 0)
        {
            return;
        }

        foreach (var child in children)
        {
            var same = Avatars.LevelAvatars.ListIncludeInactive
                .Where(other => other.ID == child.ID && Avatars.LevelAvatarExtensionMethods.IsAlive(other) && !other.GetLevelItem().IsAboutToBeDestroyed())
                .ToList();
            if (same.Count > 1)
            {
                DestroyLevelItem(same[^1].GetLevelItem(), false);
            }
            else if (same.Count == 1)
            {
                BringLevelDataHere(same[0], sceneId, clearOldScene: false);
            }
        }
    }

    private static List<Avatars.ILevelAvatar> ChildAvatars(Avatars.ILevelAvatar avatar, bool includeInactive) =>
        avatar.GetLevelItem().SceneObject.GetComponentsInChildren<Avatars.ILevelAvatar>(includeInactive).Where(child => child != avatar).ToList();

    private static bool HasOtherAvatarWithId(Avatars.ILevelAvatar avatar, int id) =>
        Avatars.LevelAvatars.ListIncludeInactive.Any(other => other != avatar && other.ID == id && Avatars.LevelAvatarExtensionMethods.IsAlive(other));
}
