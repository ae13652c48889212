using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using KelmCore;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.LevelMaker;

/// <summary>
/// Maker mode of a furnishable level: while it is on, every maker item follows the finger and the furniture's own
/// switches rest. It removes the oldest removable furniture when more than <see cref="MAX_ITEMS"/> exist, and shows the
/// child an item left in a bad place. A level always starts outside maker mode.
/// </summary>
public sealed partial class LevelMakerManager : Component
{
    public const int MAX_ITEMS = 1500;
    public const int BAD_POSITION_SORTING_ORDER = 49;
    public const int VANISH_PARTICLES = 50;

    private bool _isInMakerMode;

    public static LevelMakerManager? Instance
    {
        get => s_instance.ValueIfMade?.Value;
        private set => s_instance.Value.Value = value;
    }

    private static readonly RunLocal<StrongBox<LevelMakerManager?>> s_instance = new(static () => new StrongBox<LevelMakerManager?>());

    /// <summary>Raised after every switch with the new mode.</summary>
    public static event Action<bool>? OnMakerModeChangedAction;

    public bool IsInMakerMode => _isInMakerMode;

    public void SetMakerMode(bool isMakerMode)
    {
        if (_isInMakerMode == isMakerMode)
        {
            return;
        }

        // A copy: an item may leave the list while it switches.
        foreach (var item in LevelMakerItem.List.ToArray())
        {
            if (item.IsAlive())
            {
                item.SetMakerMode(isMakerMode, force: false);
            }
        }

        _isInMakerMode = isMakerMode;
        OnMakerModeChangedAction?.Invoke(isMakerMode);
        Multiplayer_SendMode(isMakerMode);
    }

    public void ToggleMakerMode() => SetMakerMode(!_isInMakerMode);

    /// <summary>The first furniture of this level, in creation order, that reports a bad place.</summary>
    public bool TryGetFirstBadPositionedItem(out ILevelMakerPlaceCheck? item)
    {
        foreach (var candidate in LevelMakerItem.List)
        {
            if (candidate.IsAlive() && candidate.SceneObject.Scene == SceneObject.Scene && candidate is ILevelMakerPlaceCheck { IsInGoodPosition: false } check)
            {
                item = check;
                return true;
            }
        }

        item = null;
        return false;
    }

    /// <summary>Brings the first badly placed furniture into view, drawn above the rest; false when there is none.</summary>
    public bool TryHandleItemsInBadPosition()
    {
        if (!TryGetFirstBadPositionedItem(out var check) || check is not LevelMakerItem item)
        {
            return false;
        }

        item.SetSortingOrder(BAD_POSITION_SORTING_ORDER);
        if (GameCamera.Current is { } camera)
        {
            var position = item.Transform.Position with { Z = 0f };
            if (camera.ScrollBounds.Contains(position))
            {
                camera.FocusOnXPosition(position.X);
            }
            else
            {
                var view = camera.Transform.Position;
                item.Transform.Position = new Vector3(view.X, view.Y, 0f);
            }
        }

        // The warehouse opens beside the room, so the child can carry the piece there.
        LevelMakerSplitLevelView.Instance?.SetMainLevelScreenFactor(LevelMakerSplitLevelView.BAD_POSITION_FACTOR);
        return true;
    }

    protected override void OnCreate()
    {
        Instance = this;
        Multiplayer_ComponentIndex = Trov.Multiplayer.MPUtils.GetIndexOfNetworkEntityBaseInterface(this);
        LevelManager.OnPostInitAction += OnLevelPostInit;
        PDPrefab.OnPrefabRuntimeSpawnAction += OnPrefabRuntimeSpawn;

        // Shared play offers no warehouse.
        var scenes = GameEngine.Current.Scenes;
        if (!Trov.Multiplayer.MPManager.IsMultiplayerGame && scenes.IsInBuildList(LevelMakerSplitLevelManager.SCENE_NAME))
        {
            scenes.LoadAsync(LevelMakerSplitLevelManager.SCENE_NAME, Engine.Scenes.LoadSceneMode.Additive);
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }

        LevelManager.OnPostInitAction -= OnLevelPostInit;
        PDPrefab.OnPrefabRuntimeSpawnAction -= OnPrefabRuntimeSpawn;
    }

    // A level left with furniture in a bad place opens in maker mode, so the child finds it.
    private void OnLevelPostInit()
    {
        if (TryGetFirstBadPositionedItem(out _))
        {
            SetMakerMode(true);
        }
    }

    private void OnPrefabRuntimeSpawn(PDPrefab instance, bool multiplayerEnsureGuids)
    {
        if (!LevelManager.IsManagerPostInit()
            || !PrefabGuidPaths.GetPrefabFlags(instance.PrefabGuid, logError: true).HasAnyFlag(LevelPDPrefabFlags.LevelMakerItem)
            || LevelMakerItem.List.Count <= MAX_ITEMS)
        {
            return;
        }

        // At the end of the frame, when the new item has joined the list.
        Utils.ExecuteAfterEndOfFrame(this, RemoveOldestIfOverCap);
    }

    /// <summary>Takes away one piece when the level holds more than the cap: the oldest spawned during play that is not the player's own.</summary>
    public void RemoveOldestIfOverCap()
    {
        var list = LevelMakerItem.List;
        if (list.Count <= MAX_ITEMS)
        {
            return;
        }

        var victim = list.Find(IsRemovable) ?? list[0];
        list.Remove(victim);
        if (victim.SceneObject.ActiveInHierarchy && victim.GetSpriteRenderer() is { } renderer)
        {
            TrovUtils.PlayVanishEffect(renderer, null, null, new Color(0f, 0f, 0f, 0f), VANISH_PARTICLES, true);
        }

        victim.DestroyAndReleaseItems();
    }

    private static bool IsRemovable(LevelMakerItem item)
    {
        if (!item.IsAlive() || item.GetComponent<PDSceneObject>() is not { } sceneObject)
        {
            return false;
        }

        sceneObject.EnsureSceneGuid(considerMultiplayer: true);
        return Inventory.InventoryManager.Instance?.ItemsTracker.IsTrackingSceneGuid(sceneObject.SceneGuid) != true
            && item.GetPDPrefab() is { isRuntimeSpawn: true };
    }
}
