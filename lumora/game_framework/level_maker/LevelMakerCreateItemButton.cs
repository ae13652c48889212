/*
 * Creates the button's object and settles it in the room. The base class filters the tap and
 * checks the limits, then calls TrySpawnInternal, which goes through TrySpawn and SpawnImplement
 * and finally picks one way of placing the result. TrySpawn can also be called directly with a
 * position; it then creates the object but does not settle it.
 */
using System.Numerics;
using Engine;
using KelmCore;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.LevelMaker;

/// <summary>
/// The level maker's create button: a tap puts the object at the centre of the view (switching maker mode on), then
/// a ceiling piece goes up to the ceiling, furniture with a footprint searches its nearest good place, and any other
/// thing drops. Nothing is created past 1000 pieces, nor a raised platform in a level that has none.
/// </summary>
public sealed class LevelMakerCreateItemButton : LevelMakerCreateItemButtonBase
{
    public const int MAX_LEVEL_ITEMS_COUNT = 1000;
    public const string SPAWN_SOUND = "Claim_Button";

    private bool _isItemBlocked;

    /// <summary>
    /// Pieces in both lists count, inactive level items included: 600 and 400 together already
    /// refuse the next one.
    /// </summary>
    public override bool DidReachMaxLevelMakerItems() => LevelMakerItem.List.Count + LevelItem.LevelItemListIncludeInactive.Count >= MAX_LEVEL_ITEMS_COUNT;

    public override bool IsItemUnavaliable() => _isItemBlocked;

    public override bool TrySetIsItemUnavaliable(SceneObject target)
    {
        // Inactive objects must be searched, because the base class passes a copy that sits under
        // an inactive parent. The scene name is looked up only when a platform is found.
        if (target.GetComponentInChildren<LevelMakerSmartPlatformItem>(includeInactive: true) is null
            || !LevelDisabledSmartPlatformLevels.DisabledSmartPlatformLevels.ContainsKey(GameEngine.Current.Scenes.ActiveScene?.Name ?? string.Empty))
        {
            return false;
        }

        _isItemBlocked = true;
        return true;
    }

    public bool TrySpawn(Vector2? position, out PDPrefab? instance)
    {
        instance = null;
        // Refreshed before the limit check, so a refused call still leaves the cover showing the
        // present state.
        SyncAvailableCountText();
        if (DidReachMaxLevelMakerItems())
        {
            return false;
        }

        // The mode goes on before the spawn, so that parts which read it when spawned, such as
        // those switched off during editing, already find it set.
        if (LevelMakerManager.Instance is { IsInMakerMode: false } manager)
        {
            manager.SetMakerMode(true);
        }

        // An explicit position wins, then the camera's, and without a camera the world origin.
        var at = position ?? (GameCamera.Current is { } camera ? new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y) : Vector2.Zero);
        instance = SpawnImplement(at);
        return instance is not null;
    }

    public PDPrefab? SpawnImplement(Vector2 position)
    {
        var instance = PDUtils.Spawn(_prefabGuid, position, null, null, multiplayerGuid: true);
        if (instance is not null)
        {
            LevelUtils.CallSpawnDuringGameplay(instance.SceneObject);
            if (instance.GetComponent<Customization.LevelMakerCustomizationObjectHandlerBase>() is { } customization)
            {
                // The saved look goes on after the spawn callbacks have run, and only on objects
                // that can be customized.
                LevelMakerItemsMenuPresets.TryLoadPreset(_prefabGuid, customization);
            }
        }

        return instance;
    }

    protected override void TrySpawnInternal()
    {
        if (!TrySpawn(null, out var instance) || instance is null)
        {
            return;
        }

        SoundManager.Instance?.Play(SPAWN_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        var obj = instance.SceneObject;
        if (obj.GetComponent<LevelMakerCeilingItem>() is { } ceiling)
        {
            ceiling.SnapToCeilingPosition();
        }
        else if (obj.GetComponent<LevelMakerItemWithArea>() is { } withArea)
        {
            // When no good place is found the piece is kept, marked as badly placed and left
            // floating, rather than removed.
            if (!withArea.TryDropOnAGoodPlace(out _, useTween: false, useClosestPosition: true))
            {
                withArea.SetIsInGoodPosition(false);
                withArea.StartFloating();
            }
        }
        else if (obj.GetComponent<LevelItem>() is { } item)
        {
            item.PerformBasicDrop(false, true);
        }
    }
}
