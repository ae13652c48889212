using System.Diagnostics;

namespace Engine.Scenes;

/// <summary>
/// The build list of scenes declared in code, the loaded scenes in load order, the active scene and loading.
/// Loads requested during a frame happen at its end, one at a time in request order.
/// </summary>
public sealed class SceneManager
{
    public const string KEEP_ALIVE_SCENE_NAME = "KeepAlive";
    public const string UNTITLED_SCENE_NAME = "Untitled";

    private readonly List<SceneDefinition> _buildList = new();
    private readonly List<Scene> _loaded = new();
    private readonly Queue<SceneLoadOperation> _pending = new();
    private readonly List<Action<Scene, Scene>> _activeSceneChanged = new();
    private readonly GameEngine _engine;
    private Scene? _buildingScene;

    internal SceneManager(GameEngine engine)
    {
        _engine = engine;
        KeepAliveScene = new Scene(KEEP_ALIVE_SCENE_NAME, -1, isKeepAliveScene: true) { IsLoaded = true };
        var untitled = new Scene(UNTITLED_SCENE_NAME, -1) { IsLoaded = true };
        _loaded.Add(untitled);
        SceneTreeVersion.ChangedEverything();
        ActiveScene = untitled;
        LastLoadedScene = untitled;
    }

    /// <summary>Raised after a scene's objects were created (after their creation callbacks, before their starts).</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    /// <summary>Raised after a scene's objects were destroyed.</summary>
    public event Action<Scene>? SceneUnloaded;

    /// <summary>
    /// Raised with the previous and the new active scene, to the handlers in the order they came, as a delegate's
    /// invocation list is. Every dragged thing of a level listens, so the handlers are kept in a list: a thing made or
    /// destroyed during play costs no copy of the thousands of others.
    /// </summary>
    public event Action<Scene, Scene>? ActiveSceneChanged
    {
        add
        {
            if (value is not null)
            {
                _activeSceneChanged.Add(value);
            }
        }

        remove
        {
            // As a delegate's removal: the last handler equal to it goes.
            for (var i = _activeSceneChanged.Count - 1; value is not null && i >= 0; i--)
            {
                if (_activeSceneChanged[i].Equals(value))
                {
                    _activeSceneChanged.RemoveAt(i);
                    return;
                }
            }
        }
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>Objects kept alive across single loads live here.</summary>
    public Scene KeepAliveScene { get; }

    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    public int LoadedSceneCount => _loaded.Count;

    /// <summary>The scene loaded most recently, or the active scene when none was loaded yet.</summary>
    public Scene LastLoadedScene { get; private set; }

    public IReadOnlyList<SceneDefinition> BuildList => _buildList;

    /// <summary>Where new root objects go: the scene being built, else the active scene.</summary>
    internal Scene CreationScene => _buildingScene ?? ActiveScene;

    public bool IsLoading => _pending.Count > 0;

    /// <summary>
    /// Appends a scene to the build list; a second definition of one name replaces the first in place. A scene that
    /// <paramref name="holdsLittle"/> is left without a forced collection (see <see cref="SceneDefinition.HoldsLittle"/>).
    /// </summary>
    public void Register(string name, Action<Scene> build, bool holdsLittle = false)
    {
        var index = _buildList.FindIndex(d => d.Name == name);
        var definition = new SceneDefinition(name, build) { HoldsLittle = holdsLittle };
        if (index >= 0)
        {
            _buildList[index] = definition;
        }
        else
        {
            _buildList.Add(definition);
        }
    }

    public bool IsInBuildList(string name) => _buildList.Exists(d => d.Name == name);

    public int GetBuildIndex(string name) => _buildList.FindIndex(d => d.Name == name);

    public string? GetSceneNameByBuildIndex(int index) => index >= 0 && index < _buildList.Count ? _buildList[index].Name : null;

    /// <summary>The loaded scene of that name; the last loaded one when several match.</summary>
    public Scene? GetSceneByName(string name)
    {
        for (var i = _loaded.Count - 1; i >= 0; i--)
        {
            if (_loaded[i].Name == name)
            {
                return _loaded[i];
            }
        }

        return null;
    }

    public bool SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded || scene.IsKeepAliveScene)
        {
            Log.Error($"SetActiveScene: scene[{scene.Name}] is not loaded");
            return false;
        }

        if (scene == ActiveScene)
        {
            return true;
        }

        var previous = ActiveScene;
        ActiveScene = scene;
        RaiseActiveSceneChanged(previous, scene);
        return true;
    }

    /// <summary>Requests a load at the end of this frame; false when the name is not in the build list.</summary>
    public bool Load(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!IsInBuildList(name))
        {
            Log.Error($"Load: scene[{name}] is not in the build list");
            return false;
        }

        _pending.Enqueue(new SceneLoadOperation(name, mode, isUnload: false, completesThisFrame: true));
        return true;
    }

    public bool Load(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var name = GetSceneNameByBuildIndex(buildIndex);
        if (name is null)
        {
            Log.Error($"Load: no scene at buildIndex[{buildIndex}]");
            return false;
        }

        return Load(name, mode);
    }

    /// <summary>Starts a load that completes over the next frames; null with a logged error for an unknown scene.</summary>
    public SceneLoadOperation? LoadAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!IsInBuildList(name))
        {
            Log.Error($"LoadAsync: scene[{name}] is not in the build list");
            return null;
        }

        var op = new SceneLoadOperation(name, mode, isUnload: false);
        _pending.Enqueue(op);
        return op;
    }

    /// <summary>Unloads a loaded scene at the end of this frame; the operation may be ignored by callers that need not wait.</summary>
    public SceneLoadOperation? UnloadAsync(Scene scene)
    {
        if (!scene.IsLoaded || scene.IsKeepAliveScene)
        {
            Log.Error($"UnloadAsync: scene[{scene.Name}] is not loaded");
            return null;
        }

        var op = new SceneLoadOperation(scene.Name, LoadSceneMode.Additive, isUnload: true, completesThisFrame: true) { Scene = scene };
        _pending.Enqueue(op);
        return op;
    }

    /// <summary>Loads at once, inside this call (start-up, tools and tests).</summary>
    public Scene? LoadImmediate(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var definition = _buildList.Find(d => d.Name == name);
        if (definition is null)
        {
            Log.Error($"LoadImmediate: scene[{name}] is not in the build list");
            return null;
        }

        return Perform(definition, mode);
    }

    /// <summary>Unloads at once; false when the scene is not loaded.</summary>
    public bool UnloadImmediate(Scene scene)
    {
        if (!scene.IsLoaded || scene.IsKeepAliveScene)
        {
            Log.Error($"UnloadImmediate: scene[{scene.Name}] is not loaded");
            return false;
        }

        UnloadScene(scene);
        return true;
    }

    /// <summary>Moves a root object, with its children, into another loaded scene.</summary>
    public bool MoveToScene(SceneObject obj, Scene scene)
    {
        if (!obj.IsAlive() || !scene.IsLoaded)
        {
            Log.Error($"MoveToScene: object or scene[{scene.Name}] is gone");
            return false;
        }

        if (obj.Transform.Parent is not null)
        {
            Log.Error($"MoveToScene: only roots move between scenes, object[{obj.Name}]");
            return false;
        }

        if (obj.Scene == scene)
        {
            return true;
        }

        obj.Scene.RemoveRoot(obj);
        scene.AddRoot(obj);
        obj.SetSceneForRoot(scene);
        return true;
    }

    /// <summary>Advances pending operations; called by the engine at the end of each frame.</summary>
    internal void ProcessPending()
    {
        // Operations asked for while these run (by scene builders) wait for the next frame's end.
        for (var budget = _pending.Count; budget > 0; budget--)
        {
            var op = _pending.Peek();
            if (!op.CompletesThisFrame)
            {
                // An asynchronous load reports progress over one frame, then waits for activation; later ones queue behind it.
                op.FramesInFlight++;
                op.Progress = op.FramesInFlight >= 2 ? 0.9f : 0.45f;
                if (op.FramesInFlight < 2 || !op.AllowActivation)
                {
                    return;
                }
            }

            _pending.Dequeue();
            if (op.IsUnload)
            {
                var scene = op.Scene!;
                if (scene.IsLoaded)
                {
                    UnloadScene(scene);
                }

                op.Complete(scene, failed: false);
                continue;
            }

            var definition = _buildList.Find(d => d.Name == op.SceneName);
            var loaded = definition is null ? null : Perform(definition, op.Mode);
            op.Complete(loaded, failed: loaded is null);
        }
    }

    internal void DestroyAllForShutdown()
    {
        foreach (var scene in _loaded.ToArray())
        {
            DestroyRoots(scene);
        }

        DestroyRoots(KeepAliveScene);
    }

    private Scene? Perform(SceneDefinition definition, LoadSceneMode mode)
    {
        var started = Stopwatch.GetTimestamp();
        var compiledBefore = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        var compilingBefore = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        var previousActive = ActiveScene;
        // The engine's first, empty scene holds nothing either.
        var leavesLittle = (previousActive.Name == UNTITLED_SCENE_NAME && previousActive.Roots.Count == 0)
            || _buildList.Find(d => d.Name == previousActive.Name) is { HoldsLittle: true };
        if (mode == LoadSceneMode.Single)
        {
            foreach (var old in _loaded.ToArray())
            {
                UnloadScene(old, forSingleLoad: true);
            }
        }

        var scene = new Scene(definition.Name, GetBuildIndex(definition.Name)) { IsLoaded = true };
        _loaded.Add(scene);
        SceneTreeVersion.ChangedEverything();
        LastLoadedScene = scene;
        if (mode == LoadSceneMode.Single)
        {
            ActiveScene = scene;
        }

        // The scene stays the home of new objects until the build scope's creation callbacks have run.
        var outerBuilding = _buildingScene;
        _buildingScene = scene;
        try
        {
            // The scene's art is rasterized on worker threads while the build goes on; its end waits for the rest.
            using (Skeletal.SceneRigWarmUp.RecordBuild(definition.Name))
            using (SceneCodeWarmUp.RecordBuild(definition.Name, scene, definition.Build))
            using (Rendering.SpriteFactory.BeginBatch(definition.Name))
            using (Objects.BeginBuild())
            {
                try
                {
                    definition.Build(scene);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex);
                    Log.Error($"Load: building scene[{definition.Name}] failed; it stays loaded with what was built");
                }
            }
        }
        finally
        {
            _buildingScene = outerBuilding;
        }

        // What the build waited for the compiler: the first visit's cost beyond a later one's, where it is code.
        Log.Info($"Load: scene[{definition.Name}] built in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:F0} ms "
            + $"(compiling {(System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - compilingBefore).TotalMilliseconds:F0} ms, "
            + $"{System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - compiledBefore} methods)");
        _engine.Clock.OnSceneLoaded();
        if (mode == LoadSceneMode.Single)
        {
            _engine.ReleaseUnusedResources(definition.Name, collect: !leavesLittle);
        }

        Raise(() => SceneLoaded?.Invoke(scene, mode));
        if (mode == LoadSceneMode.Single && previousActive != scene)
        {
            RaiseActiveSceneChanged(previousActive, scene);
        }

        return scene;
    }

    private void UnloadScene(Scene scene, bool forSingleLoad = false)
    {
        DestroyRoots(scene);
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        SceneTreeVersion.ChangedEverything();
        if (forSingleLoad)
        {
            Raise(() => SceneUnloaded?.Invoke(scene));
            return;
        }

        if (_loaded.Count == 0)
        {
            // Something must stay active so that new objects have a home.
            var untitled = new Scene(UNTITLED_SCENE_NAME, -1) { IsLoaded = true };
            _loaded.Add(untitled);
            SceneTreeVersion.ChangedEverything();
        }

        if (ActiveScene == scene && _loaded.Count > 0)
        {
            var previous = ActiveScene;
            ActiveScene = _loaded[0];
            RaiseActiveSceneChanged(previous, ActiveScene);
        }

        Raise(() => SceneUnloaded?.Invoke(scene));
    }

    private static void DestroyRoots(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray())
        {
            ObjectLifecycle.DestroyNow(root);
        }
    }

    // Over a copy, as a delegate raised then: handlers that come or go meanwhile count from the next change; the first
    // that fails ends the raise, logged.
    private void RaiseActiveSceneChanged(Scene previous, Scene next)
    {
        if (_activeSceneChanged.Count == 0)
        {
            return;
        }

        var handlers = _activeSceneChanged.ToArray();
        Raise(() =>
        {
            foreach (var handler in handlers)
            {
                handler(previous, next);
            }
        });
    }

    private static void Raise(Action raise)
    {
        try
        {
            raise();
        }
        catch (Exception ex)
        {
            Log.Exception(ex);
        }
    }
}
