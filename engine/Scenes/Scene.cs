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

    /// <summary>
    /// Moves whenever the shape of a loaded scene's tree changes (parents, sibling order, roots, components added or
    /// removed): what a walk of the tree found at an equal value still stands.
    /// </summary>
    public static int TreeVersion => SceneTreeVersion.Value;

    /// <summary>The renderer's place for the scene itself, before its roots' places.</summary>
    internal int HierarchyStart;

    public int RootCount => _roots.Count;

    /// <summary>Appends the roots in order to <paramref name="results"/>.</summary>
    public void GetRoots(List<SceneObject> results) => results.AddRange(_roots);

    internal void AddRoot(SceneObject obj)
    {
        if (obj.RootOf != this)
        {
            obj.RootOf = this;
            obj.RootSlot = _roots.Count;
            _roots.Add(obj);
            SceneTreeVersion.Changed(obj);
        }
    }

    internal void RemoveRoot(SceneObject obj)
    {
        var index = IndexOfRoot(obj);
        if (index >= 0)
        {
            _roots.RemoveAt(index);
            obj.RootOf = null;
            SceneTreeVersion.Bump();
        }
    }

    // Roots shift by one for each root added or taken away before them, so one is looked for outward from where it
    // was last seen.
    internal int IndexOfRoot(SceneObject obj)
    {
        if (obj.RootOf != this)
        {
            return -1;
        }

        var slot = Math.Min(obj.RootSlot, _roots.Count - 1);
        for (var distance = 0; distance <= _roots.Count; distance++)
        {
            if (IsRootAt(obj, slot - distance))
            {
                return obj.RootSlot = slot - distance;
            }

            if (IsRootAt(obj, slot + distance))
            {
                return obj.RootSlot = slot + distance;
            }
        }

        return -1;
    }

    internal void MoveRoot(SceneObject obj, int index)
    {
        var at = IndexOfRoot(obj);
        if (at < 0)
        {
            return;
        }

        _roots.RemoveAt(at);
        obj.RootSlot = Math.Clamp(index, 0, _roots.Count);
        _roots.Insert(obj.RootSlot, obj);
        SceneTreeVersion.Changed(obj);
    }

    private bool IsRootAt(SceneObject obj, int index) => (uint)index < (uint)_roots.Count && ReferenceEquals(_roots[index], obj);

    public override string ToString() => $"{Name} (#{BuildIndex})";
}
