using System.Numerics;
using Engine;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.core.shapes;

public sealed class GameShapeTests
{
    // A box contour 2 wide and 1 high on a thing at world x 5.
    [Theory]
    [InlineData(0f, 1f, 2f)]
    [InlineData(0f, 2f, 2f)]
    [InlineData(90f, 1f, 1f)]
    [InlineData(90f, 2f, 2f)]
    [InlineData(135f, 1f, 2.1213f)]
    [InlineData(-135f, 1f, 2.1213f)]
    public void World_range_of_a_box_follows_rotation_and_applies_scale_only_when_rotated(float degrees, float scale, float width)
    {
        using var test = TestEngine.Create();
        var contour = Contour(new CShapeModel { type = CShapeModel.Type.Box, width = 2f, height = 1f });
        contour.Transform.Position = new Vector3(5f, 1f, 0f);
        contour.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        contour.Transform.LocalScale = new Vector3(scale, scale, 1f);

        var range = new GameShape(contour).GetWorldXBounds();

        Assert.Equal(width, range.GetSize(), 3);
        Assert.Equal(5f, range.GetCenter(), 3);
    }

    [Fact]
    public void A_character_range_is_its_bone_box_at_the_root()
    {
        using var test = TestEngine.Create();
        var contour = Contour(new CShapeModel { type = CShapeModel.Type.CustomPolygon }, dontInit: true);
        var root = new SceneObject("Root").Transform;
        root.Position = new Vector3(10f, 2f, 0f);
        var shape = new GameShapeSpine(root, contour, new Vector2(-0.5f, 0.5f), new Vector2(1.5f, 3f));

        var range = shape.GetWorldXBounds();
        var local = shape.GetLocalBounds();

        Assert.Equal(9f, range.min, 4);
        Assert.Equal(11f, range.max, 4);
        Assert.Equal(new Vector3(-0.5f, 0f, 0f), local.Min);
        Assert.Equal(new Vector3(1.5f, 3f, 0f), local.Max);
    }

    [Fact]
    public void Touch_points_of_a_narrow_shape_use_the_fine_step()
    {
        using var test = TestEngine.Create();
        var contour = Contour(new CShapeModel { type = CShapeModel.Type.Box, width = 0.4f, height = 0.4f });

        var points = new GameShape(contour).GetLocalPointsForTouchTest();

        // Four corners, then a grid of 0.396 / 0.05 = 7 steps a side (8 x 8 candidates), all inside the box.
        Assert.Equal(4 + 8 * 8, points.Length);
        Assert.All(points, p => Assert.True(MathF.Abs(p.X) <= 0.2f && MathF.Abs(p.Y) <= 0.2f));
    }

    private static CShape Contour(CShapeModel model, bool dontInit = false)
    {
        var obj = new SceneObject("Thing");
        CShape contour;
        using (Objects.BeginBuild())
        {
            contour = obj.AddComponent<CShape>();
            contour.cShapeModel = model;
            contour.DontInitOnAwake = dontInit;
        }

        return contour;
    }
}
