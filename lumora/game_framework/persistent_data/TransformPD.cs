using System.Numerics;
using Engine;
using Trov.Json;

namespace Trov.PersistentData;

/// <summary>The saved place of an object: its saved parent, local position and whether it is mirrored.</summary>
public sealed class TransformPD
{
    /// <summary>Scene guid of the saved parent; empty when the parent is not a saved object.</summary>
    public string parent = string.Empty;

    public YelvVector2 position = new();

    public bool isFlipped;

    public static void AddData(Dictionary<string, string> dictionary, Transform transform)
    {
        var local = transform.LocalPosition;
        var record = new TransformPD
        {
            parent = transform.Parent?.SceneObject.GetComponent<PDSceneObject>()?.SceneGuid ?? string.Empty,
            position = new YelvVector2(local.X, local.Y),
            isFlipped = transform.LocalScale.X < 0f,
        };
        PDUtils.AddData(dictionary, record);
    }

    public static bool TryGetData(IReadOnlyDictionary<string, string>? dictionary, out TransformPD? record) =>
        PDUtils.TryGetData(dictionary, out record);

    /// <summary>Puts the saved place back; a non-draggable object whose saved parent is gone is destroyed.</summary>
    public static void SetFromData(IReadOnlyDictionary<string, string>? dictionary, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects, Transform transform)
    {
        if (!TryGetData(dictionary, out var record) || record is null)
        {
            return;
        }

        var sceneObject = transform.SceneObject;
        if (!string.IsNullOrWhiteSpace(record.parent))
        {
            if (sceneObjects is not null && sceneObjects.TryGetValue(record.parent, out var parent) && parent.IsAlive())
            {
                transform.SetParent(parent.Transform);
            }
            else if (sceneObject.GetComponent<DragDropItemBase>() is not null)
            {
                Log.Error($"parent[{record.parent}] is not in the objects collection! {sceneObject.Name}", sceneObject);
            }
            else
            {
                TrovUtils.DestroyGeneric(sceneObject);
                return;
            }
        }
        else if (transform.Parent?.SceneObject.GetComponent<PDSceneObject>() is not null)
        {
            transform.SetParent(null);
        }

        // Only what differs is set: an unchanged object keeps its transform, and what was kept of its drawing.
        var position = new Vector3(record.position.x, record.position.y, 0f);
        if (transform.LocalPosition != position)
        {
            transform.LocalPosition = position;
        }

        var scale = transform.LocalScale;
        var x = Math.Abs(scale.X);
        var flipped = new Vector3(record.isFlipped ? -x : x, scale.Y, scale.Z);
        if (scale != flipped)
        {
            transform.LocalScale = flipped;
        }
    }
}
