using System.Reflection;
using System.Runtime.CompilerServices;
using Engine;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Tests.content;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Multiplayer;

namespace Lumora.Tests;

/// <summary>A run's objects let go of the game's and the engine's static events, so a disposed run is not kept alive by them.</summary>
public sealed class EngineStaticEventsTests
{
    private const BindingFlags STATIC_DECLARED = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void After_a_run_with_the_people_their_menu_shared_play_and_the_map_no_static_event_or_hook_holds_anything_of_it()
    {
        var before = StaticHandlers().Select(h => h.Handler).ToHashSet();

        PlayARun();

        var left = StaticHandlers().Where(h => !before.Contains(h.Handler) && HoldsRunState(h.Handler.Target))
            .Select(h => $"{h.Event} -> {h.Handler.Method.DeclaringType?.Name}.{h.Handler.Method.Name}").Distinct().ToList();
        Assert.True(left.Count == 0, "still held after the run: " + string.Join("; ", left));
    }

    // The lists and tables the components put themselves in stay static: each component takes itself out when it goes.
    [Fact]
    public void After_the_same_run_no_static_list_or_table_still_holds_one_of_its_objects()
    {
        PlayARun();

        var left = StaticCollections().Where(c => c.Objects.Any()).Select(c => $"{c.Field} ({c.Objects.First()})").ToList();
        Assert.True(left.Count == 0, "still listed after the run: " + string.Join("; ", left));
    }

    private static void PlayARun()
    {
        var game = StartupDriver.LaunchToHome();
        try
        {
            game.EnterFromMap(ModernHouseScene.NAME);

            // A shared session in the room: what is done now is sent to the other player.
            MPManager.SetMultiplayerGameForTests(true);
            MPManager.SetPlayers([MPHost.HOST_UID, 2]);

            // An apple in a person's hand opens the animation menu.
            var tomo = Objects.Find("Tomo")!.GetComponent<LevelCharacter>()!;
            var apple = Objects.Find("Berry Apple")!.GetComponent<LevelItem>()!;
            DropOnHand(game.T, apple, tomo, AvatarHandType.RightHand);
            Assert.True(LevelContextualAnimationMenu.Instance?.IsOpen);
        }
        finally
        {
            game.T.Dispose();
        }
    }

    // Every static collection of the engine and the game, with the scene objects and components found in it (a table's
    // keys and values, and the collections nested one level in them).
    private static IEnumerable<(string Field, IEnumerable<EngineObject> Objects)> StaticCollections()
    {
        foreach (var assembly in new[] { typeof(GameEngine).Assembly, typeof(LevelItem).Assembly })
        {
            foreach (var type in assembly.GetTypes().Where(t => !t.ContainsGenericParameters))
            {
                foreach (var field in type.GetFields(STATIC_DECLARED).Where(f => !f.IsLiteral && typeof(System.Collections.IEnumerable).IsAssignableFrom(f.FieldType) && f.FieldType != typeof(string)))
                {
                    if (field.GetValue(null) is System.Collections.IEnumerable collection)
                    {
                        yield return ($"{type.Name}.{field.Name.Replace("k__BackingField", string.Empty, StringComparison.Ordinal).Trim('<', '>')}", RunObjectsIn(collection, 2).ToList());
                    }
                }
            }
        }
    }

    private static IEnumerable<EngineObject> RunObjectsIn(object? value, int depth) => value switch
    {
        Component or SceneObject => [(EngineObject)value],
        string or null => [],
        System.Collections.IEnumerable items when depth > 0 => items.Cast<object?>().SelectMany(item => RunObjectsIn(item, depth - 1)),
        _ when value.GetType() is { IsGenericType: true } pairType && pairType.GetGenericTypeDefinition() == typeof(KeyValuePair<,>) =>
            RunObjectsIn(pairType.GetProperty("Key")!.GetValue(value), depth).Concat(RunObjectsIn(pairType.GetProperty("Value")!.GetValue(value), depth)),
        _ => [],
    };

    // Every handler in a static field of the engine and the game: the field-like events, the delegates kept in fields
    // and properties (hooks, seams), and the ordered events' lists. An event with accessors of its own keeps its
    // handlers in the run's state already.
    private static IEnumerable<(string Event, Delegate Handler)> StaticHandlers()
    {
        foreach (var assembly in new[] { typeof(GameEngine).Assembly, typeof(LevelItem).Assembly })
        {
            foreach (var type in assembly.GetTypes().Where(t => !t.ContainsGenericParameters))
            {
                foreach (var field in type.GetFields(STATIC_DECLARED).Where(f => !f.IsLiteral))
                {
                    var name = $"{type.Name}.{field.Name.Replace("k__BackingField", string.Empty, StringComparison.Ordinal).Trim('<', '>')}";
                    foreach (var handler in HandlersIn(field))
                    {
                        yield return (name, handler);
                    }
                }
            }
        }
    }

    private static IEnumerable<Delegate> HandlersIn(FieldInfo field)
    {
        if (typeof(Delegate).IsAssignableFrom(field.FieldType))
        {
            return (field.GetValue(null) as Delegate)?.GetInvocationList() ?? [];
        }

        if (field.FieldType.IsGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(SafeAction<>)
            && field.GetValue(null) is { } safeAction
            && field.FieldType.GetProperty(nameof(SafeAction<Action>.Items))!.GetValue(safeAction) is System.Collections.IEnumerable items)
        {
            return items.OfType<Delegate>().SelectMany(d => d.GetInvocationList());
        }

        return [];
    }

    // A static method holds nothing; a lambda that captures nothing is held by its class's one shared cache.
    private static bool HoldsRunState(object? target) =>
        target is not null && !(target.GetType().IsDefined(typeof(CompilerGeneratedAttribute)) && target.GetType().Name == "<>c");
}
