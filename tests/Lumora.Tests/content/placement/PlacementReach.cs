using System.Reflection;
using System.Text.RegularExpressions;
using Engine;
using Lumora.Content;

namespace Lumora.Tests.content.placement;

/// <summary>
/// What the game's scenes reach: every scene of the build list built headless, every template the game registers made,
/// and from each component reached the components its code adds at run time and the tables it reads name
/// (<c>AddComponent&lt;T&gt;</c> or another adder of its type argument, and <c>typeof(T)</c> in its source, followed through the plain classes it uses).
/// </summary>
internal sealed partial class PlacementReach
{
    // The folders whose components a child must be able to meet.
    internal static readonly string[] CheckedFolders =
    [
        "lumora/locations/",
        "lumora/contextual_animations/",
        "lumora/game_framework/contextual_animation/",
        "lumora/game_framework/behaviours/",
        "lumora/game_framework/scene_objects/",
        "lumora/game_framework/toys/",
        "lumora/game_framework/level/items/",
        "lumora/game_framework/level/areas/",
        "lumora/game_framework/world/build_mode/",
        "lumora/game_framework/world/street/",
    ];

    private readonly Dictionary<string, List<string>> _filesByClassName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Type> _componentsByName = new(StringComparer.Ordinal);
    private readonly HashSet<Type> _reached = [];
    private readonly HashSet<string> _reachedNames = new(StringComparer.Ordinal);

    private PlacementReach(string repositoryRoot)
    {
        RepositoryRoot = repositoryRoot;
        foreach (var file in Directory.EnumerateFiles(Path.Combine(repositoryRoot, "lumora"), "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(repositoryRoot, file).Replace('\\', '/');
            foreach (Match declaration in DeclarationPattern().Matches(File.ReadAllText(file)))
            {
                var name = declaration.Groups[1].Value;
                if (!_filesByClassName.TryGetValue(name, out var files))
                {
                    _filesByClassName[name] = files = [];
                }

                if (!files.Contains(relative))
                {
                    files.Add(relative);
                }
            }
        }

        foreach (var type in typeof(GameScenes).Assembly.GetTypes())
        {
            if (typeof(Component).IsAssignableFrom(type) && !type.IsGenericTypeDefinition)
            {
                _componentsByName.TryAdd(type.Name, type);
            }
        }
    }

    internal string RepositoryRoot { get; }

    /// <summary>The concrete components declared in the checked folders, by name, each with the file it is declared in.</summary>
    internal SortedDictionary<string, string> Checked { get; } = new(StringComparer.Ordinal);

    internal IReadOnlySet<Type> Reached => _reached;

    /// <summary>Builds every scene and template of the game in <paramref name="t"/>, leaving out the components <paramref name="takenOut"/> names.</summary>
    internal static PlacementReach Collect(TestEngine t, IReadOnlySet<Type>? takenOut = null)
    {
        var reach = new PlacementReach(FindRepositoryRoot());
        reach.ListChecked();
        takenOut ??= new HashSet<Type>();

        GameScenes.RegisterAll(t.Engine.Scenes);
        foreach (var scene in t.Engine.Scenes.BuildList.Select(d => d.Name).ToList())
        {
            t.Engine.Scenes.LoadImmediate(scene);
            t.Frames(2);
            foreach (var loaded in t.Engine.Scenes.LoadedScenes.Append(t.Engine.Scenes.KeepAliveScene))
            {
                foreach (var root in loaded.Roots)
                {
                    reach.AddComponentsBelow(root, takenOut);
                }
            }
        }

        // What spawners, machines, doors and gifts make: the templates the game registers.
        var holder = new SceneObject("Placement Templates");
        foreach (var template in Engine.Resources.Resources.LoadAll<IObjectTemplate>(string.Empty))
        {
            if (template.Instantiate(holder.Transform) is { } made)
            {
                reach.AddComponentsBelow(made, takenOut);
            }
        }

        Objects.DestroyImmediate(holder);
        reach.FollowCode(takenOut);
        reach._reachedNames.UnionWith(reach._reached.Select(r => r.Name));

        // A kind's code runs in every thing made of a kind built on it, so a placed kind is met in its base kinds too.
        foreach (var type in reach._reached)
        {
            for (var b = type.BaseType; b is not null && b != typeof(Component); b = b.BaseType)
            {
                reach._reachedNames.Add(b.Name);
            }
        }

        return reach;
    }

    /// <summary>The checked components nothing reaches that the list does not excuse, each named with its file.</summary>
    internal List<string> Unreached(IReadOnlyDictionary<string, string> excused) =>
        [.. Checked.Where(c => !IsReached(c.Key) && !excused.ContainsKey(c.Key)).Select(c => $"{c.Key} ({c.Value})")];

    /// <summary>The excused names that are reached after all or name no checked component: the list is to lose them.</summary>
    internal List<string> NeedlesslyExcused(IReadOnlyDictionary<string, string> excused) =>
        [.. excused.Keys.Where(name => !Checked.ContainsKey(name) || IsReached(name)).Order(StringComparer.Ordinal)];

    internal bool IsReached(string componentName) => _reachedNames.Contains(componentName);

    private static string FindRepositoryRoot()
    {
        var directory = new DirectoryInfo(AppContext.BaseDirectory);
        while (directory is not null && !File.Exists(Path.Combine(directory.FullName, "Lumora.sln")))
        {
            directory = directory.Parent;
        }

        return directory?.FullName ?? throw new InvalidOperationException("No Lumora.sln above the test's folder");
    }

    private void ListChecked()
    {
        foreach (var (name, type) in _componentsByName)
        {
            if (type.IsAbstract || !_filesByClassName.TryGetValue(name, out var files))
            {
                continue;
            }

            var inFolders = files.Where(f => CheckedFolders.Any(folder => f.StartsWith(folder, StringComparison.Ordinal))).ToList();
            var file = inFolders.FirstOrDefault(f => f.EndsWith("/" + name + ".cs", StringComparison.Ordinal)) ?? inFolders.FirstOrDefault();
            if (file is not null)
            {
                Checked[name] = file;
            }
        }
    }

    private void AddComponentsBelow(SceneObject root, IReadOnlySet<Type> takenOut)
    {
        foreach (var component in root.Components)
        {
            if (!takenOut.Contains(component.GetType()))
            {
                _reached.Add(component.GetType());
            }
        }

        foreach (var child in root.Transform.Children)
        {
            AddComponentsBelow(child.SceneObject, takenOut);
        }
    }

    // A component's code adds others when it runs and reads tables that name handler classes; both are followed
    // through the plain classes (tables, helpers) it uses, never through another component's code unless that one is reached.
    private void FollowCode(IReadOnlySet<Type> takenOut)
    {
        var readFiles = new HashSet<string>(StringComparer.Ordinal);
        var pending = new Queue<string>();
        void Read(string className)
        {
            if (_filesByClassName.TryGetValue(className, out var files))
            {
                foreach (var file in files.Where(readFiles.Add))
                {
                    pending.Enqueue(file);
                }
            }
        }

        foreach (var type in _reached.ToList())
        {
            for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            {
                Read(t.Name);
            }
        }

        while (pending.TryDequeue(out var file))
        {
            var text = File.ReadAllText(Path.Combine(RepositoryRoot, file));
            foreach (Match use in ComponentUsePattern().Matches(text))
            {
                var name = use.Groups[1].Success ? use.Groups[1].Value : use.Groups[2].Value;
                if (_componentsByName.TryGetValue(name, out var component) && !takenOut.Contains(component) && _reached.Add(component))
                {
                    for (var t = component; t is not null && t != typeof(Component); t = t.BaseType)
                    {
                        Read(t.Name);
                    }
                }
            }

            foreach (Match word in WordPattern().Matches(text))
            {
                if (!_componentsByName.ContainsKey(word.Value))
                {
                    Read(word.Value);
                }
            }
        }
    }

    [GeneratedRegex(@"\b(?:class|record|struct)\s+([A-Z]\w*)")]
    private static partial Regex DeclarationPattern();

    // AddComponent<T> (GetOrAddComponent<T> too), the helpers that add a component of their type argument
    // (AddStartAreaHandler<T>), and the catalogue's card maker, which makes its cards of its type argument (ItemButton<T>).
    [GeneratedRegex(@"(?:Add\w*|ItemButton)<([A-Z]\w*)>|typeof\(([A-Z]\w*)\)")]
    private static partial Regex ComponentUsePattern();

    [GeneratedRegex(@"\b[A-Z]\w+\b")]
    private static partial Regex WordPattern();
}
