using System.Numerics;
using Engine.Rendering;

namespace Engine.Skeletal;

/// <summary>
/// The skeletons' share of one engine's frame. After the per-frame callbacks and their routines (and before tweens, which run
/// at order 0 of the same phase) every enabled <see cref="RigPlayer"/> advances, applies and poses; players that show
/// another's animations come after all others. Bone followers follow after the tweens, so a tweened character carries its
/// items in the same frame, and before the late callbacks. Just before drawing, renderers whose skeleton changed rebuild their meshes. Installed on
/// first use; each walk goes over a copy taken when its list last changed, so callbacks may add or remove skeletons. A
/// renderer no camera can see is not rebuilt until one can.
/// </summary>
internal sealed class RigSystem
{
    public const int PLAYER_ORDER = -100;
    public const int FOLLOWER_ORDER = 100;
    public const int RENDERER_ORDER = 0;

    // How far beyond its last mesh a skeleton may reach and still be rebuilt: its box times this, plus a little.
    private const float VIEW_MARGIN = 1.5f;
    private const float MIN_MARGIN = 0.5f;

    private static readonly RunLocal<RigSystem> s_systems = new(static engine => new RigSystem(engine));

    private readonly GameEngine _engine;
    private readonly List<RigPlayer> _players = new();
    private readonly List<BoneFollow> _followers = new();
    private readonly List<RigMeshView> _views = new();
    private readonly List<RigUiGraphic> _graphics = new();
    private readonly List<RigPlayer> _playerWalk = new();
    private readonly List<BoneFollow> _followerWalk = new();
    private readonly List<RigMeshView> _viewWalk = new();
    private readonly List<RigMeshView> _everyViewWalk = new();
    private readonly List<(Bounds World, int Mask)> _cameraViews = new();
    private readonly Func<Drawable, bool> _inAnyView;

    // Whether a list changed since its walk copy was taken; a walk in progress keeps going over its copy.
    private bool _playersChanged;
    private bool _followersChanged;
    private bool _viewsChanged;
    private bool _everyViewChanged = true;

    // What a sleeping renderer cannot hear of by itself: textures, meshes or pages replaced or destroyed, page copies edited.
    private (int Look, int Edits) _sleepersSaw = (-1, -1);

    private RigSystem(GameEngine engine)
    {
        _engine = engine;
        _inAnyView = InAnyView;
        engine.Hooks.Register(FramePhase.AfterUpdate, PLAYER_ORDER, UpdatePlayers);
        engine.Hooks.Register(FramePhase.AfterUpdate, FOLLOWER_ORDER, UpdateFollowers);
        engine.Hooks.Register(FramePhase.BeforeRender, RENDERER_ORDER, RebuildRenderers);
    }

    public static RigSystem Current => s_systems.Value;

    public void Add(RigPlayer player) => _playersChanged |= AddOnce(_players, player);

    public void Remove(RigPlayer player) => _playersChanged |= _players.Remove(player);

    /// <summary>A sleeping player leaves the walk; it keeps its place in the list, so waking keeps the order of steps.</summary>
    public void Slept(RigPlayer player) => _playersChanged = true;

    public void Woke(RigPlayer player) => _playersChanged = true;

    public void Add(BoneFollow follower) => _followersChanged |= AddOnce(_followers, follower);

    public void Remove(BoneFollow follower) => _followersChanged |= _followers.Remove(follower);

    public void Add(RigMeshView view)
    {
        var added = AddOnce(_views, view);
        _viewsChanged |= added;
        _everyViewChanged |= added;
    }

    public void Remove(RigMeshView view)
    {
        var removed = _views.Remove(view);
        _viewsChanged |= removed;
        _everyViewChanged |= removed;
    }

    public void Slept(RigMeshView view) => _viewsChanged = true;

    public void Woke(RigMeshView view) => _viewsChanged = true;

    public void Add(RigUiGraphic graphic) => AddOnce(_graphics, graphic);

    public void Remove(RigUiGraphic graphic) => _graphics.Remove(graphic);

    /// <summary>Rebuilds now every renderer drawing <paramref name="player"/>'s skeleton.</summary>
    public void RebuildRenderersOf(RigPlayer player)
    {
        CopyIfChanged(_everyViewWalk, _views, ref _everyViewChanged);
        foreach (var view in _everyViewWalk)
        {
            if (view.IsAlive() && view.Draws(player))
            {
                view.RebuildIfChanged(always: true);
            }
        }

        foreach (var graphic in _graphics)
        {
            if (graphic.Draws(player))
            {
                graphic.SetDirty();
            }
        }
    }

    private void TakeCameraViews()
    {
        _cameraViews.Clear();
        var cameras = Camera.AllEnabled;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].IsAlive() && cameras[i].IsActiveAndEnabled)
            {
                _cameraViews.Add((new CameraView(cameras[i]).WorldBounds, cameras[i].CullingMask));
            }
        }
    }

    // Without a camera nothing says what is out of view, and a mesh not built yet has no place: those are built. The
    // box kept around the last mesh is taken half as large again on every side, for a pose that reaches out since.
    private bool MaySeeAny(RigMeshView view)
    {
        if (_cameraViews.Count == 0 || view.Mesh is not { VertexCount: > 0 })
        {
            return true;
        }

        if (view.IsActiveAndEnabled && !view.HasActiveParts && InAnyView(view))
        {
            return true;
        }

        return view.AnyActivePart(_inAnyView);
    }

    // The box kept for the renderer holds the last mesh and costs no walk over its vertices, which the rebuild is about
    // to write anew.
    private bool InAnyView(Drawable drawable)
    {
        var bounds = drawable.BoundsToKeep;
        var reach = new Bounds(bounds.Center, bounds.Extents * VIEW_MARGIN + new Vector3(MIN_MARGIN, MIN_MARGIN, 0f));
        var layer = 1 << drawable.RenderLayer;
        foreach (var (world, mask) in _cameraViews)
        {
            if ((mask & layer) != 0 && reach.Intersects(world))
            {
                return true;
            }
        }

        return false;
    }

    private void WakeSleepersIfDrawingsChanged()
    {
        var now = (DrawLookVersion.Value, RigMaterialOverride.Edits);
        if (now == _sleepersSaw)
        {
            return;
        }

        _sleepersSaw = now;
        CopyIfChanged(_everyViewWalk, _views, ref _everyViewChanged);
        foreach (var view in _everyViewWalk)
        {
            view.Wake();
        }
    }

    private static bool AddOnce<T>(List<T> list, T item)
    {
        if (list.Contains(item))
        {
            return false;
        }

        list.Add(item);
        return true;
    }

    // The walk a frame iterates, copied again only after its source changed; with a filter, only what it keeps.
    private static void CopyIfChanged<T>(List<T> walk, List<T> source, ref bool changed, Func<T, bool>? keep = null)
    {
        if (!changed)
        {
            return;
        }

        changed = false;
        walk.Clear();
        if (keep is null)
        {
            walk.AddRange(source);
            return;
        }

        foreach (var item in source)
        {
            if (keep(item))
            {
                walk.Add(item);
            }
        }
    }

    private void UpdatePlayers()
    {
        var delta = _engine.Clock.DeltaTime;
        CopyIfChanged(_playerWalk, _players, ref _playersChanged, static player => !player.IsAsleep);

        foreach (var player in _playerWalk)
        {
            if (player.Source is null && player.IsActiveAndEnabled)
            {
                Step(player, delta);
            }
        }

        foreach (var player in _playerWalk)
        {
            if (player.Source is not null && player.IsActiveAndEnabled)
            {
                Step(player, delta);
            }
        }
    }

    private static void Step(RigPlayer player, float delta)
    {
        try
        {
            player.Step(delta);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, player);
        }
    }

    private void UpdateFollowers()
    {
        CopyIfChanged(_followerWalk, _followers, ref _followersChanged);
        foreach (var follower in _followerWalk)
        {
            if (follower.IsActiveAndEnabled)
            {
                try
                {
                    follower.Follow();
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, follower);
                }
            }
        }
    }

    // A skeleton no camera can see keeps last frame's mesh: its player still advanced its pose and events, so the mesh
    // is built from the pose of the frame it comes back into view. One in view whose pose and skin stayed keeps it too.
    private void RebuildRenderers()
    {
        TakeCameraViews();
        WakeSleepersIfDrawingsChanged();
        CopyIfChanged(_viewWalk, _views, ref _viewsChanged, static view => !view.IsAsleep);

        foreach (var view in _viewWalk)
        {
            if (view.IsAlive() && (view.IsActiveAndEnabled || view.HasActiveParts))
            {
                if (!MaySeeAny(view))
                {
                    continue;
                }

                try
                {
                    view.RebuildIfChanged();
                    view.TrySleep();
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, view);
                }
            }
        }

        foreach (var graphic in _graphics)
        {
            if (graphic.IsActiveAndEnabled)
            {
                graphic.SetDirty();
            }
        }
    }
}
