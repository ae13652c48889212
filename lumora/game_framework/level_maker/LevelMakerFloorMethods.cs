using System.Numerics;
using Engine;
using KelmCore;
using Trov.Level;

namespace Trov.LevelMaker;

/// <summary>Where floor furniture may go: the candidate grid of the view and the test of lying inside a floor.</summary>
public static class LevelMakerFloorMethods
{
    public const float VIEW_HALF_HEIGHT = 5.12f;
    public const float FLOOR_BAND_TOP = -1.5f;
    public const float GRID_SHARE_OF_VIEW = 0.8f;
    public const int ROWS = 10;
    public const int COLUMNS = 20;
    public const float ROW_LIFT = 0.3f;

    /// <summary>
    /// 200 points over 80 % of the view's width and the floor band (from the view's bottom, lowered by
    /// <paramref name="bottomOffset"/>, up to y −1.5), rows from the bottom, columns from the left.
    /// </summary>
    public static List<Vector2> GetFloorPositionsForCurrentCameraView(SceneObject? sceneObject, float bottomOffset)
    {
        var cameraX = GameCameraBase.GetCurrentCamera(sceneObject)?.Transform.Position.X ?? 0f;
        var halfWidth = Utils.GetScreenAspectRatio() * VIEW_HALF_HEIGHT * GRID_SHARE_OF_VIEW;
        var lowest = bottomOffset - VIEW_HALF_HEIGHT;
        return Grid(cameraX - halfWidth, 2f * halfWidth, MathF.Min(FLOOR_BAND_TOP, lowest), MathF.Abs(FLOOR_BAND_TOP - lowest));
    }

    /// <summary>Rows first, bottom row first; each row lifted by 0.3 and no point on the right or top edge.</summary>
    public static List<Vector2> Grid(float left, float width, float bottom, float height)
    {
        var points = new List<Vector2>(ROWS * COLUMNS);
        for (var row = 0; row < ROWS; row++)
        {
            var y = bottom + height * row / ROWS + ROW_LIFT;
            for (var column = 0; column < COLUMNS; column++)
            {
                points.Add(new Vector2(left + width * column / COLUMNS, y));
            }
        }

        return points;
    }

    /// <summary>The first floor that holds every point of the footprint; false without footprint or floor.</summary>
    public static bool IsAreaFullyInsideFloor(LevelObjectAreaBase? area, out LevelFloorArea? floor)
    {
        floor = null;
        if (area?.MyCShape?.cShapeModel is not { } model)
        {
            return false;
        }

        area.UpdateShapeIfNeeded();
        var contours = model.GetWorldPoints();
        if (contours is null || contours.Length == 0 || contours[0].Length == 0)
        {
            return false;
        }

        foreach (var candidate in LevelFloorArea.FloorList)
        {
            if (candidate.MyCShape is not { } shape)
            {
                continue;
            }

            candidate.UpdateShapeIfNeeded();
            if (shape.IsPointInsideShape(contours[0][0]) && contours.All(contour => contour.All(shape.IsPointInsideShape)))
            {
                floor = candidate;
                return true;
            }
        }

        return false;
    }
}
