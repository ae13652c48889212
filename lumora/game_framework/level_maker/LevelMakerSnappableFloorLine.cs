using Engine;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Trov.LevelMaker;

/// <summary>
/// A thin line along the foot of a wall (static, part of the room) or along a surface of furniture (dynamic, such
/// as a shelf's board) that wall furniture stands on. Its direct children are the things standing on it.
/// </summary>
public sealed class LevelMakerSnappableFloorLine : LevelAreaBase, IRequirePDSceneObject
{
    // No line lies this far away; the searches start from it.
    private const float SEARCH_LIMIT = 1000f;

    private static readonly RunLocal<List<LevelMakerSnappableFloorLine>> s_front = new(static () => new());
    private static readonly RunLocal<List<LevelMakerSnappableFloorLine>> s_side = new(static () => new());

    [Saved]
    public LevelWallArea.WallAngleType _angleType = LevelWallArea.WallAngleType.Front;
    [Saved]
    public LevelWallArea? _wallArea;

    private readonly List<ILevelMakerSnappableFloorLineObject> _objects = new();
    private bool _isStatic = true;
    private int? _rootSortingOrder;

    public static List<LevelMakerSnappableFloorLine> FrontFloorLinesList => s_front.Value;

    public static List<LevelMakerSnappableFloorLine> SideFloorLinesList => s_side.Value;

    public bool IsStatic => _isStatic;

    /// <summary>The height things stand at on the line.</summary>
    public float LineY => Transform.Position.Y;

    public LevelWallArea? GetWallAree() => _wallArea;

    public bool IsXPoisitionInRange(float x)
    {
        var range = GetWorldXBounds();
        return x > range.min && x < range.max;
    }

    public bool IsFlipped() => _isStatic ? LevelMakerMiddlePoint.GetShouldBeFlipped(SceneObject) : Transform.LossyScale.X < 0f;

    /// <summary>The things standing on the line, in sibling order; read anew each time (children change while dragging).</summary>
    public List<ILevelMakerSnappableFloorLineObject> GetObjects()
    {
        _objects.Clear();
        // By index: an enumerator through the read-only list would be allocated on every drag step.
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).SceneObject.GetComponent<ILevelMakerSnappableFloorLineObject>() is { } standing)
            {
                _objects.Add(standing);
            }
        }

        return _objects;
    }

    /// <summary>The order of the outermost drawing group above the line, cached; 0 and an error without one.</summary>
    public int GetRootSortingOrder()
    {
        if (_rootSortingOrder is { } known)
        {
            return known;
        }

        TrovSortingGroup? root = null;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            root = t.SceneObject.GetComponent<TrovSortingGroup>() ?? root;
        }

        if (root is null)
        {
            Log.Error("Root has no SortingGroup!", this);
        }

        return (_rootSortingOrder = root?.SortingOrder ?? 0).Value;
    }

    /// <summary>
    /// Of the lines whose width holds the range strictly inside, the one nearest in height to the object (or to
    /// <paramref name="positionOverride"/>); the earlier of equally near ones; none 1000 or more away.
    /// </summary>
    public static LevelMakerSnappableFloorLine? GetLineInXBounds(SceneObject sceneObject, Bounds1D worldXBounds, bool isSide, List<LevelMakerSnappableFloorLine>? selfFloorLinesList, bool ignoreDynamic, System.Numerics.Vector3? positionOverride = null)
    {
        var y = positionOverride?.Y ?? sceneObject.Transform.Position.Y;
        LevelMakerSnappableFloorLine? best = null;
        var bestDistance = SEARCH_LIMIT;
        foreach (var line in isSide ? SideFloorLinesList : FrontFloorLinesList)
        {
            if ((ignoreDynamic && !line.IsStatic) || selfFloorLinesList?.Contains(line) == true || line.SceneObject.Scene != sceneObject.Scene)
            {
                continue;
            }

            var range = line.GetWorldXBounds();
            if (!(worldXBounds.min > range.min && worldXBounds.max < range.max))
            {
                continue;
            }

            var distance = MathF.Abs(line.Transform.Position.Y - y);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = line;
            }
        }

        return best;
    }

    /// <summary>
    /// The line a wall piece beside or partly off every line should move onto, and the x shift that brings it there:
    /// of lines overlapping the piece, the nearest in height, shifted until the piece lies within it; else the line
    /// nearest along x, shifted so the piece's centre lands on its near end. Lines shorter than the piece never count.
    /// </summary>
    public static LevelMakerSnappableFloorLine? GetClosestLine(LevelMakerSnappableItemHandler handler, bool isSide, List<LevelMakerSnappableFloorLine>? selfFloorLines, out float xOffsetToLine, bool ignoreDynamicLines)
    {
        xOffsetToLine = 0f;
        if (handler.GetWallGameShape() is not { } shape)
        {
            return null;
        }

        var item = shape.GetWorldXBounds();
        var itemSize = item.max - item.min;
        var y = handler.Transform.Position.Y;
        LevelMakerSnappableFloorLine? best = null;
        var bestDistance = SEARCH_LIMIT;
        var bestGap = float.MaxValue;
        var overlaps = false;
        foreach (var line in isSide ? SideFloorLinesList : FrontFloorLinesList)
        {
            if ((ignoreDynamicLines && !line.IsStatic) || selfFloorLines?.Contains(line) == true || line.SceneObject.Scene != handler.SceneObject.Scene)
            {
                continue;
            }

            var range = line.GetWorldXBounds();
            if (range.max - range.min < itemSize)
            {
                continue;
            }

            if (item.max >= range.min && item.min <= range.max)
            {
                overlaps = true;
                var distance = MathF.Abs(y - line.Transform.Position.Y);
                if (distance < bestDistance)
                {
                    best = line;
                    bestDistance = distance;
                    var overlap = MathF.Min(item.max, range.max) - MathF.Max(item.min, range.min);
                    xOffsetToLine = item.max > range.max ? -(itemSize - overlap) : itemSize - overlap;
                }
            }
            else if (!overlaps)
            {
                var isRight = item.max < range.min;
                var gap = isRight ? range.min - item.max : item.min - range.max;
                if (gap < bestGap)
                {
                    best = line;
                    bestGap = gap;
                    xOffsetToLine = isRight ? gap : -gap;
                }
            }
        }

        if (!overlaps)
        {
            xOffsetToLine += xOffsetToLine >= 0f ? itemSize / 2f : -itemSize / 2f;
        }

        return best;
    }

    /// <summary>The front line overlapping the area's width the longest; the first on a tie; none without overlap.</summary>
    public static LevelMakerSnappableFloorLine? GetMostIntersectLine(LevelAreaBase area)
    {
        var range = area.GetWorldXBounds();
        LevelMakerSnappableFloorLine? best = null;
        var bestOverlap = 0f;
        foreach (var line in FrontFloorLinesList)
        {
            if (line.SceneObject.Scene != area.SceneObject.Scene)
            {
                continue;
            }

            var other = line.GetWorldXBounds();
            var overlap = MathF.Min(range.max, other.max) - MathF.Max(range.min, other.min);
            if (overlap > bestOverlap)
            {
                bestOverlap = overlap;
                best = line;
            }
        }

        return best;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (_angleType == LevelWallArea.WallAngleType.Side ? SideFloorLinesList : FrontFloorLinesList).Add(this);
        _isStatic = TrovUtils.GetComponentInParentIncludeInactive<LevelMakerItem>(SceneObject) is null;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        FrontFloorLinesList.Remove(this);
        SideFloorLinesList.Remove(this);
    }
}
