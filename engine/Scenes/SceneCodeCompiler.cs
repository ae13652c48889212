using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;

namespace Engine.Scenes;

/// <summary>
/// Compiles the code a scene's list names, ahead of the build: every method of the listed types and of the types
/// nested in them, then, nearest first, the game's methods those call, so that the build's helpers are ready too.
/// Compiling runs none of it (no static constructor either), so a stale or foreign entry costs only its look-up.
/// </summary>
internal static class SceneCodeCompiler
{
    /// <summary>More than a place's build calls; the walk stops there.</summary>
    public const int MAX_METHODS = 30000;

    /// <summary>Compiles what <paramref name="lines"/> name on <paramref name="compilers"/> threads; how many methods were compiled.</summary>
    public static int Compile(IReadOnlyList<string> lines, int compilers)
    {
        var assemblies = new Dictionary<string, Assembly>(StringComparer.Ordinal);
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (!assembly.IsDynamic && assembly.GetName().Name is { } name)
            {
                assemblies.TryAdd(name, assembly);
            }
        }

        var types = new List<Type>();
        var precompiled = new Dictionary<Assembly, bool>();
        foreach (var line in lines)
        {
            // Only assemblies already loaded: a list never makes the game load code. An assembly that came compiled
            // ahead of time (a ReadyToRun image) needs none of this.
            var comma = line.IndexOf(", ", StringComparison.Ordinal);
            if (comma > 0 && assemblies.TryGetValue(line[(comma + 2)..], out var assembly)
                && !(precompiled.TryGetValue(assembly, out var isPrecompiled) ? isPrecompiled : precompiled[assembly] = IsPrecompiled(assembly))
                && assembly.GetType(line[..comma], throwOnError: false) is { } type)
            {
                types.Add(type);
            }
        }

        // The calls are followed inside the listed types' assemblies only: the runtime's own code comes compiled.
        var gameAssemblies = types.Select(t => t.Assembly).ToHashSet();
        var seen = new HashSet<MethodBase>();
        var walk = new Queue<MethodBase>();
        var seenTypes = new HashSet<Type>();
        foreach (var type in types)
        {
            AddMethodsOf(type, seenTypes, seen, walk);
        }

        using var ready = new BlockingCollection<MethodBase>();
        var compiled = 0;
        var threads = Enumerable.Range(0, Math.Max(1, compilers)).Select(_ => Task.Factory.StartNew(
            () =>
            {
                foreach (var method in ready.GetConsumingEnumerable())
                {
                    if (Prepare(method))
                    {
                        Interlocked.Increment(ref compiled);
                    }
                }
            },
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default)).ToArray();
        try
        {
            var callees = new List<MethodBase>();
            while (walk.Count > 0)
            {
                var method = walk.Dequeue();
                ready.Add(method);
                callees.Clear();
                MethodCalls.Collect(method, callees);
                foreach (var callee in callees)
                {
                    if (seen.Count < MAX_METHODS && gameAssemblies.Contains(callee.Module.Assembly) && IsCompilable(callee) && seen.Add(callee))
                    {
                        walk.Enqueue(callee);
                    }
                }
            }
        }
        finally
        {
            ready.CompleteAdding();
            Task.WaitAll(threads);
        }

        return compiled;
    }

    private static void AddMethodsOf(Type type, HashSet<Type> seenTypes, HashSet<MethodBase> seen, Queue<MethodBase> walk)
    {
        if (type.ContainsGenericParameters || !seenTypes.Add(type))
        {
            return;
        }

        const BindingFlags ALL = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var method in type.GetMethods(ALL).Cast<MethodBase>().Concat(type.GetConstructors(ALL)))
        {
            if (seen.Count < MAX_METHODS && IsCompilable(method) && seen.Add(method))
            {
                walk.Enqueue(method);
            }
        }

        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
        {
            AddMethodsOf(nested, seenTypes, seen, walk);
        }
    }

    private static bool IsPrecompiled(Assembly assembly)
    {
        try
        {
            if (string.IsNullOrEmpty(assembly.Location))
            {
                return false;
            }

            using var file = File.OpenRead(assembly.Location);
            using var reader = new PEReader(file);
            return reader.PEHeaders.CorHeader is { ManagedNativeHeaderDirectory.Size: > 0 };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or BadImageFormatException)
        {
            return false;
        }
    }

    private static bool IsCompilable(MethodBase method) =>
        !method.IsAbstract && !method.ContainsGenericParameters && !(method.IsConstructor && method.IsStatic)
        && method.DeclaringType is { ContainsGenericParameters: false }
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0
        && (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0;

    private static bool Prepare(MethodBase method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or InvalidOperationException or BadImageFormatException or TypeLoadException
            or MissingMemberException or FileNotFoundException or FileLoadException)
        {
            // The build compiles it itself, as it would without the list.
            return false;
        }
    }
}
