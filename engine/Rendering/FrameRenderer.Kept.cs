namespace Engine.Rendering;

/// <summary>
/// The kept frame: while no camera or look (<see cref="DrawLookVersion"/>) changed and nothing measured per frame is in
/// view, the frame takes last frame's camera commands back as they stand in the list, so an idle frame builds nothing and
/// its drawables hear of nothing. While the kept drawables' changes since were logged one by one, each camera's list is
/// mended at a cost that follows what changed, not the list's length: a drawable that only moved has its commands
/// rewritten where they lie (<see cref="Drawable.TryMoveCommands"/>), one that changed otherwise and still draws as many
/// commands is drawn again in place (either moved along the list past the neighbours it passed where its place in the
/// order changed); those that came, went, left or entered the view, drew a different number of commands, or sort through a
/// group whose key changed are taken out, drawn again and merged back in key order, only the items and commands between
/// the places that changed moving, and those after the last of them moving once by the difference. Anything else
/// builds the frame anew.
/// </summary>
public sealed partial class FrameRenderer
{
    // Submesh materials mends may add past those of the build before the frame is built anew.
    private const int MAX_SPARE_SUBMESH_MATERIALS = 1024;

    private readonly KeptFrame _kept = new();
    private readonly List<Drawable> _mendSeen = new();
    private MendEntry[] _mendEntries = new MendEntry[16];
    private int[] _mendRemoved = new int[16];
    private Drawable[] _mendMerged = new Drawable[16];
    private MendPlace[] _mendPlaces = new MendPlace[16];
    private MendRun[] _mendRuns = new MendRun[16];
    private bool _frameKeepable;
    private int _mendStamp;

    /// <summary>Whether the last frame sent the commands of the frame before again instead of building them.</summary>
    public bool LastFrameReused { get; private set; }

    /// <summary>Whether the last frame mended the commands of the frame before where drawables changed, instead of building them.</summary>
    public bool LastFrameMended { get; private set; }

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
    // cameras after it along the list. The changed drawables are looked up by the keys they were listed with until
    // every camera is mended.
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

        // Every view drew the changed ones anew or moved them, so from here a move alone may rewrite their commands;
        // not one changed again since the index took it in.
        for (var i = 0; i < changes.Count; i++)
        {
            changes[i].LookChanged &= changes[i].QueuedForIndex;
            if (changes[i].MendStamp == stamp)
            {
                changes[i].CulledKey = KeptKey(changes[i]);
            }
        }

        RaiseMendedSeenChanges(changes, stamp);
        return true;
    }

    // While no group's key changed, a changed drawable still listed and in view that draws as many commands as before
    // is drawn again where it stands; the others (come, gone, in or out of view, drawn longer or shorter) are merged,
    // but for those out of view before and after.
    private bool TryMendCamera(DrawList list, in CameraView view, CameraCull cull, IReadOnlyList<Drawable> changes, int stamp)
    {
        var inPlace = !Index.GroupsChanged;
        var merged = 0;
        for (var m = 0; m < changes.Count; m++)
        {
            var drawable = changes[m];
            var inView = IsInView(view, drawable);

            // Out of this view before and after (a thing moving off screen): nothing of it to take out or put in.
            if (!inView && cull.IndexOf(drawable, _orderRefreshes) < 0)
            {
                continue;
            }

            var at = inPlace && inView ? cull.IndexOf(drawable, _orderRefreshes) : -1;
            if (at >= 0)
            {
                var mend = TryMend(list, view, cull, drawable, at);
                if (mend == Mend.Failed)
                {
                    return false;
                }

                if (mend == Mend.Done)
                {
                    drawable.MendStamp = stamp;
                    continue;
                }
            }

            GrowTo(ref _mendMerged, merged + 1);
            _mendMerged[merged++] = drawable;
        }

        var ok = merged == 0 || TryMerge(list, view, cull, _mendMerged.AsSpan(0, merged), stamp);
        _mendMerged.AsSpan(0, merged).Clear();
        return ok;
    }

    // The moved drawable draws at the list's end; when it drew as many commands as before (a mesh's runs as long), they
    // take the place of its old ones, and where its key now sorts elsewhere, it and its commands move past the neighbours
    // it passed, only those moving back to make room.
    // One that only moved has its commands rewritten where they lie instead, and moves them only if its key passed others.
    private static Mend TryMend(DrawList list, in CameraView view, CameraCull cull, Drawable drawable, int at)
    {
        var end = list.Count;
        var submeshMaterials = list.SubmeshMaterialCount;
        var start = cull.Starts[at];
        var length = cull.Starts[at + 1] - start;
        var key = KeptKey(drawable);
        var moved = !drawable.LookChanged && drawable.TryMoveCommands(list, start, length, view);
        if (moved && KeepsPlace(cull, at, in key))
        {
            cull.Items[at] = new DrawItem(key, drawable);
            drawable.KeptIndex = at;
            return Mend.Done;
        }

        if (moved)
        {
            list.EnsureCapacity(end + length);
            list.CopyCommands(start, end, length);
        }
        else if (!TryEmit(list, view, drawable, end, submeshMaterials))
        {
            return Mend.Failed;
        }
        else if (list.Count - end != length || !list.TryReuseSubmeshMaterials(end, start, length))
        {
            list.Reopen(end, submeshMaterials);
            return Mend.Merge;
        }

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
        drawable.KeptIndex = to;
        list.CopyCommands(end, start, length);
        list.Reopen(end, submeshMaterials);
        return Mend.Done;
    }

    // Whether the item at the index still sorts between its neighbours with its new key.
    private static bool KeepsPlace(CameraCull cull, int at, in SortKey key) =>
        (at == 0 || SortKey.Compare(in cull.Items[at - 1].Key, in key) <= 0) && (at == cull.Count - 1 || SortKey.Compare(in key, in cull.Items[at + 1].Key) <= 0);

    // The changed drawables leave the list; those in view draw at the list's end and go back in key order. Only what
    // lies between the places that changed moves, by as many items and commands as came and went before it; the
    // kept items after the last of them and the commands after the camera's items (those of the cameras after it) move
    // once, by the difference.
    private bool TryMerge(DrawList list, in CameraView view, CameraCull cull, ReadOnlySpan<Drawable> changes, int stamp)
    {
        var keptEnd = list.Count;
        var submeshMaterials = list.SubmeshMaterialCount;
        var keptSubmeshMaterials = submeshMaterials;
        var removedCount = 0;
        var entryCount = 0;
        foreach (var drawable in changes)
        {
            var at = cull.IndexOf(drawable, _orderRefreshes);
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
        GrowTo(ref _mendPlaces, entryCount);

        var count = cull.Count;
        var newCount = count - removedCount + entryCount;
        if (cull.Items.Length < newCount)
        {
            Array.Resize(ref cull.Items, Math.Max(newCount, cull.Items.Length * 2));
        }

        if (cull.Starts.Length <= newCount)
        {
            Array.Resize(ref cull.Starts, Math.Max(newCount + 1, cull.Starts.Length * 2));
        }

        var items = cull.Items;
        var starts = cull.Starts;
        var itemsEnd = starts[count];

        // The plan, walking the removed items and the places of the new ones in list order: each run of kept items
        // between them moves by as many as came and went before it.
        int runs = 0, itemShift = 0, commandShift = 0, planned = 0, r = 0, e = 0, place = -1;
        while (true)
        {
            if (e < entryCount && place < 0)
            {
                place = PlaceAmongKept(items, count, removed, in entries[e].Item.Key, planned);
            }

            var nextRemoved = r < removedCount ? removed[r] : count;
            var nextPlace = e < entryCount ? place : count;
            var next = Math.Min(nextRemoved, nextPlace);
            if (next > planned)
            {
                AddRun(ref runs, new MendRun(planned, next - planned, itemShift, starts[planned], starts[next] - starts[planned], commandShift));
                planned = next;
            }

            if (e < entryCount && nextPlace <= nextRemoved)
            {
                _mendPlaces[e] = new MendPlace(nextPlace + itemShift, starts[nextPlace] + commandShift);
                itemShift++;
                commandShift += entries[e++].Length;
                place = -1;
            }
            else if (r < removedCount)
            {
                itemShift--;
                commandShift -= starts[nextRemoved + 1] - starts[nextRemoved];
                r++;
                planned = nextRemoved + 1;
            }
            else
            {
                break;
            }
        }

        // The commands after the camera's items move with the last run.
        AddRun(ref runs, new MendRun(count, 0, itemShift, itemsEnd, keptEnd - itemsEnd, commandShift));

        // The new commands, drawn past the end, step out of the way of a list that grows.
        var emittedEnd = list.Count;
        var outOfTheWay = Math.Max(0, commandShift);
        if (outOfTheWay > 0)
        {
            list.EnsureCapacity(emittedEnd + outOfTheWay);
            list.CopyCommands(keptEnd, keptEnd + outOfTheWay, emittedEnd - keptEnd);
        }

        MoveRuns(list, items, starts, _mendRuns.AsSpan(0, runs));
        for (var k = 0; k < entryCount; k++)
        {
            ref readonly var entry = ref entries[k];
            var to = _mendPlaces[k];
            items[to.Index] = entry.Item;
            entry.Item.Drawable.KeptIndex = to.Index;
            starts[to.Index] = to.Start;
            list.CopyCommands(entry.Start + outOfTheWay, to.Start, entry.Length);
            entry.Item.Drawable.MendStamp = stamp;
        }

        starts[newCount] = itemsEnd + commandShift;
        if (count > newCount)
        {
            items.AsSpan(newCount, count - newCount).Clear();
        }

        cull.Count = newCount;
        entries.Clear();

        // The commands drawn anew that could not take their old ones' submesh materials keep those they added.
        list.Reopen(keptEnd + commandShift, keptSubmeshMaterials);
        return true;
    }

    // Where the new key goes among the kept items from index low on, the removed ones passed over: the first kept index
    // whose key sorts after it (a removed index stands for the kept one after it).
    private static int PlaceAmongKept(DrawItem[] items, int count, ReadOnlySpan<int> removed, in SortKey key, int low)
    {
        var high = count;
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            var probe = KeptFrom(removed, middle);
            if (probe >= high)
            {
                high = middle;
            }
            else if (SortKey.Compare(in items[probe].Key, in key) < 0)
            {
                low = probe + 1;
            }
            else
            {
                high = probe;
            }
        }

        return low;
    }

    // The first index from the given one on that is not removed.
    private static int KeptFrom(ReadOnlySpan<int> removed, int index)
    {
        var r = removed.BinarySearch(index);
        if (r < 0)
        {
            return index;
        }

        for (; r < removed.Length && removed[r] == index; r++)
        {
            index++;
        }

        return index;
    }

    private void AddRun(ref int runs, in MendRun run)
    {
        if (run.ItemShift == 0 && run.CommandShift == 0)
        {
            return;
        }

        GrowTo(ref _mendRuns, runs + 1);
        _mendRuns[runs++] = run;
    }

    // Runs moving towards the front move first, front to back, then those moving towards the end, back to front: none
    // then writes over one not moved yet. Items and commands may move different ways, so each goes its own way.
    private static void MoveRuns(DrawList list, DrawItem[] items, int[] starts, ReadOnlySpan<MendRun> runs)
    {
        foreach (ref readonly var run in runs)
        {
            if (run.CommandShift < 0)
            {
                list.CopyCommands(run.CommandFrom, run.CommandFrom + run.CommandShift, run.CommandCount);
            }
        }

        for (var i = runs.Length - 1; i >= 0; i--)
        {
            ref readonly var run = ref runs[i];
            if (run.CommandShift > 0)
            {
                list.CopyCommands(run.CommandFrom, run.CommandFrom + run.CommandShift, run.CommandCount);
            }
        }

        foreach (ref readonly var run in runs)
        {
            if (run.ItemShift <= 0)
            {
                MoveItems(items, starts, run);
            }
        }

        for (var i = runs.Length - 1; i >= 0; i--)
        {
            if (runs[i].ItemShift > 0)
            {
                MoveItems(items, starts, runs[i]);
            }
        }
    }

    private static void MoveItems(DrawItem[] items, int[] starts, in MendRun run)
    {
        var from = run.ItemFrom;
        var to = from + run.ItemShift;
        if (run.ItemShift != 0)
        {
            Array.Copy(items, from, items, to, run.ItemCount);
        }

        // Towards the end from the back, so that no start is written over before it is read.
        if (run.ItemShift > 0)
        {
            for (var i = run.ItemCount - 1; i >= 0; i--)
            {
                starts[to + i] = starts[from + i] + run.CommandShift;
            }

            return;
        }

        for (var i = 0; i < run.ItemCount; i++)
        {
            starts[to + i] = starts[from + i] + run.CommandShift;
        }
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
        ForgetUnseenOnceDoubled();
    }

    // A long run of mended frames only adds to the drawables the next full build looks at again: everything that came
    // into view would be kept, destroyed or not, and one that went in and out of view many times noted as often. Only
    // those still seen need that look (a gone, disabled or out-of-view one is unseen already), once each; so when the
    // list has doubled since the last build the others are let go, a walk paid for by as many additions.
    private void ForgetUnseenOnceDoubled()
    {
        if (_seenBefore.Count <= 2 * _seenBeforeBuilt + SEEN_BEFORE_SLACK)
        {
            return;
        }

        _seenBefore.RemoveAll(_isUnseenOrNoted ??= d => !d.IsSeen || !_noted.Add(d));
        _noted.Clear();
        _seenBeforeBuilt = _seenBefore.Count;
    }

    private static bool IsInView(in CameraView view, Drawable drawable) =>
        IsDrawnBy(view.Camera, drawable) && drawable.Filing != DrawableFiling.None && drawable.KeptBounds.Intersects(view.WorldBounds);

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

    /// <summary>Where a changed drawable goes back in: its item's new index and its commands' new start.</summary>
    private readonly record struct MendPlace(int Index, int Start);

    /// <summary>A run of kept items and their commands that moves while mending, by how many places each.</summary>
    private readonly record struct MendRun(int ItemFrom, int ItemCount, int ItemShift, int CommandFrom, int CommandCount, int CommandShift);

    /// <summary>How a changed drawable's mend in place went.</summary>
    private enum Mend
    {
        Done,

        /// <summary>It drew another number of commands: it is merged with the comings and goings.</summary>
        Merge,

        /// <summary>It failed to draw: the frame is built anew.</summary>
        Failed,
    }

    private enum KeptUse
    {
        None,
        Reopened,
        Mended,
    }
}
