/*
 * Checks that LevelUndroppableAreaIndex, which finds undroppable areas by their horizontal extent,
 * keeps up with areas that change between queries. One test goes through play: a cup is dropped on
 * a shelf, the table's front is brought over it in one of four ways, and the cup is dropped again.
 * The other makes seeded random changes to some thirty areas and after each step compares
 * GatherUnder with a plain walk over LevelUndroppableArea.List. MakeArea, Box, OnBorder and
 * Extents supply positions, widths and queries that often meet cell borders.
 */
using System.Numerics;
using Engine;
using Trov.Level;
using Trov.Level.Queries;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.level;

public sealed class LevelUndroppableAreaIndexTests
{
    private const float CELL = LevelUndroppableAreaIndex.CELL_WIDTH;

    /// <summary>
    /// The shelf covers x -5 to -3 and the front, 3 wide, covers -5.5 to -2.5 once centred here, so
    /// it hides the whole shelf.
    /// </summary>
    private const float SHELF_X = -4f;

    // A free-standing shelf stands behind the table's front once the front has come over it: a cup let go on the
    // shelf lands there before the change, and is turned away by the front after it (falling below the front onto
    // the floor), however the front came there since the last drop filed it.
    [Theory]
    [InlineData("the table carried over the shelf", "table")]
    [InlineData("the front alone moved", "front")]
    [InlineData("the front given an outline reaching over the shelf", "outline")]
    [InlineData("the front turned off, moved and on again", "reenabled")]
    public void A_cup_let_go_on_a_shelf_that_the_tables_front_came_over_since_the_last_drop_falls_below_the_front(string name, string change)
    {
        // The cup is 0.6 high, so at y -2.7 it stands on the floor at -3.
        using var scene = new LevelTestScene([("Cup", new Vector2(-1f, -2.7f))], () =>
        {
            var shelf = new SceneObject("Shelf");
            shelf.Transform.Position = new Vector3(SHELF_X, LevelTestScene.TABLE_FRONT_Y, 0f);
            using (Objects.BeginBuild())
            {
                shelf.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2f, height = 0.4f };
                shelf.AddComponent<PDSceneObject>().SetSceneGuid("3c9e51d0-7b2a-4e8f-9a61-0d4b7e2c5f18");
                shelf.AddComponent<LevelDropArea>();
            }
        });
        var cup = scene.Item("Cup");
        var shelf = Objects.Find("Shelf")!.GetComponent<LevelDropArea>()!;
        var front = scene.TableFront;
        var onShelf = new Vector2(SHELF_X, LevelTestScene.TABLE_FRONT_Y);

        // This drop makes the index file the front at its old place by the table. Without it there
        // would be no earlier entry for the change to outdate.
        scene.DragItemTo(cup, onShelf);
        scene.Release(60);
        Assert.Same(shelf, cup.CurrentDropArea);

        switch (change)
        {
            case "table":
                // Only the parent is moved; the front follows from x 4 to -4 without its own
                // position being set.
                front.Transform.Parent!.Position = new Vector3(SHELF_X, LevelTestScene.FLOOR_TOP, 0f);
                break;
            case "front":
                front.Transform.Position = new Vector3(SHELF_X, LevelTestScene.TABLE_FRONT_Y, 0f);
                break;
            case "outline":
                // The transform stays at x 4 and the offset of -8 carries the outline to -4, so
                // watching positions alone would miss this change.
                front.MyCShape!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 3f, height = 2f, offset = new Vector2(SHELF_X - LevelTestScene.TABLE_X, 0f) };
                front.MyCShape.cShapeModel.Init();
                front.MyCShape.UpdateTransformDataIfNeeded(true);
                front.RefreshGameShape();
                break;
            case "reenabled":
                // The cup is dropped once more while the front is off, so a drop passes without
                // it; the front then moves while still off and comes back at the new place.
                front.Enabled = false;
                scene.DragItemTo(cup, onShelf + new Vector2(0.3f, 0f));
                scene.Release(60);
                front.Transform.Position = new Vector3(SHELF_X, LevelTestScene.TABLE_FRONT_Y, 0f);
                front.Enabled = true;
                break;
        }

        scene.DragItemTo(cup, onShelf);
        scene.Release(120);

        Assert.True(cup.CurrentDropArea != shelf, $"{name}: the cup stays on the shelf behind the front, at {cup.Position2D}");
        // The front reaches down to y -3, so the cup ends at -3.1, compared to three decimals.
        Assert.Equal(front.GetWorldBounds().Min.Y - 0.1f, cup.Transform.Position.Y, 3);
        Assert.Empty(scene.Test.Errors);
    }

    // The index must hand over what a walk over every area gives, in the list's order, whatever happened in between:
    // areas moved (alone or with a parent), turned, resized, switched off and on, destroyed, made, the list re-sorted,
    // and extents that end on a cell border, span many cells or none.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_areas_under_an_extent_are_those_a_walk_over_every_area_finds_in_the_lists_order(int seed)
    {
        // The seed fixes the whole run, so a failing step can be repeated.
        using var scene = new LevelTestScene();
        var random = new Random(seed);
        var parents = new List<SceneObject>();
        var areas = new List<LevelUndroppableArea>();
        for (var i = 0; i < 4; i++)
        {
            var parent = new SceneObject($"Parent {i}");
            parent.Transform.Position = new Vector3(OnBorder(random), 0f, 0f);
            parents.Add(parent);
        }

        for (var i = 0; i < 30; i++)
        {
            areas.Add(MakeArea(random, $"Area {i}", random.Next(2) == 0 ? null : parents[random.Next(parents.Count)].Transform));
        }

        // Counts each area ever made, so a replacement gets a name of its own and failure messages
        // stay clear.
        var made = areas.Count;
        for (var step = 0; step < 300; step++)
        {
            var area = areas[random.Next(areas.Count)];
            // 8 has no case, and 5 acts only one time in four, so some steps change nothing and
            // query an index that should still hold.
            switch (random.Next(9))
            {
                case 0:
                    area.Transform.Position = new Vector3(OnBorder(random), random.Next(-3, 3), 0f);
                    break;
                case 1:
                    // Shifts the parent by up to two cells either way in half cells, taking along
                    // the areas under it.
                    parents[random.Next(parents.Count)].Transform.Position += new Vector3(random.Next(-4, 5) * CELL / 2f, 0f, 0f);
                    break;
                case 2:
                    area.Transform.LocalEulerAngles = new Vector3(0f, 0f, random.Next(4) * 30f);
                    break;
                case 3:
                    // A new model must be initialised and the shape's transform data updated
                    // before RefreshGameShape takes the outline over.
                    area.MyCShape!.cShapeModel = Box(random);
                    area.MyCShape.cShapeModel.Init();
                    area.MyCShape.UpdateTransformDataIfNeeded(true);
                    area.RefreshGameShape();
                    break;
                case 4:
                    area.Enabled = !area.Enabled;
                    break;
                case 5 when random.Next(4) == 0:
                    areas.Remove(area);
                    Objects.DestroyImmediate(area.SceneObject);
                    areas.Add(MakeArea(random, $"Area {made++}", null));
                    break;
                case 6:
                    // Stretches the width 1 to 3 times or 40 to 120 times; the large factors make
                    // one area span many cells.
                    area.Transform.LocalScale = new Vector3(random.Next(1, 4) * (random.Next(2) == 0 ? 1f : 40f), 1f, 1f);
                    break;
                case 7:
                    // The new priority changes the list's order only through the sort, which is
                    // called here for that effect; its result is not used.
                    area.SortPriority = random.Next(3);
                    LevelUndroppableArea.SortedUndroppableAreas();
                    break;
            }

            foreach (var extent in Extents(random))
            {
                // Asked first: the walk refreshes every outline, which the index would hear of.
                var found = new List<ILevelConsumer>();
                LevelUndroppableAreaIndex.GatherUnder(extent, found);
                // SequenceEqual compares order too, so the right areas in another order than the
                // list's also fail.
                var expected = LevelUndroppableArea.List.Where(a => a.IsAlive() && a.GetWorldXBounds().Intersects(extent)).Cast<ILevelConsumer>().ToList();
                Assert.True(expected.SequenceEqual(found), $"step {step}, [{extent.min}, {extent.max}]: expected {Names(expected)}, found {Names(found)}");
            }
        }

        Assert.Empty(scene.Test.Errors);
    }

    private static LevelUndroppableArea MakeArea(Random random, string name, Transform? parent)
    {
        var obj = new SceneObject(name, parent);
        // Set in world space after the parent is given, so the area starts on a half-cell position
        // wherever its parent stands.
        obj.Transform.Position = new Vector3(OnBorder(random), random.Next(-3, 3), 0f);
        using (Objects.BeginBuild())
        {
            obj.AddComponent<CShape>().cShapeModel = Box(random);
            return obj.AddComponent<LevelUndroppableArea>();
        }
    }

    // Widths of whole and half cells, so that many edges fall on cell borders.
    private static CShapeModel Box(Random random) => new() { type = CShapeModel.Type.Box, width = random.Next(0, 9) * CELL / 2f, height = 1f };

    /// <summary>
    /// Gives -6 to 6 cells in half-cell steps, since the upper limit of Next is excluded.
    /// </summary>
    private static float OnBorder(Random random) => random.Next(-12, 13) * CELL / 2f;

    private static IEnumerable<Bounds1D> Extents(Random random)
    {
        // One border serves the seven extents: a single point, one ending on it, one starting on
        // it, a sliver across it, one over everything, one with its ends swapped and one without a
        // left end.
        var border = OnBorder(random);
        yield return Bounds1D.CreateFromMinMax(border, border);
        yield return Bounds1D.CreateFromMinMax(border - 0.5f, border);
        yield return Bounds1D.CreateFromMinMax(border, border + 0.6f);
        yield return Bounds1D.CreateFromMinMax(border - 0.001f, border + 0.001f);
        yield return Bounds1D.CreateFromMinMax(-1000f, 1000f);
        yield return Bounds1D.CreateFromMinMax(border + 1f, border - 1f);
        yield return Bounds1D.CreateFromMinMax(float.NegativeInfinity, border);
    }

    /// <summary>
    /// The cast holds because the consumers listed here are undroppable areas, which are
    /// components.
    /// </summary>
    private static string Names(List<ILevelConsumer> consumers) => string.Join(", ", consumers.Select(c => ((Component)c).SceneObject.Name));
}
