using System.Collections.Concurrent;
using System.Reflection;
using Engine.Imaging;
using Engine.Storage;

namespace Engine.Scenes;

/// <summary>
/// A scene's code compiled ahead of its build: each build records in its <see cref="SceneCodeList"/> the builder's
/// folder of code and the components it made, and the first change to that scene in a run compiles their methods on
/// a worker while the loading cover fades in, so the build's main thread finds them ready instead of waiting for the
/// compiler at each first call. A scene this device never built is compiled from the list shipped with the game.
/// Compiling runs no code of the game, so a stale or foreign entry costs only its look-up.
/// </summary>
public static class SceneCodeWarmUp
{
    // Threads compiling at once: the build's main thread and the art's workers need cores too.
    private static readonly int COMPILERS = Math.Clamp(Environment.ProcessorCount / 4, 1, 3);

    private static readonly RunLocal<PendingWrites> s_writes = new(() => new PendingWrites());

    // Compiled code belongs to the process, not to a run: a scene compiled once stays compiled for every later engine.
    private static readonly ConcurrentDictionary<string, bool> s_compiledInProcess = new(StringComparer.Ordinal);

    /// <summary>
    /// Starts compiling what <paramref name="sceneName"/>'s last build ran, once a process; the task gives how many
    /// methods it compiled (0 without a list, or when the scene's code was compiled ahead before).
    /// </summary>
    public static Task<int> Start(string sceneName)
    {
        if (!GameEngine.HasCurrent)
        {
            return Task.FromResult(0);
        }

        if (SceneCodeList.PathFor(SceneArtList.DeviceFolder(), sceneName) is not { } devicePath)
        {
            Log.Error($"SceneCodeWarmUp: scene[{sceneName}] is not a plain scene name; its code is compiled as it is built");
            return Task.FromResult(0);
        }

        if (!s_compiledInProcess.TryAdd(sceneName, true))
        {
            return Task.FromResult(0);
        }

        var shippedPath = SceneCodeList.PathFor(SceneArtList.ShippedFolder(), sceneName)!;
        return Task.Factory.StartNew(
            () => CompileLogged(sceneName, File.Exists(devicePath) ? devicePath : shippedPath, COMPILERS, new HashSet<MethodBase>()),
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default);
    }

    /// <summary>
    /// Compiles the code of <paramref name="sceneNames"/>, nearest first, one scene after another on a worker of low
    /// priority, while the main thread has time to spare (the company's splash, the map at rest): a child's first
    /// visit then finds its place's code as ready as on its second. A scene already compiled, or entered before its
    /// turn, is passed over; the task gives how many methods were compiled.
    /// </summary>
    public static Task<int> StartAhead(IReadOnlyList<string> sceneNames)
    {
        if (!GameEngine.HasCurrent || sceneNames.Count == 0)
        {
            return Task.FromResult(0);
        }

        var device = SceneArtList.DeviceFolder();
        var shipped = SceneArtList.ShippedFolder();
        var names = sceneNames.ToArray();
        return HeadStartWorker.Start("Scene code ahead", () => CompileAhead(names, device, shipped),
            "SceneCodeWarmUp: compiling ahead stopped", "the places are compiled as they are built");
    }

    private static int CompileAhead(string[] sceneNames, string deviceFolder, string shippedFolder)
    {
        // The scenes share most of their code: a method compiled for one is not looked at again for the next.
        var seen = new HashSet<MethodBase>();
        var compiled = 0;
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        foreach (var sceneName in sceneNames)
        {
            if (SceneCodeList.PathFor(deviceFolder, sceneName) is not { } devicePath)
            {
                Log.Error($"SceneCodeWarmUp: scene[{sceneName}] is not a plain scene name; it is not compiled ahead");
                continue;
            }

            if (s_compiledInProcess.TryAdd(sceneName, true))
            {
                var listPath = File.Exists(devicePath) ? devicePath : SceneCodeList.PathFor(shippedFolder, sceneName)!;
                compiled += CompileLogged(sceneName, listPath, 1, seen);
            }
        }

        Log.Info($"SceneCodeWarmUp: {compiled} methods of {sceneNames.Length} scenes compiled ahead in {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:F0} ms");
        return compiled;
    }

    // A fault of the compiling ahead costs only its head start: the build compiles the rest as it goes.
    private static int CompileLogged(string sceneName, string listPath, int compilers, HashSet<MethodBase> seen)
    {
        try
        {
            return SceneCodeCompiler.Compile(SceneCodeList.Read(listPath), compilers, seen);
        }
        catch (Exception ex)
        {
            Log.Error($"SceneCodeWarmUp: compiling scene[{sceneName}]'s code ahead stopped ({ex.GetType().Name}: {ex.Message}); it is compiled as it is built");
            return 0;
        }
    }

    /// <summary>
    /// Records the code <paramref name="scene"/>'s build ran when the scope ends: the types beside
    /// <paramref name="builder"/>'s own in its namespace, then the components the scene holds; the scene's list is
    /// written anew, off the main thread, when it changed.
    /// </summary>
    public static IDisposable RecordBuild(string sceneName, Scene scene, Delegate builder)
    {
        if (!GameEngine.HasCurrent || SceneCodeList.PathFor(SceneArtList.DeviceFolder(), sceneName) is not { } path)
        {
            return NoRecording.INSTANCE;
        }

        return new Recording(scene, builder, path, s_writes.Value);
    }

    /// <summary>Waits for the lists still being written (the engine's end, before its data folder may go).</summary>
    internal static void WaitForWrites() => s_writes.ValueIfMade?.WaitAll();

    // The builder's namespace (its place's folder), its own type first, then the scene's components and their bases.
    private static List<string> TypesOf(Type? builderType, IReadOnlyCollection<Type> components)
    {
        var lines = new List<string>();
        var listed = new HashSet<string>(StringComparer.Ordinal);
        void Add(Type type)
        {
            if (lines.Count < SceneCodeList.MAX_TYPES && SceneCodeList.LineFor(type) is { } line && listed.Add(line))
            {
                lines.Add(line);
            }
        }

        if (builderType is not null)
        {
            Add(builderType);
            Type[] types;
            try
            {
                types = builderType.Assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException ex)
            {
                types = ex.Types.OfType<Type>().ToArray();
            }

            foreach (var type in types.Where(t => !t.IsNested && t.Namespace == builderType.Namespace).OrderBy(t => t.FullName, StringComparer.Ordinal))
            {
                Add(type);
            }
        }

        foreach (var component in components)
        {
            for (var type = component; type is not null && type != typeof(Component) && type.Assembly != typeof(object).Assembly; type = type.BaseType)
            {
                Add(type);
            }
        }

        return lines;
    }

    private sealed class Recording(Scene scene, Delegate builder, string path, PendingWrites writes) : IDisposable
    {
        private bool _ended;

        public void Dispose()
        {
            if (_ended)
            {
                return;
            }

            _ended = true;

            // The components' types on the main thread (the scene is its); the rest on a worker.
            var components = new List<Type>();
            var seen = new HashSet<Type>();
            var stack = new Stack<Transform>();
            foreach (var root in scene.Roots)
            {
                stack.Push(root.Transform);
            }

            while (stack.Count > 0)
            {
                var transform = stack.Pop();
                foreach (var component in transform.SceneObject.Components)
                {
                    if (seen.Add(component.GetType()))
                    {
                        components.Add(component.GetType());
                    }
                }

                for (var i = transform.ChildCount - 1; i >= 0; i--)
                {
                    stack.Push(transform.GetChild(i));
                }
            }

            var builderType = builder.Method.DeclaringType;
            while (builderType?.DeclaringType is { } outer)
            {
                builderType = outer;
            }

            writes.Track(Task.Run(() =>
            {
                var lines = TypesOf(builderType, components);
                if (!SceneCodeList.Read(path).SequenceEqual(lines, StringComparer.Ordinal))
                {
                    SceneCodeList.Write(path, lines);
                }
            }));
        }
    }

    private sealed class NoRecording : IDisposable
    {
        public static readonly NoRecording INSTANCE = new();

        public void Dispose()
        {
        }
    }
}
