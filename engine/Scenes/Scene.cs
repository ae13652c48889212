namespace Engine.Scenes;

/// <summary>A loaded scene: its name, build index and ordered root objects.</summary>
public sealed class Scene
{
    private static int s_nextHandle;
    private readonly List<SceneObject> _roots = new();

    internal Scene(string name, int buildIndex, bool isKeepAliveScene = false)
    {
        Name = name;
        BuildIndex = buildIndex;
        IsKeepAliveScene = isKeepAliveScene;
        Handle = Interlocked.Increment(ref s_nextHandle);
    }

    public string Name { get; }

    /// <summary>The place in the build list, -1 for scenes outside it.</summary>
    public int BuildIndex { get; }

    /// <summary>Unique per load: loading the same scene twice gives two handles.</summary>
    public int Handle { get; }

    public bool IsLoaded { get; internal set; }

    public bool IsKeepAliveScene { get; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>The renderer's place for the scene itself, before its roots' places.</summary>
    internal int HierarchyStart;

    public int RootCount => _roots.Count;

    /// <summary>Appends the roots in order to <paramref name="results"/>.</summary>
    public void GetRoots(List<SceneObject> results) => results.AddRange(_roots);

    /// <summary>
    /// Appends an object that is not a root of this scene: a new one, one just taken from its parent or from another
    /// scene. Not looked for first: with 2,500 roots the search was most of making a thing or of setting one down.
    /// </summary>
    internal void AddRoot(SceneObject obj)
    {
        _roots.Add(obj);
        SceneTreeVersion.Changed(obj);
    }

    internal void RemoveRoot(SceneObject obj)
    {
        if (_roots.RemoveUnique(obj))
        {
            SceneTreeVersion.Bump();
        }
    }

    internal int IndexOfRoot(SceneObject obj) => _roots.IndexOf(obj);

    internal void MoveRoot(SceneObject obj, int index)
    {
        if (!_roots.Remove(obj))
        {
            return;
        }

        _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
        SceneTreeVersion.Changed(obj);
    }

    public override string ToString() => $"{Name} (#{BuildIndex})";
}
