/*
 * Puts a whole object tree on one render layer, walking it with a pooled list as a stack instead
 * of recursion; a missing object or out-of-range layer is logged and changes nothing.
 */
namespace Engine.Rendering;

public static class SceneObjectLayerExtensions
{
    /// <summary>Puts the object and all its descendants, inactive ones included, on <paramref name="layer"/>.</summary>
    public static void SetLayerRecursively(this SceneObject sceneObject, int layer)
    {
        if (!sceneObject.IsAlive())
        {
            Log.Error("SetLayerRecursively: the object is missing");
            return;
        }

        if (layer is < 0 or >= RenderLayers.COUNT)
        {
            Log.Error($"SetLayerRecursively: layer[{layer}] is outside 0 to {RenderLayers.COUNT - 1}", sceneObject);
            return;
        }

        var pending = ListPool<Transform>.Get();
        pending.Add(sceneObject.Transform);
        while (pending.Count > 0)
        {
            // Taking the last entry shifts no others; a parent is set before its children are
            // queued, and siblings are visited last to first.
            var transform = pending[^1];
            pending.RemoveAt(pending.Count - 1);
            transform.SceneObject.Layer = layer;
            pending.AddRange(transform.Children);
        }

        ListPool<Transform>.Release(pending);
    }
}
