using System.Numerics;
using Engine;

namespace Trov.Level;

/// <summary>The ground of a location: characters may stand on it, and things that fall on nothing end on the nearest floor.</summary>
public class LevelFloorArea : LevelDropArea
{
    private const float GRID_STEP = 1f;

    /// <summary>Every enabled floor of the loaded level, in the order of enabling.</summary>
    public static List<LevelFloorArea> FloorList => s_floorList.Value;

    private static readonly RunLocal<List<LevelFloorArea>> s_floorList = new(static () => new());

    private Vector2[]? _pointsOnArea;

    /// <summary>The floor whose outline is nearest to <paramref name="point"/>; the earlier floor on a tie; null without floors.</summary>
    public static LevelFloorArea? GetClosesetFloor(Vector2 point)
    {
        LevelFloorArea? best = null;
        var bestDistance = float.MaxValue;
        foreach (var floor in FloorList)
        {
            if (floor.MyCShape?.cShapeModel is not { } model)
            {
                continue;
            }

            floor.UpdateShapeIfNeeded();
            var distance = Vector2.Distance(point, model.GetClosesetPoint(point));
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = floor;
            }
        }

        return best;
    }

    public override bool CanConsumeCharacters() => true;

    /// <summary>
    /// Standing points one unit apart inside the floor, column by column, built on the first request and shared by
    /// every caller; sorting them to a point reorders that shared array.
    /// </summary>
    public Vector2[] GetPointsOnArea(Vector2? sortToPoint = null)
    {
        if (_pointsOnArea is null)
        {
            var box = GetWorldBounds();
            UpdateShapeIfNeeded();
            var points = new List<Vector2>();
            for (var x = box.Center.X - box.Extents.X; x < box.Center.X + box.Extents.X; x += GRID_STEP)
            {
                for (var y = box.Center.Y - box.Extents.Y; y < box.Center.Y + box.Extents.Y; y += GRID_STEP)
                {
                    var point = new Vector2(x, y);
                    if (MyCShape?.IsPointInsideShape(point) == true)
                    {
                        points.Add(point);
                    }
                }
            }

            _pointsOnArea = points.ToArray();
        }

        if (sortToPoint is { } target)
        {
            Array.Sort(_pointsOnArea, (a, b) => Vector2.DistanceSquared(a, target).CompareTo(Vector2.DistanceSquared(b, target)));
        }

        return _pointsOnArea;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        FloorList.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        FloorList.Remove(this);
    }
}
