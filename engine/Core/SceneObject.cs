using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Scenes;

namespace Engine;

/// <summary>A node of the scene tree: a name, tag, layer, active flag, a <see cref="Transform"/> and an ordered list of components.</summary>
public sealed class SceneObject : EngineObject
{
    public const string UNTAGGED = "Untagged";

    private readonly List<Component> _components = new();
    private int _componentsVersion;

    // The last type asked for by GetComponent and where it was found (-1: nowhere), good until a component comes or goes
    // (or the one found is destroyed): an area asked every frame for a handler it has or has not answers at once. A place,
    // not the component, so a search that misses writes no reference.
    private nint _askedType;
    private int _askedAt;
    private int _askedVersion;
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private string _name;
    private int _layer;

    // The renderer's walk of the tree: where this object's own places, its own drawables' and its whole subtree's end
    // in the hierarchy order, and in which of its whole walks and of its mends they were given.
    internal int HierarchyStart;
    internal int HierarchyOwnEnd;
    internal int HierarchyEnd;
    internal int HierarchyWalk;
    internal int HierarchyMend;

    /// <summary>The generation of <see cref="SceneTreeChanges"/> that logged this object last.</summary>
    internal int TreeChangeGeneration;

    // The scene whose roots list this object, and where it was last seen among them: a scene of thousands of roots
    // finds one again at once.
    internal Scene? RootOf;
    internal int RootSlot;

    /// <summary>Creates a root object in the scene that is being built or, outside loading, in the active scene.</summary>
    public SceneObject(string name = "SceneObject")
        : this(name, null)
    {
    }

    /// <summary>Creates an object under <paramref name="parent"/> (null: a root), at the parent's origin.</summary>
    public SceneObject(string name, Transform? parent)
    {
        _name = name;
        Transform = new Transform(this);
        if (parent is not null && parent.SceneObject.IsAlive())
        {
            Scene = parent.SceneObject.Scene;
            parent.AddChildDuringCreation(Transform);
            _activeInHierarchy = parent.SceneObject.ActiveInHierarchy;
        }
        else
        {
            Scene = GameEngine.Current.Scenes.CreationScene;
            Scene.AddRoot(this);
            _activeInHierarchy = true;
        }

        ObjectLifecycle.OnObjectCreated(this);
    }

    public override string Name
    {
        get => _name;
        set => _name = value ?? string.Empty;
    }

    public Transform Transform { get; }

    public Scene Scene { get; private set; }

    public string Tag { get; set; } = UNTAGGED;

    /// <summary>The render layer, 0 to 31 (see <see cref="Rendering.RenderLayers"/>).</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31)
            {
                Log.Error($"Layer: layer[{value}] is outside 0 to 31", this);
                return;
            }

            _layer = value;
            SceneTreeVersion.Bump();
            Transform.MarkDrawablesChanged();
        }
    }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>Survives single scene loads (it lives in the kept-alive scene).</summary>
    public bool IsKeptAlive => Scene.IsKeepAliveScene;

    public IReadOnlyList<Component> Components => _components;

    // The list itself, for the engine's walks over the whole tree: indexing it through the interface costs a call each.
    internal List<Component> ComponentList => _components;

    /// <summary>Moves whenever a component is added to this object or removed from it, so what was found among them can be kept until then.</summary>
    public int ComponentsVersion => _componentsVersion;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }

        var wasActive = _activeInHierarchy;
        _activeSelf = active;
        SceneTreeVersion.Changed(this);
        OnHierarchyActiveMaybeChanged(wasActive);
    }

    /// <summary>Moves this root object to the kept-alive scene so that single scene loads leave it alone.</summary>
    public void KeepAlive()
    {
        var root = Transform.Root.SceneObject;
        if (root != this)
        {
            Log.Warning("KeepAlive: only a root can be kept alive; keeping its root instead", this);
        }

        GameEngine.Current.Scenes.MoveToScene(root, GameEngine.Current.Scenes.KeepAliveScene);
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)AttachComponent(new T());

    /// <summary>Adds a component of a run-time type; null with a logged error when the type is no concrete component.</summary>
    public Component? AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
        {
            Log.Error($"AddComponent: type[{type.FullName}] is not a concrete component with a parameterless constructor", this);
            return null;
        }

        if (IsDestroyed)
        {
            Log.Error($"AddComponent: object is destroyed, type[{type.FullName}]", this);
            return null;
        }

        return AttachComponent((Component)Activator.CreateInstance(type)!);
    }

    public T GetOrAddComponent<T>()
        where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public T? GetComponent<T>()
        where T : class
    {
        // By its handle: the type object itself costs a look-up of its own. A destroyed component never comes back and
        // a new one moves the version, so an answer stays right until then.
        var type = typeof(T).TypeHandle.Value;
        var components = _components;
        if (type == _askedType && _askedVersion == _componentsVersion && (_askedAt < 0 || !components[_askedAt].IsDestroyed))
        {
            return _askedAt < 0 ? null : Unsafe.As<T>(components[_askedAt]);
        }

        var at = -1;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is T && !c.IsDestroyed)
            {
                at = i;
                break;
            }
        }

        _askedType = type;
        _askedAt = at;
        _askedVersion = _componentsVersion;
        return at < 0 ? null : Unsafe.As<T>(components[at]);
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
            {
                return c;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Appends the components of type <typeparamref name="T"/> in attach order.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                results.Add(t);
            }
        }
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>The place of <paramref name="component"/> among this object's components, -1 when it is not one of them.</summary>
    public int GetComponentIndex(Component component) => _components.IndexOf(component);

    /// <summary>Self first, then descendants depth first, parents before children.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Appends matches from self and descendants, depth first, parents before children.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return;
        }

        GetComponents(results);

        // By index: an enumerator through the read-only list would be allocated for every object of the branch.
        var transform = Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            transform.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Self first, then up the parent chain.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (!includeInactive && !t.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Appends matches of self and every ancestor, nearest first.</summary>
    public void GetComponentsInParent<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (includeInactive || t.SceneObject.ActiveInHierarchy)
            {
                t.SceneObject.GetComponents(results);
            }
        }
    }

    /// <summary>Appends matches of the immediate children only (not self, not deeper).</summary>
    public void GetComponentsInImmediateChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.SceneObject.ActiveInHierarchy)
            {
                child.SceneObject.GetComponents(results);
            }
        }
    }

    /// <summary>The "/"-joined names from the root down to this object.</summary>
    public string GetHierarchyPath()
    {
        var names = new List<string>();
        for (var t = Transform; t is not null; t = t.Parent)
        {
            names.Add(t.Name);
        }

        names.Reverse();
        return string.Join('/', names);
    }

    /// <summary>
    /// Calls the public or private instance method <paramref name="method"/> with an optional argument on every component of
    /// this object that has it. Returns whether any component received it.
    /// </summary>
    public bool SendMessage(string method, object? argument = null)
    {
        var received = false;
        foreach (var c in _components.ToArray())
        {
            if (c.IsDestroyed)
            {
                continue;
            }

            var info = FindMessageMethod(c.GetType(), method, argument);
            if (info is null)
            {
                continue;
            }

            received = true;
            try
            {
                info.Invoke(c, info.GetParameters().Length == 0 ? null : new[] { argument });
            }
            catch (TargetInvocationException ex)
            {
                Log.Exception(ex.InnerException ?? ex, c);
            }
        }

        return received;
    }

    internal void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children)
        {
            child.SceneObject.SetSceneRecursive(scene);
        }
    }

    internal void SetSceneForRoot(Scene scene) => SetSceneRecursive(scene);

    internal void SetActiveInHierarchyFlag(bool value) => _activeInHierarchy = value;

    internal void RemoveComponentFromList(Component component)
    {
        _components.Remove(component);
        _componentsVersion++;
        SceneTreeVersion.Changed(this);
    }

    internal void OnHierarchyActiveMaybeChanged(bool wasActive)
    {
        var parentActive = Transform.Parent?.SceneObject.ActiveInHierarchy ?? true;
        var nowActive = _activeSelf && parentActive;
        if (nowActive == wasActive)
        {
            _activeInHierarchy = nowActive;
            return;
        }

        if (nowActive)
        {
            ObjectLifecycle.Activate(this);
        }
        else
        {
            ObjectLifecycle.Deactivate(this);
        }
    }

    private Component AttachComponent(Component component)
    {
        component.SceneObject = this;
        if (IsDestroyed)
        {
            Log.Error($"AddComponent: object is destroyed, type[{component.GetType().FullName}]", this);
            component.IsDestroyed = true;
            return component;
        }

        _components.Add(component);
        _componentsVersion++;
        SceneTreeVersion.Changed(this);
        ObjectLifecycle.OnComponentAdded(component);
        return component;
    }

    private static MethodInfo? FindMessageMethod(Type type, string name, object? argument)
    {
        const BindingFlags FLAGS = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(FLAGS | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name)
                {
                    continue;
                }

                var parameters = m.GetParameters();
                if (parameters.Length == 0 ||
                    (parameters.Length == 1 && (argument is null ? !parameters[0].ParameterType.IsValueType : parameters[0].ParameterType.IsInstanceOfType(argument))))
                {
                    return m;
                }
            }
        }

        return null;
    }
}
