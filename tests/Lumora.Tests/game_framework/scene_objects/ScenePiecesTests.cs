/*
 * Checks small scene parts that depend on what else is in the scene: the lookup of accessible
 * objects, the single current shape holder, objects that remove themselves when they have no
 * parent, and the sorting of a stationary item. The first two run on a bare test engine, the last
 * on a full level scene, since it waits for the level to be ready. The empty nested classes only
 * give the lookup distinct types to tell apart.
 */
using System.Numerics;
using Engine;
using Lumora.Tests.game_framework.level;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.scene_objects;

public sealed class ScenePiecesTests
{
    [Theory]
    // type, include inactive, filter "not B", distance (0 = any): the names found, in listing order
    [InlineData("closet", false, false, 0f, "A,C")]
    [InlineData("closet", true, false, 0f, "A,B,C")]
    [InlineData("closet", true, true, 0f, "A,C")]
    [InlineData("closet", true, false, 2f, "A,B")]
    [InlineData("closet", false, false, 2f, "A")]
    [InlineData("scare", true, false, 0f, "S")]
    [InlineData("other", true, false, 0f, "")]
    public void Accessible_objects_are_found_by_type_state_filter_and_distance_in_the_order_they_came(string type, bool includeInactive, bool filtered, float distance, string expected)
    {
        using var t = TestEngine.Create();
        // Lies 5 away in depth but at 0 in the plane, so finding it within distance 2 shows that
        // depth doesn't count.
        Accessible<Closet>("A", new Vector3(0f, 0f, 5f));
        // Exactly 2 from the origin (1.2 and 1.6 give 1.44 + 2.56 = 4), so the distance limit
        // includes its edge. Being disabled, it is found only when inactive ones are asked for.
        Accessible<Closet>("B", new Vector3(1.2f, 1.6f, 0f)).Enabled = false;
        // Nearer than B and C, so a lookup that ignored the type would list it among the closets.
        Accessible<Scare>("S", new Vector3(0.5f, 0f, 0f));
        Accessible<Closet>("C", new Vector3(4f, 0f, 0f));

        Func<LevelAOBase, bool>? filter = filtered ? ao => ao.Name != "B" : null;
        // Only the closet cases pass on the filter, and only those above 0 use the distance
        // overload.
        List<LevelAOBase> found = (type, distance) switch
        {
            ("closet", > 0f) => [.. LevelAOBase.GetAOInDistance<Closet>(Vector2.Zero, distance, includeInactive, filter)],
            ("closet", _) => [.. LevelAOBase.GetAO<Closet>(includeInactive, filter)],
            ("scare", _) => [.. LevelAOBase.GetAO<Scare>(includeInactive)],
            _ => [.. LevelAOBase.GetAO<Other>(includeInactive)],
        };

        Assert.Equal(expected, string.Join(",", found.Select(ao => ao.Name)));
    }

    [Fact]
    public void The_next_scenes_shape_holder_stays_the_holder_when_the_last_scenes_holder_goes_after_it_came()
    {
        using var t = TestEngine.Create();
        var old = new SceneObject("Old Holder").AddComponent<LevelCShapeHolder>();
        var next = new SceneObject("Next Holder").AddComponent<LevelCShapeHolder>();
        Assert.Same(next, LevelCShapeHolder.Instance);

        // The old holder goes after the next one has taken over, so it may clear Instance only if
        // it is still the holder itself.
        Objects.DestroyImmediate(old.SceneObject);
        Assert.Same(next, LevelCShapeHolder.Instance);
        Objects.DestroyImmediate(next.SceneObject);
        Assert.Null(LevelCShapeHolder.Instance);
    }

    [Fact]
    public void Once_the_level_is_ready_a_lone_object_is_gone_one_under_a_parent_stays_and_a_bare_stationary_thing_sorts_at_0()
    {
        using var scene = new LevelTestScene(buildMore: () =>
        {
            new SceneObject("Lone").AddComponent<LevelDestroyOnNoParent>();
            var parent = new SceneObject("Parent");
            new SceneObject("Child", parent.Transform).AddComponent<LevelDestroyOnNoParent>();
            // Has a shape but is given no sorting setup, which is what the order of 0 below is
            // about.
            var bare = new SceneObject("Bare");
            bare.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 1f };
            bare.AddComponent<LevelStationaryItem>();
        });
        scene.Test.Frames(2);

        Assert.Null(Objects.Find("Lone"));
        var child = Objects.Find("Child")!;
        // Taken from its parent only after the level was ready. That it survives shows the parent
        // is checked once and not watched afterwards.
        child.Transform.SetParent(null, keepWorldPose: true);
        scene.Test.Frames(2);
        Assert.NotNull(Objects.Find("Child"));
        var bareItem = Objects.FindFirst<LevelStationaryItem>()!;
        Assert.Equal(0, bareItem.GetSortingOrder());
        Assert.NotNull(bareItem.GetSortingElement());
    }

    /// <summary>
    /// Returns the component so that a caller can disable it. The order of these calls is the order
    /// the lookup is expected to keep.
    /// </summary>
    private static T Accessible<T>(string name, Vector3 position)
        where T : LevelAOBase, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        return obj.AddComponent<T>();
    }

    private sealed class Closet : LevelAOBase
    {
    }

    private sealed class Scare : LevelAOBase
    {
    }

    private sealed class Other : LevelAOBase
    {
    }
}
