using Engine;

namespace Trov.PersistentData;

/// <summary>
/// A pack template: spawned during play it releases its contents as instances of their own and goes, so the pack
/// itself is never saved, only what came out of it.
/// </summary>
public sealed class PDPrefabPack : Component, IPDPack
{
    private PDPrefab? _pdPrefab;

    /// <summary>The instances the pack released.</summary>
    public List<PDPrefab> ChildPrefabs { get; } = new();

    /// <summary>The pack's direct children at the moment of release.</summary>
    public List<Transform> ImmediateChildren { get; } = new();

    protected override void OnCreate()
    {
        _pdPrefab = GetComponent<PDPrefab>();
        if (_pdPrefab is null)
        {
            TrovUtils.LogErrorWithInfo("PDPrefabPack: no PDPrefab!", this);
            return;
        }

        _pdPrefab.OnRuntimeSpawnAction += OnRuntimeSpawn;
    }

    protected override void OnDestroy()
    {
        if (_pdPrefab.IsAlive())
        {
            _pdPrefab.OnRuntimeSpawnAction -= OnRuntimeSpawn;
        }
    }

    private void OnRuntimeSpawn(bool multiplayerGuid)
    {
        var listeners = SceneObject.GetComponentsInChildren<IPDPrefabPackSpawn>(includeInactive: true).ToList();
        foreach (var prefab in SceneObject.GetComponentsInChildren<PDPrefab>(includeInactive: true).ToList())
        {
            if (prefab == _pdPrefab)
            {
                continue;
            }

            prefab.OnRuntimeSpawn(multiplayerGuid);
            ChildPrefabs.Add(prefab);
        }

        ImmediateChildren.AddRange(Transform.Children.ToList());
        foreach (var child in ImmediateChildren)
        {
            child.SetParent(Transform.Parent);
        }

        foreach (var child in ImmediateChildren)
        {
            PDPrefab.WakeInactiveParts(child.SceneObject);
        }

        foreach (var listener in listeners)
        {
            if (listener is not Component component || component.IsAlive())
            {
                listener.OnSpawnFromPDPrefabPack();
            }
        }

        TrovUtils.DestroyGeneric(SceneObject);
    }
}
