using System.Runtime.CompilerServices;

namespace Engine.Rendering;

/// <summary>
/// Culling: drawables that keep their bounds are found through the cells of <see cref="DrawableIndex"/>, and a camera
/// whose view, mask and drawables stayed the same keeps last frame's sorted list; those measured per frame are looked at
/// one by one. Once the frame is built, drawables whose seen state changed hear of it; only those seen in this frame or
/// the last are looked at.
/// </summary>
public sealed partial class FrameRenderer
{

    private const int SEEN_BEFORE_SLACK = 64;

    private readonly List<Drawable> _seenChanges = new();
    private readonly List<Drawable> _candidates = new();
    private readonly ConditionalWeakTable<Camera, CameraCull> _culls = new();
    private List<Drawable> _seenNow = new();
    private List<Drawable> _seenBefore = new();
    private readonly HashSet<Drawable> _noted = new(ReferenceEqualityComparer.Instance);
    private Predicate<Drawable>? _isUnseenOrNoted;
    private int _seenBeforeBuilt;
    private DrawItem[] _volatileItems = new DrawItem[16];
    // Listeners may enable, disable or destroy drawables, so the changes are gathered first and raised afterwards.
    // Only a drawable seen in this frame or the last can have changed.
    private void RaiseSeenChanges()
    {
        for (var i = 0; i < _seenNow.Count; i++)
        {
            TakeSeen(_seenNow[i]);
        }

        for (var i = 0; i < _seenBefore.Count; i++)
        {
            TakeSeen(_seenBefore[i]);
        }

        _seenBefore.Clear();
        (_seenBefore, _seenNow) = (_seenNow, _seenBefore);
        _seenBeforeBuilt = _seenBefore.Count;

        for (var i = 0; i < _seenChanges.Count; i++)
        {
            var drawable = _seenChanges[i];
            if (drawable.IsAlive())
            {
                drawable.RaiseSeenChanged();
            }
        }

        _seenChanges.Clear();
    }

    private void TakeSeen(Drawable drawable)
    {
        if (drawable.IsListedEnabled && drawable.UpdateSeen(_frameSerial))
        {
            _seenChanges.Add(drawable);
        }
    }

    // The kept drawables' sorted list and the measured ones', each in key order, merged into one; with nothing measured
    // in view, the camera's kept list itself (ownList false).
    private Span<DrawItem> CollectVisible(in CameraView view, out bool ownList, out CameraCull cull)
    {
        _maskCount = 0;
        cull = CullKept(view);
        var volatileCount = CollectVolatile(view);
        if (volatileCount == 0)
        {
            ownList = false;
            return cull.Items.AsSpan(0, cull.Count);
        }

        ownList = true;
        var total = cull.Count + volatileCount;
        if (_items.Length < total)
        {
            _items = new DrawItem[Math.Max(total, _items.Length * 2)];
        }

        var kept = cull.Items;
        int k = 0, v = 0;
        for (var i = 0; i < total; i++)
        {
            if (v == volatileCount || (k < cull.Count && SortKey.Compare(in kept[k].Key, in _volatileItems[v].Key) < 0))
            {
                _items[i] = kept[k++];
            }
            else
            {
                _items[i] = _volatileItems[v++];
            }
        }

        _volatileItems.AsSpan(0, volatileCount).Clear();
        return _items.AsSpan(0, total);
    }

    // The camera's kept drawables in view, sorted; last frame's list while nothing kept and nothing of the view changed.
    private CameraCull CullKept(in CameraView view)
    {
        var camera = view.Camera;
        var cull = _culls.GetValue(camera, static _ => new CameraCull());
        if (cull.Version == Index.StableVersion && cull.View == view.WorldBounds && cull.Mask == camera.CullingMask)
        {
            return cull;
        }

        Index.Query(view.WorldBounds, _candidates);
        if (cull.Items.Length < _candidates.Count)
        {
            cull.Items = new DrawItem[Math.Max(_candidates.Count, cull.Items.Length * 2)];
        }

        var count = 0;
        for (var i = 0; i < _candidates.Count; i++)
        {
            var drawable = _candidates[i];
            if (!IsDrawnBy(camera, drawable) || !drawable.KeptBounds.Intersects(view.WorldBounds))
            {
                continue;
            }

            var key = KeptKey(drawable);
            drawable.CulledKey = key;
            cull.Items[count++] = new DrawItem(key, drawable);
        }

        _candidates.Clear();
        cull.Items.AsSpan(count, cull.Count > count ? cull.Count - count : 0).Clear();
        cull.Items.AsSpan(0, count).Sort();
        cull.Count = count;
        cull.Version = Index.StableVersion;
        cull.View = view.WorldBounds;
        cull.Mask = camera.CullingMask;
        return cull;
    }

    private int CollectVolatile(in CameraView view)
    {
        var drawables = Index.Volatile;
        if (_volatileItems.Length < drawables.Count)
        {
            _volatileItems = new DrawItem[Math.Max(drawables.Count, _volatileItems.Length * 2)];
        }

        var count = 0;
        for (var i = 0; i < drawables.Count; i++)
        {
            var drawable = drawables[i];
            if (!IsVolatileInView(view, drawable))
            {
                continue;
            }

            MarkSeen(drawable);
            if (drawable is MaskShape)
            {
                AddMask(new DrawItem(SortKey.Of(drawable), drawable));
                continue;
            }

            _volatileItems[count++] = new DrawItem(SortKey.Of(drawable), drawable);
        }

        _volatileItems.AsSpan(0, count).Sort();
        return count;
    }

    private bool AnyVolatileInView(in CameraView view)
    {
        var drawables = Index.Volatile;
        for (var i = 0; i < drawables.Count; i++)
        {
            if (IsVolatileInView(view, drawables[i]))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsVolatileInView(in CameraView view, Drawable drawable) =>
        IsDrawnBy(view.Camera, drawable) && drawable.Bounds.Intersects(view.WorldBounds);

    private static bool IsDrawnBy(Camera camera, Drawable drawable) =>
        drawable.IsListedEnabled && !drawable.IsDestroyed && drawable.SceneObject.ActiveInHierarchy && camera.DrawsLayer(drawable.RenderLayer);

    private void MarkSeen(Drawable drawable)
    {
        if (drawable.SeenSerial != _frameSerial)
        {
            drawable.MarkSeen(_frameSerial);
            _seenNow.Add(drawable);
        }
    }

    /// <summary>What one camera saw of the kept drawables, sorted, and under which view, mask and version.</summary>
    private sealed class CameraCull
    {
        public DrawItem[] Items = new DrawItem[64];
        public int Count;
        public int Version = -1;
        public Bounds View;
        public int Mask;

        /// <summary>Where each item's commands start in the list of frame <see cref="StartsFrame"/>, and the end after the last.</summary>
        public int[] Starts = new int[65];
        public int StartsFrame = -1;

        public int[] StartsOf(int count, int frame)
        {
            if (Starts.Length <= count)
            {
                Starts = new int[Math.Max(count + 1, Starts.Length * 2)];
            }

            StartsFrame = frame;
            return Starts;
        }

        // Every drawable of the list was seen in the frame that drew it. Where it was put last is looked at first: a
        // search through a list of thousands misses the caches at every step. Keys are unique, so the key the drawable was
        // culled with finds it at once, compared as the list was sorted (as before the given refresh of the order changed
        // groups' keys); the walk is for a key that is not this list's (a camera culled at another time).
        public int IndexOf(Drawable drawable, int refresh)
        {
            if (drawable.SeenSerial != StartsFrame)
            {
                return -1;
            }

            var hint = drawable.KeptIndex;
            if ((uint)hint < (uint)Count && ReferenceEquals(Items[hint].Drawable, drawable))
            {
                return hint;
            }

            var key = drawable.CulledKey;
            int low = 0, high = Count - 1;
            while (low <= high)
            {
                var middle = (low + high) >>> 1;
                var order = SortKey.CompareBefore(in Items[middle].Key, in key, refresh);
                if (order == 0)
                {
                    if (ReferenceEquals(Items[middle].Drawable, drawable))
                    {
                        return middle;
                    }

                    break;
                }

                if (order < 0)
                {
                    low = middle + 1;
                }
                else
                {
                    high = middle - 1;
                }
            }

            for (var i = 0; i < Count; i++)
            {
                if (ReferenceEquals(Items[i].Drawable, drawable))
                {
                    return i;
                }
            }

            return -1;
        }
    }
}
