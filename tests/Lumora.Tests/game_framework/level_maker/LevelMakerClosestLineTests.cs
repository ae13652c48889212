using System.Numerics;
using Engine;
using Trov.LevelMaker;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.level_maker;

public sealed class LevelMakerClosestLineTests
{
    /// <summary>
    /// Two lines at height 0: [−6, −2] and [2, 8], and a short one [−1, 0] no piece of width 2 may use. A piece
    /// overlapping a line shifts until it lies within it; a piece between lines goes to the nearest, its centre on
    /// that line's near end; the short line never counts.
    /// </summary>
    [Theory]
    [InlineData(-1.6f, "Left", -1.4f)]
    [InlineData(-6.4f, "Left", 1.4f)]
    [InlineData(1.5f, "Right", 1.5f)]
    [InlineData(0.4f, "Right", 1.6f)]
    [InlineData(-0.5f, "Left", -1.5f)]
    [InlineData(10f, "Right", -2f)]
    public void The_closest_line_and_the_shift_bring_the_piece_onto_a_line(float pieceX, string expectedLine, float expectedOffset)
    {
        using var t = TestEngine.Create();
        Line("Left", -4f, 4f);
        Line("Right", 5f, 6f);
        Line("Short", -0.5f, 1f);
        var piece = new SceneObject("Piece");
        piece.Transform.Position = new Vector3(pieceX, 0.5f, 0f);
        LevelMakerSnappableItemHandler handler;
        using (Objects.BeginBuild())
        {
            var shape = piece.AddComponent<CShape>();
            shape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2f, height = 1f };
            handler = piece.AddComponent<LevelMakerSnappableItemHandler>();
            handler._cShape = shape;
        }

        t.Frames(1);
        var line = LevelMakerSnappableFloorLine.GetClosestLine(handler, isSide: false, null, out var offset, ignoreDynamicLines: false);

        Assert.Equal(expectedLine, line?.SceneObject.Name);
        Assert.Equal(expectedOffset, offset, 3);
    }

    private static void Line(string name, float centerX, float width)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(centerX, 0f, 0f);
        using (Objects.BeginBuild())
        {
            obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width, height = 0.1f };
            obj.AddComponent<LevelMakerSnappableFloorLine>();
        }
    }
}
