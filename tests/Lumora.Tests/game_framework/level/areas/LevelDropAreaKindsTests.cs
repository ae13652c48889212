/*
 * Tests how the different kinds of drop area accept items, where each lets an item rest, and how
 * contents are sorted. The generic Area helper builds the wanted type under a furniture owner, and
 * each test finds it again by name. Acceptance is shown by a real drag and release, where a
 * refused item must end up on the floor. Resting places and sorting are asked for directly,
 * without physics.
 */
using System.Numerics;
using Engine;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.level.areas;

public sealed class LevelDropAreaKindsTests
{
    /// <summary>
    /// Centre of an area unless a test passes its own position; it hangs above the floor, so a
    /// refused item has somewhere to fall.
    /// </summary>
    private static readonly Vector2 s_spot = new(-4f, 0f);

    [Fact]
    public void A_single_item_stand_takes_one_thing_and_a_second_one_falls_to_the_floor()
    {
        using var scene = new LevelTestScene([("A", new Vector2(-8f, LevelTestScene.FLOOR_TOP)), ("B", new Vector2(-7f, LevelTestScene.FLOOR_TOP))],
            () => Area<LevelSingleItemDropArea>("Stand", new Vector2(2f, 0.2f)));
        var stand = Objects.Find("Stand")!.GetComponent<LevelSingleItemDropArea>()!;

        scene.DragItemTo(scene.Item("A"), s_spot);
        scene.Release(60);
        Assert.Same(stand, scene.Item("A").CurrentDropArea);
        Assert.Equal(s_spot.X, scene.Item("A").Transform.Position.X, 3);
        Assert.Same(scene.Item("A"), stand.GetSingleLevelItem());
        Assert.False(stand.IsAvailableForItems());

        // The stand spans x -5 to -3 and B is released at -3.5, still over it, so it falls because
        // the stand is taken and not because it missed.
        scene.DragItemTo(scene.Item("B"), s_spot + new Vector2(0.5f, 0f));
        scene.Release(120);
        Assert.Same(scene.Floor, scene.Item("B").CurrentDropArea);
    }

    [Fact]
    public void A_stage_for_people_refuses_a_thing_which_falls_instead()
    {
        using var scene = new LevelTestScene([("A", new Vector2(-8f, LevelTestScene.FLOOR_TOP))], () => Area<LevelCharactersOnlyDropArea>("Stage", new Vector2(2f, 0.2f)));
        var stage = Objects.Find("Stage")!.GetComponent<LevelCharactersOnlyDropArea>()!;
        Assert.True(stage.CanConsumeCharacters());
        // Asked directly first, then shown by a drop, so both the rule and its effect on a
        // released item are covered.
        Assert.False(stage.CanConsumeItem(scene.Item("A")));

        scene.DragItemTo(scene.Item("A"), s_spot);
        scene.Release(120);
        Assert.Same(scene.Floor, scene.Item("A").CurrentDropArea);
    }

    [Theory]
    [InlineData(2f, 0.85f)]
    [InlineData(0.1f, -0.99f)]
    public void In_a_container_a_thing_sinks_a_quarter_of_its_height_but_never_below_the_bottom(float boxHeight, float expectedY)
    {
        // The centre is derived from the height so that the bottom is at -1 in both rows. Height 2
        // puts the top at 1, and sinking 0.15, a quarter of the item's height, gives 0.85. Height
        // 0.1 puts the top at -0.9; sinking would give -1.05, below the bottom, so the result is
        // held at -0.99.
        using var scene = new LevelTestScene([("A", new Vector2(-8f, LevelTestScene.FLOOR_TOP))], () => Area<LevelContainerArea>("Box", new Vector2(2f, boxHeight), new Vector2(-4f, -1f + boxHeight / 2f)));
        var box = Objects.Find("Box")!.GetComponent<LevelContainerArea>()!;

        var rest = box.GetProperPositionToDropOnFromPosition(new Vector2(-4.2f, 3f), scene.Item("A"));

        Assert.Equal(expectedY, rest.Y, 3);
        Assert.True(box.ShouldAllowOverlappingItems());
    }

    [Fact]
    public void On_a_one_line_area_things_rest_at_its_own_height_and_inside_it()
    {
        using var scene = new LevelTestScene([("A", new Vector2(-8f, LevelTestScene.FLOOR_TOP))], () => Area<Level1DDropArea>("Edge", new Vector2(2f, 1f)));
        var edge = Objects.Find("Edge")!.GetComponent<Level1DDropArea>()!;

        // The area ends at x -3 and the item is 0.3 wide on each side, so a drop at -2 is pulled
        // in to -3.3. The height 0.4 is replaced by the area's own 0.
        Assert.Equal(new Vector2(-3.3f, 0f), edge.GetProperPositionToDropOnFromPosition(new Vector2(-2f, 0.4f), scene.Item("A")));
        // Already inside, so x is kept, and a drop from below the line is raised to it.
        Assert.Equal(new Vector2(-4.2f, 0f), edge.GetProperPositionToDropOnFromPosition(new Vector2(-4.2f, -0.4f), scene.Item("A")));
    }

    // What lies at one height is ordered by scene guid whatever order it came in; guid-less children keep theirs, first.
    [Theory]
    [InlineData("Low,B,A,High,Plain", "High Plain A B Low")]
    [InlineData("A,Low,High,B,Plain", "High Plain A B Low")]
    [InlineData("Plain,Other,B,A", "Plain Other A B")]
    public void What_lies_on_an_area_sorts_top_to_bottom_then_by_scene_guid(string order, string expected)
    {
        using var scene = new LevelTestScene([], () => Area<LevelDropArea>("Shelf", new Vector2(2f, 0.2f)));
        var shelf = Objects.Find("Shelf")!.GetComponent<LevelDropArea>()!;
        // "Low" has the first guid and "High" the last: height decides before the guid.
        var children = new Dictionary<string, (float Y, string? Guid)>
        {
            ["A"] = (0f, "b-guid"),
            ["B"] = (0f, "c-guid"),
            ["Low"] = (-0.5f, "a-guid"),
            ["High"] = (0.5f, "z-guid"),
            ["Plain"] = (0f, null),
            ["Other"] = (0f, null),
        };
        // The selector creates scene objects, so ToList is needed to run it exactly once;
        // enumerating it again would add a second set of children.
        var transforms = order.Split(',').Select(name =>
        {
            var child = new SceneObject(name, shelf.Transform);
            // Set after parenting and in world space, so the heights in the table apply as
            // written.
            child.Transform.Position = new Vector3(0f, children[name].Y, 0f);
            if (children[name].Guid is { } guid)
            {
                // "Plain" and "Other" get no PDSceneObject at all, rather than one with an empty
                // guid.
                child.AddComponent<PDSceneObject>()!.SetSceneGuid(guid);
            }

            return child.Transform;
        }).ToList();

        var sorted = shelf.SortTransformsByPositionTopToBottom(transforms);

        Assert.Equal(expected, string.Join(" ", sorted.Select(c => c.SceneObject.Name)));
    }

    private static void Area<T>(string name, Vector2 size, Vector2? position = null)
        where T : LevelDropArea, new()
    {
        // Owned by a piece of furniture, so what lands on it becomes its child.
        var owner = new SceneObject(name + " Furniture");
        // The owner carries the position and the area stays at its local origin, so the given
        // point is the centre of the area.
        owner.Transform.Position = new Vector3(position ?? s_spot, 0f);
        var obj = new SceneObject(name, owner.Transform);
        using (Objects.BeginBuild())
        {
            owner.AddComponent<LevelEntity>();
            obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y };
            obj.AddComponent<T>();
        }
    }
}
