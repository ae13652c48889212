using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine.Scenes;

/// <summary>
/// Compiles the code a scene's list names, ahead of the build: every method of the listed types and of the types
/// nested in them, then, nearest first, the game's methods those call, so that the build's helpers are ready too.
/// Compiling runs none of it (no static constructor either), so a stale or foreign entry costs only its look-up.
/// </summary>
internal static class SceneCodeCompiler
{
    /// <summary>More than a place's build calls; the walk of one scene stops there.</summary>
    public const int MAX_METHODS = 60000;

    /// <summary>How many calls deep the generic code of other assemblies is followed from the game's.</summary>
    public const int MAX_FOREIGN_DEPTH = 3;

    /// <summary>Compiles what <paramref name="lines"/> name on <paramref name="compilers"/> threads; how many methods were compiled.</summary>
    public static int Compile(IReadOnlyList<string> lines, int compilers) => Compile(lines, compilers, new HashSet<MethodBase>());

    /// <summary>
    /// As <see cref="Compile(IReadOnlyList{string}, int)"/>, passing over the methods <paramref name="seen"/> holds and
    /// adding those it reaches: scenes compiled one after another share most of their code.
    /// </summary>
    public static int Compile(IReadOnlyList<string> lines, int compilers, HashSet<MethodBase> seen)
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
        foreach (var line in lines)
        {
            // Only assemblies already loaded: a list never makes the game load code. An assembly that came compiled
            // ahead of time (a ReadyToRun image) is prepared too: its methods' first calls then find their types
            // loaded and their code bound, and the generic code it uses from other assemblies is compiled.
            var comma = line.IndexOf(", ", StringComparison.Ordinal);
            if (comma > 0 && assemblies.TryGetValue(line[(comma + 2)..], out var assembly)
                && assembly.GetType(line[..comma], throwOnError: false) is { } type)
            {
                types.Add(type);
            }
        }

        // What the engine looks up by reflection at a component's first creation, cached for the process.
        foreach (var type in types)
        {
            LearnComponent(type);
        }

        // The calls are followed inside the listed types' assemblies; of the others' code (which comes compiled) only the
        // generic code made for the game's types, a few calls deep, and the whole of a generic type the game makes (an
        // iterator's steps are called through its interface).
        var gameAssemblies = types.Select(t => t.Assembly).ToHashSet();
        var walk = new Queue<(MethodBase Method, int Depth)>();
        var limit = seen.Count + MAX_METHODS;
        var seenTypes = new HashSet<Type>();
        foreach (var type in types)
        {
            AddMethodsOf(type, 0, seenTypes, seen, walk, limit);
        }

        // A static constructor runs at its type's first use, so it is never compiled ahead; what it calls (the generic
        // code of a static table of the game's values) is.
        bool IsFollowedOnly(MethodBase method) => method.IsConstructor && method.IsStatic;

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
        var values = new HashSet<Type>();
        try
        {
            var callees = new List<MethodBase>();
            while (walk.Count > 0)
            {
                var (method, depth) = walk.Dequeue();
                if (!IsFollowedOnly(method))
                {
                    ready.Add(method);
                }

                callees.Clear();
                MethodCalls.Collect(method, callees);
                foreach (var callee in callees)
                {
                    if (seen.Count >= limit || !IsCompilable(callee))
                    {
                        continue;
                    }

                    if (gameAssemblies.Contains(callee.Module.Assembly))
                    {
                        if (seen.Add(callee))
                        {
                            walk.Enqueue((callee, 0));

                            // A generic type of the game's own made for a value (the compiler's read-only list behind a
                            // collection expression) is used through its interfaces, which no call names.
                            if (callee.IsConstructor && callee.DeclaringType is { IsConstructedGenericType: true } made)
                            {
                                AddMethodsOf(made, 0, seenTypes, seen, walk, limit);
                            }
                        }
                    }
                    else if (depth < MAX_FOREIGN_DEPTH && IsGenericInstance(callee) && seen.Add(callee))
                    {
                        walk.Enqueue((callee, depth + 1));
                        NoteValues(callee, values);
                        if (callee.IsConstructor)
                        {
                            AddMethodsOf(callee.DeclaringType!, depth + 1, seenTypes, seen, walk, limit);
                        }
                    }
                }
            }

            // The comparers the collections of the game's values make by reflection at their first use (an enum-keyed
            // dictionary's): no call leads to them, so the first lookup would compile them on the main thread.
            foreach (var value in values)
            {
                foreach (var method in ComparerMethodsOf(value))
                {
                    if (seen.Count < limit && seen.Add(method))
                    {
                        ready.Add(method);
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

    private static void AddMethodsOf(Type type, int depth, HashSet<Type> seenTypes, HashSet<MethodBase> seen, Queue<(MethodBase, int)> walk, int limit)
    {
        if (type.ContainsGenericParameters || !seenTypes.Add(type))
        {
            return;
        }

        const BindingFlags ALL = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var method in type.GetMethods(ALL).Cast<MethodBase>().Concat(type.GetConstructors(ALL)))
        {
            if (seen.Count < limit && IsCompilable(method) && seen.Add(method))
            {
                walk.Enqueue((method, depth));
            }
        }

        if (type.TypeInitializer is { } initializer && seen.Count < limit && seen.Add(initializer))
        {
            walk.Enqueue((initializer, depth));
        }

        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
        {
            AddMethodsOf(nested, depth, seenTypes, seen, walk, limit);
        }
    }

    // The value types a generic instance of other code is made for (a dictionary keyed by a game's enum).
    private static void NoteValues(MethodBase method, HashSet<Type> values)
    {
        foreach (var argument in method.DeclaringType!.GetGenericArguments().Concat(method.IsGenericMethod ? method.GetGenericArguments() : []))
        {
            if (argument.IsValueType && !argument.IsPrimitive && !argument.ContainsGenericParameters && !argument.IsByRefLike)
            {
                values.Add(argument);
            }
        }
    }

    // The default equality comparer of a value and its own methods, and the default order of an enum (a sorted
    // dictionary's keys). Making a comparer runs only the runtime's code (it picks the comparer's kind by
    // reflection), none of the value's.
    private static IEnumerable<MethodBase> ComparerMethodsOf(Type value)
    {
        var methods = DefaultComparerMethods(typeof(EqualityComparer<>), value, [nameof(Equals), nameof(GetHashCode)]);
        return value.IsEnum ? methods.Concat(DefaultComparerMethods(typeof(Comparer<>), value, [nameof(Comparer<int>.Compare)])) : methods;
    }

    private static IEnumerable<MethodBase> DefaultComparerMethods(Type comparerDefinition, Type value, string[] names)
    {
        Type comparerType;
        try
        {
            var comparer = comparerDefinition.MakeGenericType(value).GetProperty(nameof(EqualityComparer<int>.Default))?.GetValue(null);
            if (comparer is null)
            {
                return [];
            }

            comparerType = comparer.GetType();
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or InvalidOperationException or TargetInvocationException
            or TypeLoadException or MemberAccessException)
        {
            return [];
        }

        const BindingFlags OWN = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        return comparerType.GetMethods(OWN).Where(m => names.Contains(m.Name) && IsCompilable(m)).Cast<MethodBase>().ToList();
    }

    private static void LearnComponent(Type type)
    {
        if (type.IsAbstract || type.ContainsGenericParameters || !type.IsSubclassOf(typeof(Component)))
        {
            return;
        }

        try
        {
            ComponentTypeInfo.Of(type);
        }
        catch (Exception ex) when (ex is TypeLoadException or FileNotFoundException or FileLoadException or BadImageFormatException or AmbiguousMatchException)
        {
            // The first creation looks it up itself, as it would without the list.
        }
    }

    // Generic code of another assembly made for the game's types (a list of a game's struct, a query over its
    // objects): no image holds the instantiation, so its first call would compile it on the main thread.
    private static bool IsGenericInstance(MethodBase method) => method.IsGenericMethod || method.DeclaringType is { IsConstructedGenericType: true };

    private static bool IsCompilable(MethodBase method) =>
        !method.IsAbstract && !method.ContainsGenericParameters && !(method.IsConstructor && method.IsStatic)
        && method.DeclaringType is { ContainsGenericParameters: false }
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0
        && (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0;

    private static bool Prepare(MethodBase method)
    {
        try
        {
            if (!IsGenericInstance(method))
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
                return true;
            }

            // An instantiation is prepared through its definition and its type arguments, the declaring type's first.
            if (method.Module.ResolveMethod(method.MetadataToken) is not { } definition)
            {
                return false;
            }

            var arguments = method.DeclaringType!.GetGenericArguments().Concat(method.IsGenericMethod ? method.GetGenericArguments() : []);
            RuntimeHelpers.PrepareMethod(definition.MethodHandle, arguments.Select(a => a.TypeHandle).ToArray());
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
