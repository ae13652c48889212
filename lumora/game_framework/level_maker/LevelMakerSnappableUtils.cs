using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov.Shapes;

namespace Trov.LevelMaker;

/// <summary>
/// Drawing order among the things standing on one floor line: for every pair whose bounds meet a fixed rule says
/// which is in front, and orders are pushed apart until every such pair agrees. One shared buffer serves every run,
/// so a run allocates nothing once the buffer is large enough; an unsatisfiable set stops after 1000 calls (100 once
/// the cap was reached in the same frame) and logs once a frame.
/// </summary>
public static class LevelMakerSnappableUtils
{
    public const int MAX_CALLS = 1000;
    public const int MAX_CALLS_AFTER_LIMIT = 100;
    public const float EPSILON = 0.001f;

    private static readonly RunLocal<State> s_state = new(static () => new State());

    /// <summary>Orders the objects and applies the orders; nothing for an empty list.</summary>
    public static void SyncSortingOrder(List<ILevelMakerSnappableFloorLineObject>? list, bool isFlipped, bool isYFlipped, bool useZ, Func<ILevelMakerSnappableFloorLineObject, (Vector3 Min, Vector3 Max)>? overrideMinMax = null)
    {
        if (list is null || list.Count == 0)
        {
            return;
        }

        var state = s_state.Value;
        var items = state.Items;
        if (items.array.Length < list.Count)
        {
            Array.Resize(ref items.array, list.Count);
        }

        items.count = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var entry = items.array[items.count] ??= new DataItem();
            if (InitDataItem(entry, list[i], isFlipped, isYFlipped, useZ, overrideMinMax))
            {
                items.count++;
            }
        }

        for (var i = 0; i < items.count; i++)
        {
            GetIntersections(items, items.array[i]!);
        }

        var counter = 0;
        for (var i = 0; i < items.count; i++)
        {
            SortRecursive(state, items.array[i]!, ref counter);
        }

        for (var i = 0; i < items.count; i++)
        {
            items.array[i]!.SyncSortingOrderWithObject();
        }
    }

    /// <summary>The pair rule on two objects' own corners: above 0 when the first is in front, below 0 when the second is, 0 for no order.</summary>
    public static int CompareLineObjects(ILevelMakerSnappableFloorLineObject lhs, ILevelMakerSnappableFloorLineObject rhs, bool isFlipped, bool isYFlipped, bool useZ)
    {
        var state = s_state.Value;
        if (!InitDataItem(state.Lhs, lhs, isFlipped, isYFlipped, useZ, null) || !InitDataItem(state.Rhs, rhs, isFlipped, isYFlipped, useZ, null))
        {
            return 0;
        }

        return lhs == rhs ? 0 : CompareDataItems(state.Lhs, state.Rhs);
    }

    /// <summary>The pair rule: +1 when L is drawn in front of R, −1 when R is, 0 when the rule sets no order.</summary>
    public static int CompareDataItems(DataItem l, DataItem r)
    {
        if (l == r || l.obj == r.obj)
        {
            return 0;
        }

        var lRight = l.boxMin.X + EPSILON > r.boxMax.X;
        var lLeft = l.boxMax.X < r.boxMin.X + EPSILON;
        var lAbove = l.boxMin.Y + EPSILON > r.boxMax.Y;
        var lBelow = l.boxMax.Y < r.boxMin.Y + EPSILON;
        if (l.useZ)
        {
            if (!l.isYFlipped)
            {
                return 0;
            }

            var xMeet = l.boxMin.X <= r.boxMax.X && l.boxMax.X >= r.boxMin.X;
            var yMeet = l.boxMin.Y <= r.boxMax.Y && l.boxMax.Y >= r.boxMin.Y;
            if (l.boxMin.Z + EPSILON > r.boxMax.Z && (xMeet || yMeet))
            {
                return 1;
            }

            if (r.boxMin.Z + EPSILON > l.boxMax.Z && (xMeet || yMeet))
            {
                return -1;
            }
        }

        if (l.isYFlipped)
        {
            if (lRight)
            {
                return lAbove ? 0 : 1;
            }

            if (lBelow)
            {
                return lLeft ? 0 : 1;
            }

            return lLeft || lAbove ? -1 : 0;
        }

        if (lRight)
        {
            return lBelow ? 0 : l.isFlipped ? -1 : 1;
        }

        if (lAbove)
        {
            return lLeft ? 0 : 1;
        }

        if (lLeft)
        {
            return l.isFlipped ? 1 : -1;
        }

        return lBelow ? -1 : 0;
    }

    // An entry whose box cannot be read takes no part in the run (it would keep another object's corners).
    private static bool InitDataItem(DataItem entry, ILevelMakerSnappableFloorLineObject obj, bool isFlipped, bool isYFlipped, bool useZ, Func<ILevelMakerSnappableFloorLineObject, (Vector3 Min, Vector3 Max)>? overrideMinMax)
    {
        var shape = obj.GetWallCShape();
        shape?.UpdateTransformDataIfNeeded(false);
        entry.obj = obj;
        entry.sortingOrder = 0;
        entry.intersectingObjects.Clear();
        entry.bounds = obj.GetBounds();
        entry.isFlipped = isFlipped;
        entry.isYFlipped = isYFlipped;
        entry.useZ = useZ;
        if (overrideMinMax is not null)
        {
            (entry.boxMin, entry.boxMax) = overrideMinMax(obj);
            return true;
        }

        if (shape?.cShapeModel is not { type: CShapeModel.Type.Box or CShapeModel.Type.CustomPolygon } model)
        {
            Log.Error("cShapeModel.type is not Box!", obj as Component);
            return false;
        }

        var points = model.GetWorldPoints();
        if (points is null)
        {
            Log.Error("worldPoints is null!", obj as Component);
            return false;
        }

        if (points.Length == 0 || points[0] is not { Length: >= 4 } corners)
        {
            return false;
        }

        var min = isFlipped ? corners[3] : corners[0];
        var max = isFlipped ? corners[1] : corners[2];
        entry.boxMin = new Vector3(min, 0f);
        entry.boxMax = new Vector3(max, 0f);
        return true;
    }

    private static void GetIntersections(DataItems items, DataItem entry)
    {
        entry.intersectingObjects.Clear();
        var a = entry.bounds;
        for (var i = 0; i < items.count; i++)
        {
            var other = items.array[i]!;
            if (other == entry)
            {
                continue;
            }

            var b = other.bounds;
            if (b.Min.X <= a.Max.X && b.Max.X >= a.Min.X && b.Min.Y <= a.Max.Y && b.Max.Y >= a.Min.Y && b.Min.Z <= a.Max.Z && b.Max.Z >= a.Min.Z)
            {
                entry.intersectingObjects.Add(other);
            }
        }
    }

    private static void SortRecursive(State state, DataItem entry, ref int counter)
    {
        counter++;
        var frame = Time.FrameCount;
        var limit = state.TooManyCallsLastFrame == frame ? MAX_CALLS_AFTER_LIMIT : MAX_CALLS;
        if (counter > limit)
        {
            if (state.TooManyCallsLastFrame != frame)
            {
                Log.Error($"Too Many Calls! callCounter[{counter}]", entry.obj as Component);
            }

            state.TooManyCallsLastFrame = frame;
            return;
        }

        var changed = state.RentList();
        foreach (var other in entry.intersectingObjects)
        {
            var c = CompareDataItems(entry, other);
            if (c > 0 && other.sortingOrder >= entry.sortingOrder)
            {
                other.sortingOrder = entry.sortingOrder - 1;
                changed.Add(other);
            }
            else if (c < 0 && entry.sortingOrder >= other.sortingOrder)
            {
                other.sortingOrder = entry.sortingOrder + 1;
                changed.Add(other);
            }
        }

        foreach (var other in changed)
        {
            SortRecursive(state, other, ref counter);
        }

        state.ReturnList(changed);
    }

    /// <summary>One object of a run, reused by later runs.</summary>
    public sealed class DataItem
    {
        public ILevelMakerSnappableFloorLineObject? obj;
        public int sortingOrder;
        public Bounds bounds;
        public Vector3 boxMin;
        public Vector3 boxMax;
        public List<DataItem> intersectingObjects = new();
        public bool isFlipped;
        public bool isYFlipped;
        public bool useZ;

        public void SyncSortingOrderWithObject() => obj?.SetContentSortingOrder(sortingOrder);
    }

    /// <summary>The shared buffer: it grows to the longest list ever ordered and never shrinks.</summary>
    public sealed class DataItems
    {
        public int count;
        public DataItem?[] array = [];
    }

    private sealed class State
    {
        private readonly Stack<List<DataItem>> _pool = new();

        public DataItems Items { get; } = new();

        public DataItem Lhs { get; } = new();

        public DataItem Rhs { get; } = new();

        public int TooManyCallsLastFrame { get; set; } = -1;

        public List<DataItem> RentList() => _pool.Count > 0 ? _pool.Pop() : new List<DataItem>();

        public void ReturnList(List<DataItem> list)
        {
            list.Clear();
            _pool.Push(list);
        }
    }
}
