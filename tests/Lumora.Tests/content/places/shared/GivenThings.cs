using System.Collections;
using System.Numerics;
using System.Reflection;
using Engine;
using Engine.Rendering;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.content.places.shared;

/// <summary>
/// The things a loaded place can hand out during play: the templates its spawners, jars, trays and machines name in
/// their fields (also inside their tables and recipes), each made once as a spawner makes it, with what that thing names
/// in turn.
/// </summary>
internal static class GivenThings
{
    // Deep enough for a machine's table of recipes, each naming its outcome.
    private const int MAX_DEPTH = 4;
    private const BindingFlags DECLARED = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Assembly s_game = typeof(LevelItem).Assembly;

    /// <summary>
    /// Makes one of each template the place names, in name order, and yields its name with the things a child can carry
    /// that appeared with it; each is taken away again before the next is made.
    /// </summary>
    public static IEnumerable<(string Template, List<LevelItem> Things)> MakeEach(TestEngine t)
    {
        var templates = new SortedDictionary<string, IObjectTemplate>(StringComparer.Ordinal);
        foreach (var component in Objects.FindAll<Component>(includeInactive: true))
        {
            Collect(component, templates);
        }

        var made = new HashSet<string>(StringComparer.Ordinal);
        while (templates.Keys.FirstOrDefault(name => !made.Contains(name)) is { } name)
        {
            made.Add(name);
            var before = AllObjects().ToHashSet();
            var at = Camera.Main?.Transform.Position ?? Vector3.Zero;
            var root = PDUtils.Spawn(templates[name], new Vector2(at.X, at.Y), null, null, true)?.SceneObject;
            t.Frames(2);
            var fresh = AllObjects().Where(o => !before.Contains(o)).ToList();
            foreach (var component in fresh.SelectMany(o => o.GetComponents<Component>()))
            {
                Collect(component, templates);
            }

            yield return (name, fresh.Select(o => o.GetComponent<LevelItem>()).OfType<LevelItem>().Where(PlaceChecks.IsMovable).ToList());
            foreach (var obj in fresh.Where(o => o.Transform.Parent is null || !fresh.Contains(o.Transform.Parent.SceneObject)))
            {
                Objects.DestroyImmediate(obj);
            }

            if (root is not null && root.IsAlive())
            {
                Objects.DestroyImmediate(root);
            }
        }
    }

    private static IEnumerable<SceneObject> AllObjects()
    {
        var scenes = GameEngine.Current.Scenes;
        var pending = new Stack<Transform>(scenes.LoadedScenes.Append(scenes.KeepAliveScene).SelectMany(s => s.Roots).Select(r => r.Transform));
        while (pending.TryPop(out var transform))
        {
            yield return transform.SceneObject;
            foreach (var child in transform.Children)
            {
                pending.Push(child);
            }
        }
    }

    private static void Collect(Component component, IDictionary<string, IObjectTemplate> templates)
    {
        if (component.GetType().Assembly != s_game)
        {
            return;
        }

        Walk(component, 0, templates, new HashSet<object>(ReferenceEqualityComparer.Instance));
    }

    private static void Walk(object? value, int depth, IDictionary<string, IObjectTemplate> templates, HashSet<object> seen)
    {
        switch (value)
        {
            case null or string or Delegate:
                return;
            case IObjectTemplate template:
                templates.TryAdd(template.Name, template);
                return;
            case PDPrefabReference reference:
                if (reference.IsValid() && PDUtils.GetPrefab(reference.prefabGuid, logError: false) is { } referenced)
                {
                    templates.TryAdd(referenced.Name, referenced);
                }

                return;
        }

        if (depth > MAX_DEPTH || !seen.Add(value) || (depth > 0 && value is EngineObject))
        {
            return;
        }

        if (value is IEnumerable items)
        {
            if (value.GetType().IsArray || value.GetType().Assembly != s_game)
            {
                foreach (var item in items)
                {
                    Walk(item, depth + 1, templates, seen);
                }
            }

            return;
        }

        for (var type = value.GetType(); type is not null && type.Assembly == s_game; type = type.BaseType)
        {
            foreach (var field in type.GetFields(DECLARED))
            {
                if (!field.FieldType.IsPrimitive && !field.FieldType.IsEnum)
                {
                    Walk(field.GetValue(value), depth + 1, templates, seen);
                }
            }
        }
    }
}
