using System.Numerics;

namespace Engine;

/// <summary>Deep copies of scene object trees, for <see cref="Objects.Instantiate(SceneObject, Transform?, bool)"/>.</summary>
internal static class ObjectCopier
{
    /// <summary>
    /// Copies <paramref name="original"/> and its descendants under <paramref name="parent"/>; <paramref name="copies"/>
    /// maps every copied object, transform and component to its copy. Callers hold a build scope open.
    /// </summary>
    public static SceneObject Copy(SceneObject original, Transform? parent, bool keepWorldPose, Dictionary<object, object> copies)
    {
        // The tree is read before anything is created, so copying an object into itself cannot copy the copy.
        var nodes = new List<(SceneObject Original, int ParentIndex)>();
        Collect(original, -1, nodes);

        var created = new List<SceneObject>(nodes.Count);
        var components = new List<(Component Original, Component Copy)>();
        try
        {
            foreach (var (source, parentIndex) in nodes)
            {
                var isRoot = parentIndex < 0;
                var copy = new SceneObject(isRoot ? source.Name + Objects.CLONE_SUFFIX : source.Name, isRoot ? parent : created[parentIndex].Transform);
                created.Add(copy);
                copy.Tag = source.Tag;
                copy.Layer = source.Layer;
                copy.Transform.SetLocalPositionAndRotation(source.Transform.LocalPosition, source.Transform.LocalRotation);
                copy.Transform.LocalScale = source.Transform.LocalScale;
                if (!source.ActiveSelf)
                {
                    copy.SetActive(false);
                }

                copies[source] = copy;
                copies[source.Transform] = copy.Transform;
                foreach (var component in source.Components.ToArray())
                {
                    if (component.IsDestroyed)
                    {
                        continue;
                    }

                    var componentCopy = copy.AddComponent(component.GetType());
                    if (componentCopy is null)
                    {
                        continue;
                    }

                    componentCopy.Enabled = component.Enabled;
                    copies[component] = componentCopy;
                    components.Add((component, componentCopy));
                }
            }

            PlaceRoot(original.Transform, created[0].Transform, parent, keepWorldPose);

            // Fields are copied once every copy exists, so references inside the tree can point at their copies.
            foreach (var (source, copy) in components)
            {
                ComponentCopier.CopyFields(source, copy, source.GetType(), copies);
            }

            foreach (var (source, copy) in components)
            {
                ObjectLifecycle.Invoke(copy, c => c.CallCopied(source));
            }

            return created[0];
        }
        catch
        {
            if (created.Count > 0)
            {
                Objects.DestroyImmediate(created[0]);
            }

            throw;
        }
    }

    /// <summary>A root copy takes the original's world position and rotation; under a parent it keeps the local pose unless asked otherwise.</summary>
    private static void PlaceRoot(Transform original, Transform copy, Transform? parent, bool keepWorldPose)
    {
        if (parent is not null && !keepWorldPose)
        {
            return;
        }

        copy.Position = original.Position;
        copy.Rotation = original.Rotation;
        if (parent is not null)
        {
            var world = original.LossyScale;
            var parentScale = parent.LossyScale;
            copy.LocalScale = new Vector3(Divide(world.X, parentScale.X), Divide(world.Y, parentScale.Y), Divide(world.Z, parentScale.Z));
        }
    }

    private static float Divide(float value, float by) => MathF.Abs(by) < 1e-12f ? value : value / by;

    private static void Collect(SceneObject obj, int parentIndex, List<(SceneObject, int)> into)
    {
        var index = into.Count;
        into.Add((obj, parentIndex));
        foreach (var child in obj.Transform.Children)
        {
            if (!child.SceneObject.IsDestroyed)
            {
                Collect(child.SceneObject, index, into);
            }
        }
    }
}
