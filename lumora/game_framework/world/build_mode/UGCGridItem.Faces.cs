using System.Numerics;
using Engine;
using Trov.Shapes;

namespace Trov.World;

public sealed partial class UGCGridItem
{
    /// <summary>
    /// The slanted footprint's corners are 0 front-left, 1 back-left, 2 back-right, 3 front-right; the top is the
    /// footprint raised by the block's height, the front and right faces join the footprint's edges to the top's.
    /// </summary>
    private void InitFacesShapes()
    {
        if (_bottomCShape is null)
        {
            return;
        }

        _bottomCShape.IsPointerTarget = false;
        _bottomCShape.PerformAwakeIfNeeded();
        UGCUtils.ApplySkewToCShape(_bottomCShape);
        if (_bottomCShape.cShapeModel?.GetPoints() is not [{ Length: 4 } bottom, ..])
        {
            return;
        }

        var height = _zHeight * UGCConstants.UNIT_HEIGHT;
        var up = new Vector2(0f, height);
        var halfUp = new Vector2(0f, height / 2f);
        _topCShape = FaceShape("TopCShape", up, bottom);
        _frontCShape = FaceShape("FrontCShape", halfUp, [bottom[0] - halfUp, bottom[0] + halfUp, bottom[3] + halfUp, bottom[3] - halfUp]);
        _sideCShape = FaceShape("RightCShape", halfUp, [bottom[3] - halfUp, bottom[3] + halfUp, bottom[2] + halfUp, bottom[2] - halfUp]);
    }

    private CShape FaceShape(string name, Vector2 raise, Vector2[] localPoints)
    {
        var face = new SceneObject(name, Transform);
        var local = _bottomCShape!.Transform.LocalPosition;
        face.Transform.LocalPosition = local + new Vector3(raise, 0f);
        face.Transform.LocalScale = _bottomCShape.Transform.LocalScale;
        CShape shape;

        // The shape wakes when the build ends, as a custom polygon.
        using (Objects.BeginBuild())
        {
            shape = face.AddComponent<CShape>()!;
            shape.IsPointerTarget = false;
            shape.cShapeModel = new CShapeModel { type = CShapeModel.Type.CustomPolygon };
            shape.cShapeModel.SetCustomPolygon([localPoints]);
        }

        shape.PerformAwakeIfNeeded();
        shape.UpdateTransformDataIfNeeded(forceUpdate: true);
        return shape;
    }

    /// <summary>
    /// The block's outline as drawn, for its hit shape: the slanted footprint of an authored box of
    /// <paramref name="width"/> by <paramref name="depth"/> centred on <paramref name="bottomCenter"/>, with its top.
    /// </summary>
    public static Vector2[] GetSilhouette(Vector2 bottomCenter, float width, float depth, float zHeight)
    {
        var half = new Vector2(width / 2f, depth / 2f);
        Vector2 Corner(float x, float y) => bottomCenter + UGCUtils.MultiplyMatrixWithPoint(UGCUtils.GetSkewMatrix(), new Vector2(x, y)) - half;
        var up = new Vector2(0f, zHeight * UGCConstants.UNIT_HEIGHT);
        var b0 = Corner(0f, 0f);
        var b1 = Corner(0f, depth);
        var b2 = Corner(width, depth);
        var b3 = Corner(width, 0f);
        return [b0, b0 + up, b1 + up, b2 + up, b2, b3];
    }
}
