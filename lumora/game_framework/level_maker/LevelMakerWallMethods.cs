using System.Numerics;
using Engine;
using KelmCore;
using Trov.Level;

namespace Trov.LevelMaker;

/// <summary>Where wall furniture may go: inside which wall a footprint lies, and the candidate grid of the view.</summary>
public static class LevelMakerWallMethods
{
    // No wall reaches this low or this far; the searches start from it.
    private const float SEARCH_LIMIT = 1000f;

    /// <summary>Whether every outline point of the footprint lies inside the wall, a wall of the angle asked.</summary>
    public static bool IsAreaFullyInsideAWall(LevelObjectAreaBase? area, LevelWallArea? wall, LevelWallArea.WallAngleType angleType)
    {
        if (area?.MyCShape?.cShapeModel is not { } model || wall?.MyCShape is not { } wallShape || wall.WallAngle != angleType)
        {
            return false;
        }

        area.UpdateShapeIfNeeded();
        wall.UpdateShapeIfNeeded();
        foreach (var contour in model.GetWorldPoints() ?? [])
        {
            foreach (var point in contour)
            {
                if (!wallShape.IsPointInsideShape(point))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Of the walls that hold the whole footprint, the one reaching lowest; the first of equally low ones.</summary>
    public static bool IsAreaFullyInsideWall(LevelObjectAreaBase? area, LevelWallArea.WallAngleType angleType, out LevelWallArea? wall)
    {
        wall = null;
        if (area is null)
        {
            return false;
        }

        area.UpdateShapeIfNeeded();
        var best = SEARCH_LIMIT;
        foreach (var candidate in LevelWallArea.List)
        {
            if (!IsAreaFullyInsideAWall(area, candidate, angleType))
            {
                continue;
            }

            var y = GetMinYBoundsOfWall(candidate);
            if (y < best)
            {
                best = y;
                wall = candidate;
            }
        }

        return wall is not null;
    }

    /// <summary>The lowest point of the wall's first outline; the largest float without points.</summary>
    public static float GetMinYBoundsOfWall(LevelWallArea? wall)
    {
        wall?.UpdateShapeIfNeeded();
        var contours = wall?.MyCShape?.cShapeModel?.GetWorldPoints();
        if (contours is null || contours.Length == 0 || contours[0].Length == 0)
        {
            return float.MaxValue;
        }

        var min = float.MaxValue;
        foreach (var point in contours[0])
        {
            min = MathF.Min(min, point.Y);
        }

        return min;
    }

    /// <summary>Whether the wall's width covers the footprint's, ends touching included; both in the same scene.</summary>
    public static bool IsAreaXBoundsInsideAWall(LevelObjectAreaBase? area, LevelWallArea? wall)
    {
        if (area is null || wall is null || area.SceneObject.Scene != wall.SceneObject.Scene)
        {
            return false;
        }

        var wallRange = wall.GetWorldXBounds();
        var areaRange = area.GetWorldXBounds();
        if (wallRange.max - wallRange.min < areaRange.max - areaRange.min)
        {
            return false;
        }

        return wallRange.min <= areaRange.min && wallRange.max >= areaRange.max;
    }

    /// <summary>Of the walls of the angle asked whose width covers the footprint, the one whose foot is nearest below it.</summary>
    public static bool IsAreaXBoundsInsideWall(LevelObjectAreaBase? area, LevelWallArea.WallAngleType angleType, out LevelWallArea? wall)
    {
        wall = null;
        if (area is null)
        {
            return false;
        }

        area.UpdateShapeIfNeeded();
        var bottom = area.GetWorldBounds().Min.Y;
        var best = SEARCH_LIMIT;
        foreach (var candidate in LevelWallArea.List)
        {
            if (candidate.WallAngle != angleType || !IsAreaXBoundsInsideAWall(area, candidate))
            {
                continue;
            }

            var foot = GetMinYBoundsOfWall(candidate);
            if (foot > bottom)
            {
                continue;
            }

            if (bottom - foot < best)
            {
                best = bottom - foot;
                wall = candidate;
            }
        }

        return wall is not null;
    }

    /// <summary>
    /// 200 points over 80 % of the view's width, from the lower of the camera's height and −2 up to the ceiling (or the
    /// camera, when higher), rows from the bottom.
    /// </summary>
    public static List<Vector2> GetWallPositionsForCurrentCameraView(SceneObject? sceneObject)
    {
        var camera = GameCameraBase.GetCurrentCamera(sceneObject)?.Transform.Position ?? Vector3.Zero;
        var halfWidth = Utils.GetScreenAspectRatio() * LevelMakerFloorMethods.VIEW_HALF_HEIGHT * LevelMakerFloorMethods.GRID_SHARE_OF_VIEW;
        var bottom = MathF.Min(camera.Y, -2f);
        var top = MathF.Max(camera.Y, LevelMakerFloorMethods.VIEW_HALF_HEIGHT);
        return LevelMakerFloorMethods.Grid(camera.X - halfWidth, 2f * halfWidth, bottom, top - bottom);
    }
}
