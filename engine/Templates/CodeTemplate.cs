namespace Engine;

/// <summary>A template declared in C#: a builder that adds the components and children and sets their fields.</summary>
public sealed class CodeTemplate : IObjectTemplate
{
    private readonly Func<Transform?, SceneObject?> _build;

    /// <summary>A template whose builder creates the root itself under the given parent and returns it.</summary>
    public CodeTemplate(string name, Func<Transform?, SceneObject?> build)
    {
        Name = name;
        _build = build;
    }

    /// <summary>A template whose root is created for it, named after the template's last path segment, and handed to <paramref name="build"/>.</summary>
    public CodeTemplate(string name, Action<SceneObject> build)
    {
        Name = name;
        _build = parent =>
        {
            var root = new SceneObject(ObjectName, parent);
            try
            {
                build(root);
            }
            catch
            {
                // No half-built object stays in the scene.
                Objects.DestroyImmediate(root);
                throw;
            }

            return root;
        };
    }

    public string Name { get; }

    /// <summary>The name of the root object the builder gets: the last segment of <see cref="Name"/>.</summary>
    public string ObjectName => Name[(Name.LastIndexOf('/') + 1)..];

    public SceneObject? Instantiate(Transform? parent)
    {
        using var build = Objects.BeginBuild();
        try
        {
            return _build(parent);
        }
        catch (Exception ex)
        {
            Log.Exception($"Instantiate: Failed! template[{Name}]", ex);
            return null;
        }
    }
}
