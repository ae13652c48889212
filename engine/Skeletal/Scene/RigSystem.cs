using System.Numerics;
using Engine.Rendering;

namespace Engine.Skeletal;

/// <summary>
/// The skeletons' share of one engine's frame. After the per-frame callbacks and their routines (and before tweens, which run
/// at order 0 of the same phase) every enabled <see cref="RigPlayer"/> advances, applies and poses; players that show
/// another's animations come after all others. Bone followers follow after the tweens, so a tweened character carries its
/// items in the same frame, and before the late callbacks. Just before drawing, renderers whose skeleton changed rebuild their meshes. Installed on
/// first use; the lists are copied into reused ones before each walk, so callbacks may add or remove skeletons. A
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
    private readonly List<(Bounds World, int Mask)> _cameraViews = new();
    private readonly Func<Drawable, bool> _inAnyView;

    private RigSystem(GameEngine engine)
    {
        _engine = engine;
        _inAnyView = InAnyView;
        engine.Hooks.Register(FramePhase.AfterUpdate, PLAYER_ORDER, UpdatePlayers);
        engine.Hooks.Register(FramePhase.AfterUpdate, FOLLOWER_ORDER, UpdateFollowers);
        engine.Hooks.Register(FramePhase.BeforeRender, RENDERER_ORDER, RebuildRenderers);
    }

    public static RigSystem Current => s_systems.Value;

    public void Add(RigPlayer player) => AddOnce(_players, player);

    public void Remove(RigPlayer player) => _players.Remove(player);

    public void Add(BoneFollow follower) => AddOnce(_followers, follower);

    public void Remove(BoneFollow follower) => _followers.Remove(follower);

    public void Add(RigMeshView view) => AddOnce(_views, view);

    public void Remove(RigMeshView view) => _views.Remove(view);

    public void Add(RigUiGraphic graphic) => AddOnce(_graphics, graphic);

    public void Remove(RigUiGraphic graphic) => _graphics.Remove(graphic);

    /// <summary>Rebuilds now every renderer drawing <paramref name="player"/>'s skeleton.</summary>
    public void RebuildRenderersOf(RigPlayer player)
    {
        CopyInto(_viewWalk, _views);
        foreach (var view in _viewWalk)
        {
            if (view.IsAlive() && view.DrawnPlayer == player)
            {
                view.RebuildIfChanged(always: true);
            }
        }

        _viewWalk.Clear();
        foreach (var graphic in _graphics)
        {
            if (graphic.DrawnPlayer == player)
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
    // last mesh's box is taken half as large again on every side, for a pose that reaches out since.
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

    private bool InAnyView(Drawable drawable)
    {
        var bounds = drawable.Bounds;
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

    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }

    private static void CopyInto<T>(List<T> walk, List<T> source)
    {
        walk.Clear();
        walk.AddRange(source);
    }

    private void UpdatePlayers()
    {
        var delta = _engine.Clock.DeltaTime;
        CopyInto(_playerWalk, _players);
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

        _playerWalk.Clear();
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
        CopyInto(_followerWalk, _followers);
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

        _followerWalk.Clear();
    }

    // A skeleton no camera can see keeps last frame's mesh: its player still advanced its pose and events, so the mesh
    // is built from the pose of the frame it comes back into view. One in view whose pose and skin stayed keeps it too.
    private void RebuildRenderers()
    {
        TakeCameraViews();
        CopyInto(_viewWalk, _views);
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
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, view);
                }
            }
        }

        _viewWalk.Clear();
        foreach (var graphic in _graphics)
        {
            if (graphic.IsActiveAndEnabled)
            {
                graphic.SetDirty();
            }
        }
    }
}
