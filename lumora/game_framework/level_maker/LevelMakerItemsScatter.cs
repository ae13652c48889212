/*
 * Spawns the pieces held in _pdTextBulkData, which must be set before ScatterItems is called. Each
 * root's saved place is read as its destination, its prefabs are recorded with the inventory
 * tracker, and only then is the root moved to the scatter's position and tweened back. The pieces
 * stay in _unpackedItems until the next save, when OnPreSaveProgress lands those still flying and
 * empties the list. ScatterItems returns the spawned roots, or an empty list when there is no data
 * or spawning fails.
 */
using System.Numerics;
using Engine;
using Engine.Scenes;
using Engine.Tweening;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Trov.LevelMaker;

/// <summary>
/// Unpacks a saved set of furniture into the level: each piece flies from the scatter's place to where the set puts
/// it, and is recorded as the player's own. A save while pieces fly writes where they are going.
/// </summary>
public sealed class LevelMakerItemsScatter : Component
{
    public const float MIN_FLIGHT_SECONDS = 0.2f;
    public const float MAX_FLIGHT_SECONDS = 0.5f;

    public PDTextBulkData? _pdTextBulkData;

    private readonly List<UnpackedItem> _unpackedItems = new();
    private Vector2 _startingPoisiton;

    public void SetPDTextBulkData(PDTextBulkData? data) => _pdTextBulkData = data;

    public List<Transform> ScatterItems(bool useTween)
    {
        _startingPoisiton = new Vector2(Transform.Position.X, Transform.Position.Y);
        var roots = new List<Transform>();
        if (_pdTextBulkData is null)
        {
            TrovUtils.LogErrorWithInfo("_defaultPDFile is null!", this);
            return roots;
        }

        if (!_pdTextBulkData.TrySpawn(out var spawned, false) || spawned is null)
        {
            TrovUtils.LogErrorWithInfo("Can't spawn from saved data", this);
            return roots;
        }

        // The spawn hooks run for the whole set before any position is read below, so a
        // destination includes whatever a hook changed.
        foreach (var root in spawned)
        {
            LevelUtils.CallSpawnDuringGameplay(root.SceneObject);
        }

        foreach (var root in spawned)
        {
            foreach (var instance in root.SceneObject.GetComponentsInChildren<PDPrefab>(includeInactive: true))
            {
                if (instance.GetComponent<PDSceneObject>() is not { } sceneObject)
                {
                    TrovUtils.LogErrorWithInfo("No PDSceneObject found!", instance);
                    // Only this prefab goes unrecorded; its root still flies and is returned.
                    continue;
                }

                sceneObject.EnsureSceneGuid(considerMultiplayer: true);
                if (!MPManager.IsMultiplayerGame)
                {
                    // Read while the root still stands at its saved place; after the move below,
                    // the tracker would record the scatter's position instead.
                    var position = instance.Transform.Position;
                    Inventory.InventoryManager.Instance?.ItemsTracker.SetItemState(sceneObject.SceneGuid, instance, GameSceneManager.GetActiveSceneName(), new Vector2(position.X, position.Y));
                }
            }

            // Taken before the root is moved, since the move overwrites the only other copy. Z is
            // left out because the flight keeps the piece's own depth.
            var destination = new Vector2(root.Transform.Position.X, root.Transform.Position.Y);
            var item = new UnpackedItem(root.Transform, destination);
            if (useTween)
            {
                root.Transform.Position = new Vector3(_startingPoisiton, root.Transform.Position.Z);
                item.TweenId = Tweens.Move(root.Transform, new Vector3(destination, root.Transform.Position.Z), EngineRandom.Range(MIN_FLIGHT_SECONDS, MAX_FLIGHT_SECONDS)).Id;
            }

            _unpackedItems.Add(item);
            roots.Add(root.Transform);
        }

        return roots;
    }

    /// <summary>
    /// The event belongs to the type and outlives this component, so the handler must be removed in
    /// OnDestroy or it would keep being called.
    /// </summary>
    protected override void OnCreate() => PersistentDataManager.OnPreSaveProgressAction += OnPreSaveProgress;

    protected override void OnDestroy() => PersistentDataManager.OnPreSaveProgressAction -= OnPreSaveProgress;

    // Nothing is saved in mid-flight: a flying piece is put where it was going.
    private void OnPreSaveProgress(Scene scene)
    {
        foreach (var item in _unpackedItems)
        {
            // A piece that has landed is left alone, so one moved since then keeps its new place.
            if (item.Instance.SceneObject.IsAlive() && Tweens.IsRunning(item.TweenId))
            {
                // Cancelled before the position is set, otherwise the tween would go on moving the
                // piece.
                Tweens.Cancel(item.TweenId);
                item.Instance.Position = new Vector3(item.Destination, item.Instance.Position.Z);
            }
        }

        // Landed, placed or destroyed, none of these needs care at a later save.
        _unpackedItems.Clear();
    }

    private sealed class UnpackedItem(Transform instance, Vector2 destination)
    {
        public Transform Instance { get; } = instance;

        public Vector2 Destination { get; } = destination;

        /// <summary>
        /// Stays 0 when the piece was placed without a flight.
        /// </summary>
        public int TweenId { get; set; }
    }
}
