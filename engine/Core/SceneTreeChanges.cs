namespace Engine;

/// <summary>
/// The objects whose place in the scene tree's walk changed since its reader last took them: added, moved to another
/// parent or sibling place, activated or deactivated, or given or stripped of components. Past
/// <see cref="MAX_LOGGED"/> of them, or when scenes come or go, only "the whole tree" is kept. One per engine.
/// </summary>
internal sealed class SceneTreeChanges
{
    /// <summary>More changes than this are not told one by one: walking the whole tree costs less than mending each.</summary>
    public const int MAX_LOGGED = 256;

    private readonly List<SceneObject> _objects = new();

    // Objects logged in this generation carry its number, so a repeated change of one object is logged once.
    private int _generation = 1;

    /// <summary>Set when the changes are too many or too wide to be told by object; the tree is new to its reader at first.</summary>
    public bool WholeTree { get; private set; } = true;

    /// <summary>The changed objects in the order of their first change since the last <see cref="Clear"/>.</summary>
    public IReadOnlyList<SceneObject> Objects => _objects;

    public void Add(SceneObject obj)
    {
        if (WholeTree || obj.TreeChangeGeneration == _generation)
        {
            return;
        }

        if (_objects.Count == MAX_LOGGED)
        {
            AddWholeTree();
            return;
        }

        obj.TreeChangeGeneration = _generation;
        _objects.Add(obj);
    }

    public void AddWholeTree()
    {
        WholeTree = true;
        _objects.Clear();
    }

    /// <summary>Whether <paramref name="obj"/> is among the changed objects.</summary>
    public bool IsLogged(SceneObject obj) => obj.TreeChangeGeneration == _generation;

    /// <summary>The reader took every change so far.</summary>
    public void Clear()
    {
        _objects.Clear();
        WholeTree = false;
        _generation++;
    }
}
