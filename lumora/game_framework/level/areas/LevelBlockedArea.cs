using System.Numerics;
using Engine;
using Engine.Tweening;
using Trov.Shapes;

namespace Trov.Level;

/// <summary>
/// A region where nothing may lie. An item dropped or landing on it is moved out: onto a drop area of the area's
/// entity that takes it, else half its width past the escape shape and onto the floor there.
/// </summary>
public class LevelBlockedArea : LevelConsumerAreaBase
{
    /// <summary>Every enabled blocked area, in the order of enabling.</summary>
    public static List<LevelBlockedArea> List => s_list.Value;

    private static readonly RunLocal<List<LevelBlockedArea>> s_list = new(static () => new());

    private const float SLIDE_SECONDS = 0.1f;
    private const float MIN_DIRECTION = 0.00001f;

    [Saved]
    private CShape? _escapeArea;
    [Saved]
    private bool _dontAffectIfItemIsHigher;

    /// <summary>Scene data: the shape towards which items are pushed out; needed unless the owner has a drop area.</summary>
    public CShape? EscapeArea
    {
        get => _escapeArea;
        set => _escapeArea = value;
    }

    /// <summary>Scene data: an item whose top is well above the area is not affected.</summary>
    public bool DontAffectIfItemIsHigher
    {
        get => _dontAffectIfItemIsHigher;
        set => _dontAffectIfItemIsHigher = value;
    }

    /// <summary>
    /// Starts moving the item out and answers true when the area applies to it: at <paramref name="checkForPoint"/>
    /// when one is given, else wherever the item's shape touches the area.
    /// </summary>
    public bool TryAffect(LevelItem levelItem, Vector2? checkForPoint = null)
    {
        var areaBounds = GetWorldXBounds();
        if (_dontAffectIfItemIsHigher && LevelUtils.IsItemTopAboveArea(levelItem, this))
        {
            return false;
        }

        if (MyCShape is not { } shape || IsItemOrInsideIt(levelItem))
        {
            return false;
        }

        if (checkForPoint is { } point)
        {
            if (!areaBounds.Contains(point.X) || !CanConsumeItem(levelItem))
            {
                return false;
            }

            UpdateShapeIfNeeded();
            if (!shape.IsPointInsideShape(point))
            {
                return false;
            }
        }
        else
        {
            if (!areaBounds.Intersects(levelItem.GetWorldXBounds()) || !CanConsumeItem(levelItem))
            {
                return false;
            }

            UpdateShapeIfNeeded();
            levelItem.MyCShape?.UpdateTransformDataIfNeeded(false);
            if (!shape.IsTouching(levelItem.MyCShape))
            {
                return false;
            }
        }

        var position = levelItem.Position2D;
        if (OwnerEntity is { } owner && TryFallOnOwnerDropArea(owner, levelItem, position))
        {
            return true;
        }

        if (_escapeArea?.cShapeModel is not { } escape)
        {
            Log.Error($"{TrovUtils.CreateHierarchyLog(Transform)} _escapeArea is null!", this);
            return false;
        }

        _escapeArea.UpdateTransformDataIfNeeded(false);
        var closest = escape.GetClosesetPoint(position);
        var away = closest - position;
        var direction = away.Length() > MIN_DIRECTION ? Vector2.Normalize(away).X : 0f;
        var destination = new Vector2(closest.X + direction * levelItem.GetWorldXBounds().GetSize() * 0.5f, closest.Y);
        var floor = FindFloorAt(destination);
        if (floor is null)
        {
            floor = LevelFloorArea.GetClosesetFloor(destination);
            if (floor?.MyCShape?.cShapeModel is { } floorModel)
            {
                floor.UpdateShapeIfNeeded();
                destination = floorModel.GetClosesetPoint(destination);
            }
        }

        levelItem.SetSortingOrder(LevelItem.SortingOrderType.Dragging);
        var start = position;
        if (destination.Y < position.Y)
        {
            var side = new Vector2(destination.X, position.Y);
            Tweens.Value(levelItem.SceneObject, start, side, v => levelItem.Transform.Position = new Vector3(v, 0f), SLIDE_SECONDS).OnDone(() =>
            {
                var wasEnabled = Enabled;
                Enabled = false;
                if (floor is not null)
                {
                    levelItem.FallToPositionOnDropArea(floor, levelItem.Position2D, destination.X, destination.Y, true);
                }

                Enabled = wasEnabled;
            });
        }
        else
        {
            Tweens.Value(levelItem.SceneObject, start, destination, v => levelItem.Transform.Position = new Vector3(v, 0f), SLIDE_SECONDS).OnDone(() =>
            {
                if (floor is not null)
                {
                    levelItem.LandNow(floor, true);
                }
            });
        }

        return true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        List.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        List.Remove(this);
    }

    private static LevelFloorArea? FindFloorAt(Vector2 point)
    {
        foreach (var floor in LevelFloorArea.FloorList)
        {
            floor.UpdateShapeIfNeeded();
            if (floor.MyCShape?.IsPointInsideShape(point) == true)
            {
                return floor;
            }
        }

        return null;
    }

    private bool IsItemOrInsideIt(LevelItem levelItem) => Transform.IsChildOf(levelItem.Transform);

    // The nearest of the owner's drop areas that takes the item receives it instead of a push out.
    private static bool TryFallOnOwnerDropArea(ILevelEntity owner, LevelItem levelItem, Vector2 position)
    {
        var dropAreas = owner.GetDropAreas(false);
        if (dropAreas.Count >= 2)
        {
            ListStableSort.Sort(dropAreas, (a, b) =>
                Vector2.Distance(position, new Vector2(a.Transform.Position.X, a.Transform.Position.Y))
                    .CompareTo(Vector2.Distance(position, new Vector2(b.Transform.Position.X, b.Transform.Position.Y))));
        }

        foreach (var dropArea in dropAreas)
        {
            if (dropArea.IsActiveAndEnabled && dropArea.CanItemFallOnSelf(levelItem) && dropArea.CanConsumeItem(levelItem))
            {
                levelItem.FallOnDropArea(dropArea, null);
                return true;
            }
        }

        return false;
    }
}
