using System.Collections;
using System.Numerics;
using Engine;
using Engine.Routines;
using Trov;
using Trov.Level;
using Trov.LevelMaker;
using Trov.Multiplayer;
using Trov.PersistentData;
using Trov.Sorting;

namespace Game.Level;

/// <summary>
/// A pack's gift box holding the pack's things as saved data: opened, they spring out into the place (or, with the
/// level maker's menu there, fly into it). From the moment they come out the box is no longer saved, so it opens once.
/// </summary>
public sealed class LevelPDBulkDataShopPack : LevelShopPackWithMenuBase, IHasPDTextBulkData
{
    public const string PD_KEY = nameof(LevelPDBulkDataShopPack);
    public const string WITHOUT_CONFETTI_SUFFIX = "_Without_Confetti";

    public PDTextBulkData? _scatterBulkData;

    private bool _didSpawnScatter;
    private TrovSortingGroup? _sortingGroup;

    /// <summary>Raised with the pack's type when a tagged box opens.</summary>
    public static event Action<StorePackType>? OnPackSpawn;

    public bool DidSpawnScatter => _didSpawnScatter;

    public PDTextBulkData? GetPDTextBulkData() => _scatterBulkData;

    /// <summary>
    /// Puts the spawned root things around the box, as they stood around each other, inside the camera's bounds; a
    /// ceiling piece goes to the ceiling; what is not on the floor falls onto what lies below.
    /// </summary>
    public void DropRootItemsInSpawnPosition(List<Transform> spawned)
    {
        var roots = spawned.Where(t => t.SceneObject.IsAlive() && t.Parent is null).ToList();
        if (roots.Count == 0)
        {
            return;
        }

        var min = roots[0].Position;
        var max = min;
        foreach (var root in roots)
        {
            min = Vector3.Min(min, root.Position);
            max = Vector3.Max(max, root.Position);
        }

        var center = (min + max) / 2f;
        var offsets = new List<Vector3>();
        foreach (var root in roots)
        {
            Engine.Tweening.Tweens.Cancel(root.SceneObject);
            offsets.Add(root.Position - center);
        }

        var bounds = GameCamera.Current?.ScrollBounds;
        for (var i = 0; i < roots.Count; i++)
        {
            var x = Transform.Position.X + offsets[i].X;
            var y = Transform.Position.Y + offsets[i].Y;
            if (bounds is { } b)
            {
                x = Math.Clamp(x, b.Center.X - b.Extents.X, b.Center.X + b.Extents.X);
                y = Math.Clamp(y, b.Center.Y - b.Extents.Y, b.Center.Y + b.Extents.Y);
            }

            var position = roots[i].SceneObject.GetComponent<LevelMakerCeilingItem>() is { } ceiling ? ceiling.GetCeilingPositionFotXPosition(x) : new Vector2(x, y);
            roots[i].Position = new Vector3(position, 0f);
        }

        var floor = LevelFloorArea.GetClosesetFloor(new Vector2(Transform.Position.X, Transform.Position.Y));
        floor?.MyCShape?.UpdateTransformDataIfNeeded(forceUpdate: true);
        foreach (var root in roots)
        {
            if (root.SceneObject.GetComponent<LevelItem>() is { } item
                && floor?.MyCShape?.IsPointInsideShape(new Vector2(root.Position.X, root.Position.Y)) != true)
            {
                item.PerformBasicDrop(includeBeginDrag: false, allowMultiplayerEvent: true);
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _sortingGroup = GetComponent<TrovSortingGroup>();
        if (_sortingGroup is null)
        {
            Log.Error("No Sorting Group", this);
        }
    }

    protected override string RecordKey => PD_KEY;

    protected override void AfterOpening()
    {
        if (_shouldSpawnItems)
        {
            StartRoutine(SpawnLater());
        }

        if (GetComponent<LevelStorePackSpawnHandler>() is { } tag)
        {
            OnPackSpawn?.Invoke(tag.GetStorePackType());
        }
    }

    protected override string OpenSoundWithItems(string eventName) => _particlesTimings.Length == 0 ? eventName + WITHOUT_CONFETTI_SUFFIX : eventName;

    private IEnumerator SpawnLater()
    {
        yield return new WaitSeconds(_timeTillSpawn);
        if (_sortingGroup is not null)
        {
            _sortingGroup.SortingOrder = -1;
        }

        var scatterObject = new SceneObject("Pack Scatter");
        scatterObject.Transform.Position = Transform.Position;
        var scatter = scatterObject.AddComponent<LevelMakerItemsScatter>();
        scatter.SetPDTextBulkData(_scatterBulkData);
        var spawned = scatter.ScatterItems(useTween: !ShouldDropRootItemsInSpawnPosition);
        RemoveSavedIdentity();
        if (ShouldDropRootItemsInSpawnPosition)
        {
            DropRootItemsInSpawnPosition(spawned);
        }

        _didSpawnScatter = true;
    }

    // A box opened in shared play: gone once its things are out, else back to waiting.
    protected override void OnMultiplayerPreSave()
    {
        if (_isClicked && _didSpawnScatter)
        {
            TrovUtils.DestroyGeneric(SceneObject);
            return;
        }

        base.OnMultiplayerPreSave();
    }
}
