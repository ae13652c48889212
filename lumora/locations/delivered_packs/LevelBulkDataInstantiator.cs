using System.Numerics;
using Engine;
using Trov;
using Trov.Level;
using Trov.LevelMaker;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// Unpacks a pack's saved objects as soon as it is made: into a drop area (its first item becomes the pack's item),
/// under another object, or loose where it stands. Unpacked loose, it hands its saving over to what came out.
/// </summary>
public sealed class LevelBulkDataInstantiator : Component, IHasPDTextBulkData, IPDPack
{
    public Transform? _parent;
    public PDTextBulkData? _bulkData;
    public bool _ignoreParentPosition;

    private readonly List<Transform> _instances = new();
    private LevelItem? _packItem;
    private bool _isSpawned;

    public bool IsSpawned() => _isSpawned;

    /// <summary>The level item that was put into the drop area; null until then or without one.</summary>
    public LevelItem? GetPackParent() => _packItem;

    public IReadOnlyList<Transform> GetInstances() => _instances;

    public PDTextBulkData? GetPDTextBulkData() => _bulkData;

    /// <summary>Unpacks now, unpacked before or not.</summary>
    public void Spawn() => Unpack();

    /// <summary>Unpacks once.</summary>
    public void SpawnScatter()
    {
        if (!_isSpawned)
        {
            Unpack();
        }
    }

    protected override void OnCreate()
    {
        if (_bulkData is not null)
        {
            SpawnScatter();
        }
    }

    private void Unpack()
    {
        var scatterObject = new SceneObject("Bulk Data Scatter");
        scatterObject.Transform.Position = Transform.Position;
        var scatter = scatterObject.AddComponent<LevelMakerItemsScatter>();
        scatter.SetPDTextBulkData(_bulkData);
        var roots = scatter.ScatterItems(useTween: false);
        Objects.Destroy(scatterObject);
        _instances.Clear();
        _instances.AddRange(roots);

        var parent = _parent ?? Transform;
        if (parent.SceneObject.GetComponent<LevelDropArea>() is not null)
        {
            foreach (var root in roots.Where(r => r.Parent is null).ToList())
            {
                if (root.SceneObject.GetComponent<LevelItem>() is { } item)
                {
                    _packItem = item;
                    root.SetParent(parent, keepWorldPose: false);
                }

                root.LocalPosition = Vector3.Zero;
                root.LocalRotation = Quaternion.Identity;
            }
        }
        else
        {
            foreach (var root in roots)
            {
                if (parent != Transform)
                {
                    root.SetParent(parent, keepWorldPose: true);
                    if (!_ignoreParentPosition)
                    {
                        root.LocalPosition = Vector3.Zero;
                        root.LocalRotation = Quaternion.Identity;
                    }
                }
                else if (!_ignoreParentPosition)
                {
                    root.Position = Transform.Position;
                }
            }
        }

        _isSpawned = true;
        if (parent == Transform)
        {
            // What came out is saved in its place from now on.
            if (GetComponent<PDPrefabPack>() is { } pack)
            {
                Objects.DestroyImmediate(pack);
            }

            if (GetComponent<PDPrefab>() is { } prefab)
            {
                Objects.DestroyImmediate(prefab);
            }
        }
    }
}
