/*
 * Places raised platforms and keeps their drawing order. Enabled platforms enter a shared list,
 * used both to find the group they hang under and to compare orders. StartFloating takes a piece
 * out of the group; in maker mode the start of a drag puts it back, and both ends of the drag set
 * it one above the highest platform it touches. A drop needs a spot free of blocked platform
 * areas, then either a floor holding the whole area or a looser rule on height and floor lines.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Trov.Level;
using Trov.Sorting;

namespace Trov.LevelMaker;

/// <summary>
/// A raised platform: a flat floor piece that may also rest on other floors and platforms, drawn above every
/// platform it overlaps. All platforms share one drawing group behind the furniture.
/// </summary>
public class LevelMakerSmartPlatformItem : LevelMakerFloorFlatItem
{
    public const int DEFAULT_MIN_SORTING = 1;
    public const int DEFAULT_PARENT_SORTING = -4;
    public const int DEFAULT_BLOCKED_SORTING_LAYER = -90;
    public const float PLATFORM_BOTTOM_OFFSET = -4f;
    public const string PARENT_NAME = "FloorPlatforms";

    // A platform may rest on a floor line no lower than a third of its height above its foot.
    private const float LINE_SHARE = 0.6666667f;
    private const float FLOOR_OVERLAP_SHARE = 0.33f;

    private static readonly RunLocal<List<LevelMakerSmartPlatformItem>> s_platformList = new(static () => new());

    public static List<LevelMakerSmartPlatformItem> PlatformList => s_platformList.Value;

    public override int GetDefaultSortingOrder() => DEFAULT_MIN_SORTING;

    public override List<Vector2> GetPositionsForGoodPlaceToDropTest() => LevelMakerFloorMethods.GetFloorPositionsForCurrentCameraView(SceneObject, PLATFORM_BOTTOM_OFFSET);

    /// <summary>Platforms may overlap furniture; only blocked platform areas keep them off, and a floor must carry them.</summary>
    public override bool IsCurrentPositionGoodForDrop(out LevelAreaBase? area)
    {
        area = null;
        if (_area?.MyCShape is not { } shape)
        {
            return false;
        }

        _area.UpdateShapeIfNeeded();
        foreach (var other in LevelObjectFloorArea.List)
        {
            if (other != _area && other.MyItemAreaLayer == DEFAULT_BLOCKED_SORTING_LAYER)
            {
                other.UpdateShapeIfNeeded();
                if (shape.IsTouching(other.MyCShape))
                {
                    return false;
                }
            }
        }

        // Lying wholly inside a floor also names that floor to the caller; acceptance by the
        // looser rule leaves the area null.
        if (LevelMakerFloorMethods.IsAreaFullyInsideFloor(_area, out var floor))
        {
            area = floor;
            return true;
        }

        return IsPlatformRuleHolding();
    }

    public override void StartFloating()
    {
        // Detached with the world pose kept, so the piece does not jump when the group no longer
        // carries it.
        Transform.SetParent(null, keepWorldPose: true);
        SetSortingOrder(DEFAULT_MIN_SORTING);
        base.StartFloating();
    }

    /// <summary>Above every other platform whose shape this one touches.</summary>
    public int FindMaxSorting()
    {
        // Contact with nothing leaves 1, and the drag code adds 1 to get 2. Touching platforms of
        // orders 2 and 5 give 5, so the piece takes 6. The piece skips itself, or its order would
        // climb with each drag.
        var max = DEFAULT_MIN_SORTING;
        MyCShape?.UpdateTransformDataIfNeeded(false);
        foreach (var other in PlatformList)
        {
            if (other != this && other.MyCShape is { } shape)
            {
                shape.UpdateTransformDataIfNeeded(false);
                if (MyCShape?.IsTouching(shape) == true)
                {
                    max = Math.Max(max, other.GetSortingOrder());
                }
            }
        }

        return max;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        PlatformList.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        PlatformList.Remove(this);
    }

    protected override void OnReadyPostLoad()
    {
        base.OnReadyPostLoad();
        FindPlatformParent();
    }

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        base.OnBeginDragInternal(e);
        if (IsInMakerMode)
        {
            FindPlatformParent();
            SetSortingOrder(FindMaxSorting() + 1);
        }
    }

    protected override void OnEndDragInternal(PointerEvent e)
    {
        base.OnEndDragInternal(e);
        if (IsInMakerMode)
        {
            // The platforms under the piece may have changed during the drag, so the order is
            // worked out again.
            SetSortingOrder(FindMaxSorting() + 1);
            MyCShape?.UpdateTransformDataIfNeeded(true);
        }
    }

    // Every platform under one drawing group of order −4, made by the first platform that needs it.
    private void FindPlatformParent()
    {
        Transform? parent = null;
        foreach (var platform in PlatformList)
        {
            if (platform.Transform.Parent is { } found)
            {
                parent = found;
                break;
            }
        }

        if (parent is null)
        {
            var holder = new SceneObject(PARENT_NAME);
            // The new group must be in the piece's scene before the piece is parented to it.
            if (SceneObject.Scene is { } scene && holder.Scene != scene)
            {
                GameEngine.Current.Scenes.MoveToScene(holder, scene);
            }

            holder.AddComponent<TrovSortingGroup>().SortingOrder = DEFAULT_PARENT_SORTING;
            parent = holder.Transform;
        }

        if (Transform.Parent != parent)
        {
            Transform.SetParent(parent, keepWorldPose: true);
        }
    }

    private bool IsPlatformRuleHolding()
    {
        var bounds = _area!.GetWorldBounds();
        var height = bounds.Size.Y;
        var points = _area.MyCShape!.cShapeModel?.GetWorldPoints() ?? [];
        LevelFloorArea? carrier = null;
        foreach (var floor in LevelFloorArea.FloorList)
        {
            floor.UpdateShapeIfNeeded();
            // One contour point inside a floor is enough, and the first such floor in the list is
            // the carrier.
            if (points.Any(contour => contour.Any(point => floor.MyCShape?.IsPointInsideShape(point) == true)))
            {
                carrier = floor;
                break;
            }
        }

        if (carrier is null)
        {
            return false;
        }

        var floorBounds = carrier.GetWorldBounds();
        // A platform from 0 to 3 needs a floor whose top reaches at least 0.99 and whose bottom is
        // at most 2.01, so a floor that only grazes its foot or top does not carry it.
        if (floorBounds.Max.Y < bounds.Min.Y + FLOOR_OVERLAP_SHARE * height || floorBounds.Min.Y > bounds.Max.Y - FLOOR_OVERLAP_SHARE * height)
        {
            return false;
        }

        // Without a line overlapping in width the platform passes. For a platform from 0 to 3, a
        // line at 1.5 gives 0.5 and passes; one at 0.5 gives 0.83 and fails.
        return LevelMakerSnappableFloorLine.GetMostIntersectLine(_area) is not { } line
               || (height - (line.LineY - bounds.Min.Y)) / height <= LINE_SHARE;
    }
}
