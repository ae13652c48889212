using System.Collections;
using System.Numerics;
using Engine;
using Engine.Routines;
using Engine.Tweening;
using Trov;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// A haunted mirror: every little while a spider drops on its web and spins, or a ghost drifts across the glass, for
/// as long as the mirror exists. Random picks come from the shared source, so friends playing together see the same.
/// </summary>
public class LevelCursedMirrorItemHandler : Component, ILevelSpawnDuringGameplay
{
    public const float PAUSE_SECONDS = 1f;
    public const float WEB_DROP_SECONDS = 1f;
    public const float WEB_LOW_MIN = 4f;
    public const float WEB_LOW_MAX = 5f;
    public const float WEB_REST_Y = 6f;
    public const float SPIDER_SPIN_SECONDS = 0.25f;
    public const float SPIDER_WAIT_SECONDS = 0.5f;
    public const float GHOST_SECONDS = 3f;

    private const string HAUNT_ROUTINE = "Haunt";

    /// <summary>Two webs, each with its spider as first child.</summary>
    public SceneObject[] _webs = [];
    public SceneObject[] _ghosts = [];

    private bool _didOnReadyPostLoad;

    /// <summary>How many spider drops and ghost passes have begun.</summary>
    public int Passes { get; private set; }

    public void OnSpawnDuringGameplay() => OnReadyPostLoad();

    public void StartAnimationSequence()
    {
        StopRoutine(HAUNT_ROUTINE);
        StartRoutine(Haunt(), HAUNT_ROUTINE);
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnReadyPostLoad;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnReadyPostLoad;

    private void OnReadyPostLoad()
    {
        if (_didOnReadyPostLoad)
        {
            return;
        }

        _didOnReadyPostLoad = true;
        StartAnimationSequence();
    }

    private IEnumerator Haunt()
    {
        yield return new WaitSeconds(PAUSE_SECONDS);
        Passes++;
        if (TrovUtils.GetRandomNumberInRange(0, 2) == 1 && _ghosts.Length >= 2)
        {
            GhostPass();
        }
        else if (_webs.Length >= 2)
        {
            SpiderDrop();
        }
        else
        {
            Log.Error("LevelCursedMirrorItemHandler: needs two webs and two ghosts", this);
        }
    }

    private void SpiderDrop()
    {
        var web = _webs[TrovUtils.GetRandomNumberInRange(0, _webs.Length)];
        if (!web.IsAlive() || web.Transform.ChildCount == 0)
        {
            StartAnimationSequence();
            return;
        }

        var spider = web.Transform.GetChild(0);
        var low = TrovUtils.GetRandomNumberInRange(WEB_LOW_MIN, WEB_LOW_MAX);
        Tweens.MoveLocalY(web.Transform, low, WEB_DROP_SECONDS).WithEase(Ease.OutCirc).OnDone(() =>
            Tweens.RotateBy(spider, 360f, SPIDER_SPIN_SECONDS).OnDone(() =>
                Tweens.MoveLocalY(web.Transform, WEB_REST_Y, WEB_DROP_SECONDS).WithEase(Ease.OutCirc).After(SPIDER_WAIT_SECONDS).OnDone(StartAnimationSequence)));
    }

    // The ghost crosses one way or the other, wobbling up and down as it goes.
    private void GhostPass()
    {
        var r = TrovUtils.GetRandomNumberInRange(0, 2);
        var ghost = _ghosts[r];
        if (!ghost.IsAlive())
        {
            StartAnimationSequence();
            return;
        }

        ghost.Transform.LocalPosition = r == 0 ? new Vector3(2f, 3f, 0f) : new Vector3(-2f, 2f, 0f);
        Tweens.MoveLocalX(ghost.Transform, r == 0 ? -2f : 2f, GHOST_SECONDS).WithEase(Ease.Linear);
        Tweens.MoveLocalY(ghost.Transform, r == 0 ? 4f : 1f, GHOST_SECONDS).WithEase(Ease.Shake).OnDone(StartAnimationSequence);
    }
}
