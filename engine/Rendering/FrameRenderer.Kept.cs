namespace Engine.Rendering;

/// <summary>
/// The kept frame: while no camera or look (<see cref="DrawLookVersion"/>) changed and nothing measured per frame is in
/// view, the frame takes last frame's camera commands back as they stand in the list, so an idle frame builds nothing and
/// its drawables hear of nothing. While the kept drawables' changes since were logged one by one, each camera's list is
/// mended: a few drawables that moved and still draw as many commands are drawn again in place (moved along the list
/// where their place in the order changed); when drawables came, went, left or entered the view, drew a different number
/// of commands, or a group's key changed, the changed ones are taken out, drawn again and merged back in key order,
/// copying only the commands from the first place that changed. Anything else builds the frame anew.
/// </summary>
public sealed partial class FrameRenderer
{
    // Submesh materials mends may add past those of the build before the frame is built anew.
    private const int MAX_SPARE_SUBMESH_MATERIALS = 1024;

    private readonly KeptFrame _kept = new();
    private readonly List<Drawable> _mendSeen = new();
    private MendEntry[] _mendEntries = new MendEntry[16];
    private int[] _mendRemoved = new int[16];
    private DrawItem[] _mendItems = new DrawItem[64];
    private int[] _mendStarts = new int[64];
    private MendPiece[] _mendPieces = new MendPiece[16];
    private bool _frameKeepable;
    private int _mendStamp;

    /// <summary>Whether the last frame sent the commands of the frame before again instead of building them.</summary>
    internal bool LastFrameReused { get; private set; }

    /// <summary>Whether the last frame mended the commands of the frame before where drawables changed, instead of building them.</summary>
    internal bool LastFrameMended { get; private set; }

    /// <summary>Drops the kept frame and sorted lists: the next frame is built from nothing, as tests compare with.</summary>
    internal void BuildNextFrameAnew()
    {
        _kept.List = null;
        Index.BumpStable();
    }

    // Last frame's camera commands, still in the list after its clear, serve again while no camera or look changed and
    // nothing measured per frame (particles, meshes, text, masks, world canvases) is in any view: as they stand when no
    // kept drawable changed, mended when the changes were logged.
    private KeptUse TryUseKept(DrawList list, int cameraCount)
    {
        var kept = _kept;
        if (!ReferenceEquals(kept.List, list) || list.Clears != kept.Clears + 1 || list.Count != 0 || kept.LookVersion != DrawLookVersion.Value
            || kept.CameraCount != cameraCount || kept.SubmeshMaterialCount > 2 * kept.BuiltSubmeshMaterialCount + MAX_SPARE_SUBMESH_MATERIALS)
        {
            return KeptUse.None;
        }

        var unchanged = kept.StableVersion == Index.StableVersion;
        if (!unchanged && !Index.TryChangesSince(kept.StableVersion, out _))
        {
            return KeptUse.None;
        }

        for (var i = 0; i < cameraCount; i++)
        {
            var camera = _cameras[i];
            var view = new CameraView(camera);
            if (!kept.Cameras[i].Matches(camera, view) || !IsKeepable(camera) || AnyVolatileInView(view) || _ui.CollectCameraUnits(view) > 0)
            {
                return KeptUse.None;
            }
        }

        list.Reopen(kept.CommandCount, kept.SubmeshMaterialCount);
        if (!unchanged && !TryMendChanges(list, cameraCount))
        {
            list.Reopen(0, 0);
            return KeptUse.None;
        }

        kept.Clears = list.Clears;
        kept.StableVersion = Index.StableVersion;
        kept.CommandCount = list.Count;
        kept.SubmeshMaterialCount = list.SubmeshMaterialCount;
        return unchanged ? KeptUse.Reopened : KeptUse.Mended;
    }

    // Each camera's kept sorted list and commands follow the changes; a camera's list is up to date again only once all
    // of them are in, so one that fails halfway is built anew with the frame. Commands a camera adds or drops move the
    // cameras after it along the list.
    private bool TryMendChanges(DrawList list, int cameraCount)
    {
        Index.TryChangesSince(_kept.StableVersion, out var changes);
        var stamp = ++_mendStamp;
        var shift = 0;
        for (var c = 0; c < cameraCount; c++)
        {
            var view = new CameraView(_cameras[c]);
            if (view.PixelRect.Z <= 0f || view.PixelRect.W <= 0f)
            {
                continue;
            }

            var cull = _kept.Culls[c];
            if (cull is null || cull.StartsFrame != _kept.FrameSerial || cull.Version != _kept.StableVersion)
            {
                return false;
            }

            if (shift != 0)
            {
                for (var i = 0; i <= cull.Count; i++)
                {
                    cull.Starts[i] += shift;
                }
            }

            var before = list.Count;
            if (!TryMendCamera(list, view, cull, changes, stamp))
            {
                return false;
            }

            shift += list.Count - before;
            cull.Version = Index.StableVersion;
        }

        RaiseMendedSeenChanges(changes, stamp);
        return true;
    }

    // In place while every change is a listed drawable still in view and the groups kept their keys; merged otherwise.
    private bool TryMendCamera(DrawList list, in CameraView view, CameraCull cull, IReadOnlyList<Drawable> changes, int stamp)
    {
        var inPlace = !Index.GroupsChanged;
        for (var m = 0; inPlace && m < changes.Count; m++)
        {
            var drawable = changes[m];
            var listed = cull.IndexOf(drawable) >= 0;
            if (listed != IsInView(view, drawable))
            {
                inPlace = false;
            }
        }

        var first = 0;
        for (; inPlace && first < changes.Count; first++)
        {
            var drawable = changes[first];
            var at = cull.IndexOf(drawable);
            if (at < 0)
            {
                continue;
            }

            if (!TryMend(list, view, cull, drawable, at))
            {
                break;
            }

            drawable.MendStamp = stamp;
        }

        return (inPlace && first == changes.Count) || TryMerge(list, view, cull, changes, inPlace ? first : 0, stamp);
    }

    // The moved drawable draws at the list's end; when it drew as many commands as before (a mesh's runs as long), they
    // take the place of its old ones, and where its key now sorts elsewhere, it and its commands move past the neighbours
    // it passed.
    private static bool TryMend(DrawList list, in CameraView view, CameraCull cull, Drawable drawable, int at)
    {
        var end = list.Count;
        var submeshMaterials = list.SubmeshMaterialCount;
        if (!TryEmit(list, view, drawable, end, submeshMaterials))
        {
            return false;
        }

        var start = cull.Starts[at];
        var length = cull.Starts[at + 1] - start;
        if (list.Count - end != length || !list.TryReuseSubmeshMaterials(end, start, length))
        {
            list.Reopen(end, submeshMaterials);
            return false;
        }

        var key = KeptKey(drawable);
        var items = cull.Items;
        var starts = cull.Starts;
        var to = at;
        while (to > 0 && SortKey.Compare(in items[to - 1].Key, in key) > 0)
        {
            to--;
        }

        if (to == at)
        {
            while (to < cull.Count - 1 && SortKey.Compare(in key, in items[to + 1].Key) > 0)
            {
                to++;
            }
        }

        if (to < at)
        {
            var from = starts[to];
            list.CopyCommands(from, from + length, start - from);
            Array.Copy(items, to, items, to + 1, at - to);
            for (var i = at; i > to; i--)
            {
                starts[i] = starts[i - 1] + length;
            }

            start = from;
        }
        else if (to > at)
        {
            var until = starts[to + 1];
            list.CopyCommands(start + length, start, until - start - length);
            Array.Copy(items, at + 1, items, at, to - at);
            for (var i = at; i < to; i++)
            {
                starts[i] = starts[i + 1] - length;
            }

            start = until - length;
            starts[to] = start;
        }

        items[to] = new DrawItem(key, drawable);
        drawable.CulledKey = key;
        list.CopyCommands(end, start, length);
        list.Reopen(end, submeshMaterials);
        return true;
    }

    // The changed drawables from index <paramref name="from"/> of the log leave the list; those in view draw at the
    // list's end and are merged back in key order. The list and its commands are written again from the first place that
    // changed only, through room past the end of the commands, the commands after the camera's items (those of the
    // cameras after it) moving along.
    private bool TryMerge(DrawList list, in CameraView view, CameraCull cull, IReadOnlyList<Drawable> changes, int from, int stamp)
    {
        var keptEnd = list.Count;
        var submeshMaterials = list.SubmeshMaterialCount;
        var keptSubmeshMaterials = submeshMaterials;
        var removedCount = 0;
        var entryCount = 0;
        for (var m = from; m < changes.Count; m++)
        {
            var drawable = changes[m];
            var at = cull.IndexOf(drawable);
            if (at >= 0)
            {
                GrowTo(ref _mendRemoved, removedCount + 1);
                _mendRemoved[removedCount++] = at;
            }

            if (!IsInView(view, drawable))
            {
                continue;
            }

            var start = list.Count;
            if (!TryEmit(list, view, drawable, keptEnd, submeshMaterials))
            {
                return false;
            }

            // Drawn as before, it writes its submesh materials over its old ones; otherwise those it added stay.
            var length = list.Count - start;
            var reused = at >= 0 && cull.Starts[at + 1] - cull.Starts[at] == length && list.TryReuseSubmeshMaterials(start, cull.Starts[at], length);
            if (!reused)
            {
                keptSubmeshMaterials = list.SubmeshMaterialCount;
            }

            GrowTo(ref _mendEntries, entryCount + 1);
            _mendEntries[entryCount++] = new MendEntry(new DrawItem(KeptKey(drawable), drawable), start, length);
        }

        var removed = _mendRemoved.AsSpan(0, removedCount);
        removed.Sort();
        var entries = _mendEntries.AsSpan(0, entryCount);
        entries.Sort(static (a, b) => a.Item.CompareTo(b.Item));

        // Nothing before the first removed item nor before where the first new one goes changes. While the groups kept
        // their keys the list is in order by the keys it holds, the stale ones included.
        var count = cull.Count;
        var items = cull.Items;
        var starts = cull.Starts;
        var firstPlace = removedCount > 0 ? removed[0] : count;
        if (Index.GroupsChanged)
        {
            firstPlace = 0;
        }
        else if (entryCount > 0)
        {
            firstPlace = Math.Min(firstPlace, LowerBound(items, count, in entries[0].Item.Key));
        }

        var newCount = count - removedCount + entryCount;
        GrowTo(ref _mendItems, newCount - firstPlace);
        GrowTo(ref _mendStarts, newCount - firstPlace + 1);
        // The commands' new places are planned first, piece by piece (a run of kept items, a changed one, the commands
        // after the camera's items), then moved.
        var emittedEnd = list.Count;
        var regionStart = starts[firstPlace];
        var write = regionStart;
        var pieces = 0;
        int r = 0, e = 0, n = 0;
        while (r < removedCount && removed[r] < firstPlace)
        {
            r++;
        }

        for (var i = firstPlace; i < count || e < entryCount;)
        {
            if (i < count && r < removedCount && removed[r] == i)
            {
                r++;
                i++;
                continue;
            }

            if (e < entryCount && (i == count || SortKey.Compare(in entries[e].Item.Key, in items[i].Key) < 0))
            {
                ref readonly var entry = ref entries[e++];
                _mendItems[n] = entry.Item;
                _mendStarts[n++] = write;
                AddPiece(ref pieces, entry.Start, write, entry.Length, isNew: true);
                write += entry.Length;
                continue;
            }

            // A run of kept items up to the next removed one or the next new one moves at once.
            var runStart = i;
            var runEnd = i + 1;
            var stop = r < removedCount ? removed[r] : count;
            while (runEnd < stop && (e == entryCount || SortKey.Compare(in entries[e].Item.Key, in items[runEnd].Key) >= 0))
            {
                runEnd++;
            }

            var commandStart = starts[runStart];
            for (var k = runStart; k < runEnd; k++)
            {
                _mendItems[n] = items[k];
                _mendStarts[n++] = write + (starts[k] - commandStart);
            }

            var length = starts[runEnd] - commandStart;
            AddPiece(ref pieces, commandStart, write, length, isNew: false);
            write += length;
            i = runEnd;
        }

        var written = write - regionStart;
        var tail = keptEnd - starts[count];
        AddPiece(ref pieces, starts[count], write, tail, isNew: false);
        MovePieces(list, pieces, keptEnd, emittedEnd, write + tail);

        if (cull.Items.Length < newCount)
        {
            Array.Resize(ref cull.Items, Math.Max(newCount, cull.Items.Length * 2));
        }

        if (cull.Starts.Length <= newCount)
        {
            Array.Resize(ref cull.Starts, Math.Max(newCount + 1, cull.Starts.Length * 2));
        }

        items = cull.Items;
        starts = cull.Starts;
        for (var k = 0; k < n; k++)
        {
            items[firstPlace + k] = _mendItems[k];
            starts[firstPlace + k] = _mendStarts[k];
        }

        starts[newCount] = regionStart + written;
        items.AsSpan(newCount, Math.Max(0, count - newCount)).Clear();
        _mendItems.AsSpan(0, n).Clear();
        cull.Count = newCount;
        for (var k = 0; k < entryCount; k++)
        {
            var drawable = entries[k].Item.Drawable;
            drawable.CulledKey = entries[k].Item.Key;
            drawable.MendStamp = stamp;
        }

        entries.Clear();

        // The commands drawn anew that could not take their old ones' submesh materials keep those they added.
        list.Reopen(regionStart + written + tail, keptSubmeshMaterials);
        return true;
    }

    // A drawable that fails to draw is logged and the list goes back to what it held before the mend began.
    private static bool TryEmit(DrawList list, in CameraView view, Drawable drawable, int keptEnd, int keptSubmeshMaterials)
    {
        try
        {
            drawable.Emit(list, view);
            return true;
        }
        catch (Exception ex)
        {
            Log.Exception(ex, drawable);
            list.Reopen(keptEnd, keptSubmeshMaterials);
            return false;
        }
    }

    private void AddPiece(ref int pieces, int from, int to, int length, bool isNew)
    {
        if (length == 0)
        {
            return;
        }

        GrowTo(ref _mendPieces, pieces + 1);
        _mendPieces[pieces++] = new MendPiece(from, to, length, isNew);
    }

    // Kept commands that all move the same way move in place: from the back when none moves up the list, from the front
    // when none moves down, those that stay where they are not at all; the changed ones' commands, drawn past the end,
    // are moved out of the way of a list that grows. Kept pieces moving both ways go through room past the end.
    private void MovePieces(DrawList list, int pieces, int keptEnd, int emittedEnd, int newEnd)
    {
        var span = _mendPieces.AsSpan(0, pieces);
        bool anyUp = false, anyDown = false;
        foreach (ref readonly var piece in span)
        {
            anyUp |= !piece.IsNew && piece.To > piece.From;
            anyDown |= !piece.IsNew && piece.To < piece.From;
        }

        var outOfTheWay = newEnd > keptEnd ? newEnd - keptEnd : 0;
        if (anyUp && anyDown)
        {
            // Written whole past the end, then back in place.
            var room = Math.Max(emittedEnd, newEnd);
            var regionStart = span[0].To;
            list.EnsureCapacity(room + (newEnd - regionStart));
            foreach (ref readonly var piece in span)
            {
                list.CopyCommands(piece.From, room + (piece.To - regionStart), piece.Length);
            }

            list.CopyCommands(room, regionStart, newEnd - regionStart);
            return;
        }

        if (outOfTheWay > 0)
        {
            list.EnsureCapacity(emittedEnd + outOfTheWay);
            list.CopyCommands(keptEnd, keptEnd + outOfTheWay, emittedEnd - keptEnd);
        }

        if (anyDown)
        {
            foreach (ref readonly var piece in span)
            {
                Move(list, piece, outOfTheWay);
            }

            return;
        }

        for (var i = span.Length - 1; i >= 0; i--)
        {
            Move(list, span[i], outOfTheWay);
        }
    }

    private static void Move(DrawList list, in MendPiece piece, int outOfTheWay)
    {
        var from = piece.IsNew ? piece.From + outOfTheWay : piece.From;
        if (from != piece.To)
        {
            list.CopyCommands(from, piece.To, piece.Length);
        }
    }

    // Those changed into a view hear they are seen, those changed out of every view that they are not; listeners may
    // change drawables, so they hear of it once the lists are whole again. The drawables seen now are counted with the
    // frame that built the lists, so the next build takes their verdict again.
    private void RaiseMendedSeenChanges(IReadOnlyList<Drawable> changes, int stamp)
    {
        var serial = _kept.FrameSerial;
        for (var i = 0; i < changes.Count; i++)
        {
            var drawable = changes[i];
            if (!drawable.IsListedEnabled || drawable.IsDestroyed)
            {
                continue;
            }

            var seen = drawable.MendStamp == stamp;
            if (seen && drawable.SeenSerial != serial)
            {
                drawable.MarkSeen(serial);
                _seenBefore.Add(drawable);
            }
            else if (!seen && drawable.SeenSerial == serial)
            {
                drawable.MarkSeen(serial - 1);
            }

            if (drawable.UpdateSeen(serial))
            {
                _mendSeen.Add(drawable);
            }
        }

        for (var i = 0; i < _mendSeen.Count; i++)
        {
            if (_mendSeen[i].IsAlive())
            {
                _mendSeen[i].RaiseSeenChanged();
            }
        }

        _mendSeen.Clear();
    }

    private static bool IsInView(in CameraView view, Drawable drawable) =>
        IsDrawnBy(view.Camera, drawable) && drawable.Filing != DrawableFiling.None && drawable.KeptBounds.Intersects(view.WorldBounds);

    // The first place whose key is not below the key.
    private static int LowerBound(DrawItem[] items, int count, in SortKey key)
    {
        int low = 0, high = count;
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (SortKey.Compare(in items[middle].Key, in key) < 0)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }

        return low;
    }

    private static void GrowTo<T>(ref T[] array, int size)
    {
        if (array.Length < size)
        {
            Array.Resize(ref array, Math.Max(size, array.Length * 2));
        }
    }

    private static SortKey KeptKey(Drawable drawable) =>
        new(drawable.KeptLayerPlace, drawable.SortingOrder, drawable.KeptDepth, drawable.HierarchyOrder, drawable.SortGroup);

    private static bool IsKeepable(Camera camera) => camera.Target is null && !camera.PostPass.IsAlive();

    /// <summary>Where last frame's camera commands lie in the list, and what they were drawn from.</summary>
    private sealed class KeptFrame
    {
        public DrawList? List;
        public int Clears;
        public int CommandCount;
        public int SubmeshMaterialCount;

        /// <summary>The submesh materials of the build; mends that draw meshes anew add to them, up to a bound.</summary>
        public int BuiltSubmeshMaterialCount;
        public int StableVersion;
        public int LookVersion;
        public int CameraCount;
        public int FrameSerial;
        public KeptCamera[] Cameras = new KeptCamera[4];

        /// <summary>Each camera's sorted list with the command starts of that frame; null where it drew nothing.</summary>
        public CameraCull?[] Culls = new CameraCull?[4];

        public void Keep(DrawList list, int stableVersion, int lookVersion, ReadOnlySpan<Camera> cameras, int frameSerial)
        {
            FrameSerial = frameSerial;
            List = list;
            Clears = list.Clears;
            CommandCount = list.Count;
            SubmeshMaterialCount = list.SubmeshMaterialCount;
            BuiltSubmeshMaterialCount = list.SubmeshMaterialCount;
            StableVersion = stableVersion;
            LookVersion = lookVersion;
            CameraCount = cameras.Length;
            if (Cameras.Length < cameras.Length)
            {
                Cameras = new KeptCamera[cameras.Length * 2];
                Culls = new CameraCull?[cameras.Length * 2];
            }

            for (var i = 0; i < cameras.Length; i++)
            {
                Cameras[i] = new KeptCamera(new CameraView(cameras[i]), cameras[i].CullingMask, cameras[i].ClearMode, cameras[i].BackgroundColor);
            }
        }
    }

    /// <summary>A camera's settings that its commands follow.</summary>
    private readonly record struct KeptCamera(CameraView View, int Mask, CameraClearMode ClearMode, Color Background)
    {
        public bool Matches(Camera camera, in CameraView view) =>
            view.SameAs(View) && camera.CullingMask == Mask && camera.ClearMode == ClearMode && camera.BackgroundColor == Background;
    }

    /// <summary>A changed drawable drawn at the list's end: its new item and where its commands lie.</summary>
    private readonly struct MendEntry(DrawItem item, int start, int length)
    {
        public readonly DrawItem Item = item;
        public readonly int Start = start;
        public readonly int Length = length;
    }

    /// <summary>Commands to move while mending: from where to where, how many, and whether they are drawn anew past the end.</summary>
    private readonly struct MendPiece(int from, int to, int length, bool isNew)
    {
        public readonly int From = from;
        public readonly int To = to;
        public readonly int Length = length;
        public readonly bool IsNew = isNew;
    }

    private enum KeptUse
    {
        None,
        Reopened,
        Mended,
    }
}
