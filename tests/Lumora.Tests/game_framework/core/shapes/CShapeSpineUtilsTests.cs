using System.Numerics;
using Engine;
using Lumora.Tests.game_framework.core.visuals;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.core.shapes;

public sealed class CShapeSpineUtilsTests
{
    [Fact]
    public void Bone_boxes_lie_along_their_bones_and_follow_a_bone_that_moves()
    {
        using var t = TestEngine.Create();
        var rig = TestRig.Create().Rig!;
        rig.PoseWorld();
        var arm = rig.FindBone("arm")!;
        CShape contour;
        using (Objects.BeginBuild())
        {
            // A character builds its contour from its bones, not from a sprite.
            contour = new SceneObject("Character").AddComponent<CShape>()!;
            contour.DontInitOnAwake = true;
        }

        var configs = new[] { new CShapeSpineUtils.Config(arm, new Vector2(0.2f, 1f), new Vector2(0f, 0.1f)) };

        CShapeSpineUtils.UpdatePoints(contour, configs, shouldInitPoints: true, out var min, out var max);

        // The arm starts at (0.5, 1) and points along x: a box 1 long and 0.2 wide, lifted by the offset.
        Assert.Equal(CShapeModel.Type.CustomPolygon, contour.cShapeModel!.type);
        var box = Assert.Single(contour.cShapeModel.GetPoints()!);
        AssertNear(new Vector2(0.5f, 1f), box[0]);
        AssertNear(new Vector2(0.5f, 1.2f), box[1]);
        AssertNear(new Vector2(1.5f, 1.2f), box[2]);
        AssertNear(new Vector2(1.5f, 1f), box[3]);
        AssertNear(new Vector2(0.5f, 1f), min);
        AssertNear(new Vector2(1.5f, 1.2f), max);

        // Turned up a quarter and scaled twice: the same box turns with the bone and keeps its size.
        arm.Rotation = 90f;
        arm.ScaleX = arm.ScaleY = 2f;
        rig.PoseWorld();
        CShapeSpineUtils.UpdatePoints(contour, configs, shouldInitPoints: false, out min, out max);

        Assert.Same(box, contour.cShapeModel.GetPoints()![0]);
        AssertNear(new Vector2(0.6f, 1.1f), box[0]);
        AssertNear(new Vector2(0.4f, 2.1f), box[2]);
        AssertNear(new Vector2(0.4f, 1.1f), min);
        AssertNear(new Vector2(0.6f, 2.1f), max);
        Assert.Empty(t.Errors);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
