/*
 * Checks which height a free-form drop area picks when its line passes the same x more than once.
 * The area is built from an edge shape and asked directly for a resting position, without any
 * dragging.
 */
using System.Numerics;
using Engine;
using Engine.Physics2D;
using Trov.Level;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.level;

public sealed class LevelFreeFormDropAreaTests
{
    /// <summary>
    /// At x 0 the ledge's line passes heights 0, 1 (halfway back from 3,0 to -3,2) and 2, so 0.8
    /// goes to 1 and 0.2 to 0. On the step's upright part only the ends count: 0.3 goes to 0, 1.7
    /// to 2.
    /// </summary>
    [Theory]
    [InlineData("a ledge over the floor, dropped from near the floor", "ledge", 0f, 0.2f, 0f)]
    [InlineData("a ledge over the floor, dropped from near the ledge", "ledge", 0f, 0.8f, 1f)]
    [InlineData("a line that starts straight up, dropped from near its foot", "step", 3f, 0.3f, 0f)]
    [InlineData("a line that starts straight up, dropped from near its top", "step", 3f, 1.7f, 2f)]
    public void An_item_rests_on_the_part_of_the_line_nearest_to_the_height_it_came_from(string name, string lineKind, float x, float fromY, float expectedY)
    {
        // The ledge runs along the floor and back over it; the step rises straight up at x 3, then runs on at height 2.
        Vector2[] line = lineKind == "ledge"
            ? [new(-3f, 0f), new(3f, 0f), new(-3f, 2f), new(3f, 2f)]
            : [new(3f, 0f), new(3f, 2f), new(6f, 2f)];
        using var scene = new LevelTestScene([("Cup", new Vector2(-8f, LevelTestScene.FLOOR_TOP))], () =>
        {
            var slope = new SceneObject("Slope");
            using (Objects.BeginBuild())
            {
                // Spans x -3 to 6 and y -1 to 3, which holds both lines.
                slope.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 9f, height = 4f, offset = new Vector2(1.5f, 1f) };
                slope.AddComponent<EdgeShape2D>().SetPoints(line);
                slope.AddComponent<LevelFreeFormDropArea>().CustomItemWidthForXPosition = 0f;
            }
        });
        var area = Objects.Find("Slope")!.GetComponent<LevelFreeFormDropArea>()!;

        var rest = area.GetProperPositionToDropOnFromPosition(new Vector2(x, fromY), scene.Item("Cup"));

        Assert.True(Math.Abs(expectedY - rest.Y) < 0.0001f, $"{name}: {rest}");
        Assert.Equal(x, rest.X, 4);
        // The edge shape only supplies the points; it is gone from the object once the area has
        // been set up.
        Assert.Null(Objects.Find("Slope")!.GetComponent<EdgeShape2D>());
    }
}
