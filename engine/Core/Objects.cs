namespace Engine;

/// <summary>Destroying, finding and building scene objects.</summary>
public static partial class Objects
{
    /// <summary>Destroys at the end of this frame (or after <paramref name="afterSeconds"/> of game time); children go with their object.</summary>
    public static void Destroy(EngineObject? target, float afterSeconds = 0f)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        var engine = GameEngine.Current;
        var now = engine.Clock.Time;
        engine.Runner.QueueDestroy(target, afterSeconds > 0f ? now + afterSeconds : 0, now);
    }

    /// <summary>Destroys at once, inside this call.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        ObjectLifecycle.DestroyNow(target);
    }

    /// <summary>
    /// Opens a build scope: creation and enable callbacks of components added inside it wait until the outermost scope
    /// is disposed, then run in attach order, so builders can set fields first.
    /// </summary>
    public static IDisposable BeginBuild() => new BuildScope(GameEngine.Current.Runner);

    /// <summary>The first active object of that name in the loaded scenes (kept-alive objects included).</summary>
    public static SceneObject? Find(string name)
    {
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.Roots)
            {
                var found = FindActiveByName(root, name);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>Appends every component of type <typeparamref name="T"/> in the loaded scenes and the kept-alive objects, depth first.</summary>
    public static void FindAll<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.Roots)
            {
                root.GetComponentsInChildren(results, includeInactive);
            }
        }
    }

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        FindAll(list, includeInactive);
        return list;
    }

    public static T? FindFirst<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.Roots)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>Sends a message by object name, as native bridges do; false when no active object has that name.</summary>
    public static bool SendMessage(string objectName, string method, string? text)
    {
        var target = Find(objectName);
        if (target is null)
        {
            Log.Warning($"SendMessage: no object named[{objectName}] for method[{method}]");
            return false;
        }

        return target.SendMessage(method, text);
    }

    private static IEnumerable<Scenes.Scene> AllScenes()
    {
        var scenes = GameEngine.Current.Scenes;
        foreach (var scene in scenes.LoadedScenes)
        {
            yield return scene;
        }

        yield return scenes.KeepAliveScene;
    }

    private static SceneObject? FindActiveByName(SceneObject obj, string name)
    {
        if (!obj.ActiveInHierarchy)
        {
            return null;
        }

        if (obj.Name == name)
        {
            return obj;
        }

        foreach (var child in obj.Transform.Children)
        {
            var found = FindActiveByName(child.SceneObject, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private sealed class BuildScope : IDisposable
    {
        private ComponentRunner? _runner;

        public BuildScope(ComponentRunner runner)
        {
            _runner = runner;
            runner.BuildDepth++;
        }

        public void Dispose()
        {
            if (_runner is null)
            {
                return;
            }

            var runner = _runner;
            _runner = null;
            runner.BuildDepth--;
            if (runner.BuildDepth == 0)
            {
                ObjectLifecycle.EndBuildScope();
            }
        }
    }
}
