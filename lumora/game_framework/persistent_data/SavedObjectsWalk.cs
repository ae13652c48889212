using Engine;
using Engine.Scenes;

namespace Trov.PersistentData;

/// <summary>
/// The saved objects and template instances below each root as the last walk found them, in the walk's order (parents
/// before children, components in attach order). A root is walked again only when the tree's shape moved: a save of
/// a big place walked thousands of objects that hold nothing saved. Tags, destruction and the spawned flag can change
/// without moving the shape, so they are checked at each use.
/// </summary>
internal sealed class SavedObjectsWalk
{
    private readonly Dictionary<SceneObject, List<Component>> _foundBelowRoot = new();
    private int _walkedVersion = -1;

    /// <summary>Lets go of every object found; the next use walks again.</summary>
    public void Forget()
    {
        _foundBelowRoot.Clear();
        _walkedVersion = -1;
    }

    /// <summary>
    /// Adds the saved objects and, when <paramref name="spawned"/> is given, the spawned instances below
    /// <paramref name="root"/>, leaving out a branch whose object is tagged to be left out (the root's own tag is the
    /// caller's to check).
    /// </summary>
    public void Find(SceneObject root, List<PDSceneObject> sceneObjects, List<PDPrefab>? spawned)
    {
        if (_walkedVersion != Scene.TreeVersion)
        {
            _foundBelowRoot.Clear();
            _walkedVersion = Scene.TreeVersion;
        }

        if (!_foundBelowRoot.TryGetValue(root, out var found))
        {
            found = new List<Component>();
            Walk(root, found);
            _foundBelowRoot[root] = found;
        }

        foreach (var component in found)
        {
            if (component.IsDestroyed || IsLeftOut(component.SceneObject, root))
            {
                continue;
            }

            if (component is PDSceneObject sceneObject)
            {
                sceneObjects.Add(sceneObject);
            }
            else if (spawned is not null && component is PDPrefab { isRuntimeSpawn: true } instance)
            {
                spawned.Add(instance);
            }
        }
    }

    // Every saved object and template instance of the branch, tagged or not: a tag may change while the walk stands.
    private static void Walk(SceneObject obj, List<Component> found)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is PDSceneObject or PDPrefab)
            {
                found.Add(components[i]);
            }
        }

        // By index: an enumerator through the read-only list would be allocated for every object of the branch.
        var transform = obj.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            Walk(transform.GetChild(i).SceneObject, found);
        }
    }

    private static bool IsLeftOut(SceneObject obj, SceneObject root)
    {
        for (var current = obj; current != root; current = current.Transform.Parent!.SceneObject)
        {
            if (current.Tag == TrovConstants.Tags.IGNORE_PERSISTENT_DATA)
            {
                return true;
            }
        }

        return false;
    }
}
