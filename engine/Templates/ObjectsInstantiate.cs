namespace Engine;

/// <summary>Instantiating templates and copies of objects.</summary>
public static partial class Objects
{
    /// <summary>Appended to the name of every instantiated root ("Ball" becomes "Ball(Clone)").</summary>
    public const string CLONE_SUFFIX = "(Clone)";

    /// <summary>
    /// Builds <paramref name="template"/> under <paramref name="parent"/> and names the root with <see cref="CLONE_SUFFIX"/>.
    /// Creation callbacks run before this returns, after the whole tree is built (for an inactive tree, at its activation).
    /// </summary>
    public static SceneObject? Instantiate(IObjectTemplate template, Transform? parent = null)
    {
        if (template is null || !IsUsableParent(parent))
        {
            Log.Error(template is null ? "Instantiate: no template given" : $"Instantiate: the parent of template[{template.Name}] is destroyed");
            return null;
        }

        using var build = BeginBuild();
        SceneObject? root;
        try
        {
            root = template.Instantiate(parent);
        }
        catch (Exception ex)
        {
            Log.Exception($"Instantiate: Failed! template[{template.Name}]", ex);
            return null;
        }

        if (root is null)
        {
            // The template has said why.
            return null;
        }

        if (root.IsDestroyed)
        {
            Log.Error($"Instantiate: template[{template.Name}] built a destroyed object");
            return null;
        }

        root.Name += CLONE_SUFFIX;
        return root;
    }

    /// <summary>
    /// Copies <paramref name="original"/> with its descendants and components. Each component is re-created by class with
    /// its public and <see cref="SavedAttribute"/> fields copied (see <see cref="ComponentCopier"/>); references to objects,
    /// transforms and components inside the copied tree point at their copies, references outside stay. Then each copy's
    /// <c>OnCopied</c> runs, then the creation callbacks in attach order. A root copy takes the original's world position
    /// and rotation; under <paramref name="parent"/> it keeps the original's local pose unless <paramref name="keepWorldPose"/>.
    /// </summary>
    public static SceneObject? Instantiate(SceneObject original, Transform? parent = null, bool keepWorldPose = false) =>
        Copy(original, parent, keepWorldPose, out _);

    /// <summary>Copies the object of <paramref name="component"/> (see <see cref="Instantiate(SceneObject, Transform?, bool)"/>) and returns the copy of the component.</summary>
    public static T? Instantiate<T>(T component, Transform? parent = null, bool keepWorldPose = false)
        where T : Component
    {
        if (!component.IsAlive())
        {
            Log.Error($"Instantiate: the original component<{typeof(T).Name}> is missing");
            return null;
        }

        return Copy(component.SceneObject, parent, keepWorldPose, out var copies) is not null && copies.TryGetValue(component, out var copy)
            ? (T)copy
            : null;
    }

    private static SceneObject? Copy(SceneObject original, Transform? parent, bool keepWorldPose, out Dictionary<object, object> copies)
    {
        copies = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        if (!original.IsAlive() || !IsUsableParent(parent))
        {
            Log.Error(original.IsAlive() ? "Instantiate: the parent is destroyed" : "Instantiate: the original is missing", original);
            return null;
        }

        using var build = BeginBuild();
        try
        {
            return ObjectCopier.Copy(original, parent, keepWorldPose, copies);
        }
        catch (Exception ex)
        {
            Log.Exception($"Instantiate: Failed! original[{original.GetHierarchyPath()}]", ex);
            return null;
        }
    }

    private static bool IsUsableParent(Transform? parent) => parent is null || parent.SceneObject.IsAlive();
}
