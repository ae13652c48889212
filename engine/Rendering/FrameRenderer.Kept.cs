namespace Engine.Rendering;

/// <summary>
/// The kept frame: while no camera, kept drawable or look (<see cref="DrawLookVersion"/>) changed and nothing measured per
/// frame is in view, the frame takes last frame's camera commands back as they stand in the list, so an idle frame builds
/// nothing and its drawables hear of nothing. When only a few kept drawables moved and each stays in the views it was in,
/// drawing as many commands as before, their commands are drawn again in place (moved along their camera's list where
/// their place in the order changed); anything else builds the frame anew.
/// </summary>
public sealed partial class FrameRenderer
{
    private readonly KeptFrame _kept = new();
    private bool _frameKeepable;

    /// <summary>Whether the last frame sent the commands of the frame before again instead of building them.</summary>
    internal bool LastFrameReused { get; private set; }

    /// <summary>Whether the last frame mended the commands of the frame before where drawables moved, instead of building them.</summary>
    internal bool LastFrameMended { get; private set; }

    // Last frame's camera commands, still in the list after its clear, serve again while no camera or look changed and
    // nothing measured per frame (particles, meshes, text, masks, world canvases) is in any view: as they stand when no
    // kept drawable changed, mended when a few only moved.
    private KeptUse TryUseKept(DrawList list, int cameraCount)
    {
        var kept = _kept;
        if (!ReferenceEquals(kept.List, list) || list.Clears != kept.Clears + 1 || list.Count != 0 || kept.LookVersion != DrawLookVersion.Value
            || kept.CameraCount != cameraCount)
        {
            return KeptUse.None;
        }

        var unchanged = kept.StableVersion == Index.StableVersion;
        if (!unchanged && !Index.TryMovesSince(kept.StableVersion, out _))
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
        if (!unchanged && !TryMendMoves(list, cameraCount))
        {
            list.Reopen(0, 0);
            return KeptUse.None;
        }

        kept.Clears = list.Clears;
        kept.StableVersion = Index.StableVersion;
        return unchanged ? KeptUse.Reopened : KeptUse.Mended;
    }

    // Each camera's kept sorted list and commands follow the moves; a camera's list is up to date again only once all
    // of them are in, so one that fails halfway is built anew with the frame.
    private bool TryMendMoves(DrawList list, int cameraCount)
    {
        Index.TryMovesSince(_kept.StableVersion, out var moved);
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

            for (var m = 0; m < moved.Count; m++)
            {
                if (!TryMend(list, view, cull, moved[m]))
                {
                    return false;
                }
            }

            cull.Version = Index.StableVersion;
        }

        return true;
    }

    // The moved drawable draws at the list's end; when it drew as many commands as before (a mesh's runs as long), they
    // take the place of its old ones, and where its key now sorts elsewhere, it and its commands move past the neighbours
    // it passed.
    private static bool TryMend(DrawList list, in CameraView view, CameraCull cull, Drawable drawable)
    {
        var at = cull.IndexOf(drawable);
        var inView = IsDrawnBy(view.Camera, drawable) && drawable.KeptBounds.Intersects(view.WorldBounds);
        if (at < 0 || !inView)
        {
            return at < 0 && !inView;
        }

        var end = list.Count;
        var submeshMaterials = list.SubmeshMaterialCount;
        try
        {
            drawable.Emit(list, view);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, drawable);
            list.Reopen(end, submeshMaterials);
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

    private enum KeptUse
    {
        None,
        Reopened,
        Mended,
    }
}
