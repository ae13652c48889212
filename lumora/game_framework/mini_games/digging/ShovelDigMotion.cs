using Engine;
using Engine.Tweening;
using KelmCore;

namespace Trov.Level;

/// <summary>
/// The shovel's dig, shared by the shovel item and the shovel carried on another item: the blade goes up and down,
/// digs the patch it is over, tips and comes back. Leaving the patch before the blade is down cancels the dig.
/// </summary>
public sealed class ShovelDigMotion
{
    public const float STEP_SECONDS = 0.25f;
    public const float LIFT = 0.5f;
    public const float TIP_DEGREES = 325f;
    public const string DIG_SOUND = "Dig_Treasure";

    private int _tweenId;

    public LevelDigArea? CurrentDigArea { get; private set; }

    public bool IsDigging => Tweens.Exists(_tweenId);

    public bool IsEndDrag { get; set; }

    public void OnTargetEnter(ILevelConsumer target, SceneObject? blade)
    {
        if (target is LevelDigArea { IsInteractable: true } area)
        {
            CurrentDigArea = area;
            Animate(true, blade);
        }
    }

    /// <summary>The patch is left: the dig stops, and unless the drag ended the tool stands up again.</summary>
    public void OnTargetExit(ILevelConsumer target, SceneObject? blade, LevelItem? item)
    {
        if (target is not LevelDigArea)
        {
            return;
        }

        CurrentDigArea = null;
        Animate(false, blade);
        if (IsEndDrag)
        {
            IsEndDrag = false;
            return;
        }

        item?.OrientationHandler?.ForceStand(false);
    }

    public void Animate(bool isDigging, SceneObject? blade)
    {
        if (!blade.IsAlive())
        {
            return;
        }

        var transform = blade!.Transform;
        if (!isDigging)
        {
            if (_tweenId != 0)
            {
                Tweens.Cancel(_tweenId);
                Tweens.MoveLocalY(transform, 0f, STEP_SECONDS);
                Tweens.RotateZ(transform, 0f, STEP_SECONDS);
                _tweenId = 0;
            }

            return;
        }

        _tweenId = Tweens.MoveLocalY(transform, LIFT, STEP_SECONDS).OnDone(() =>
        {
            SoundManager.Instance?.Play(DIG_SOUND);
            _tweenId = Tweens.MoveLocalY(transform, 0f, STEP_SECONDS).OnDone(() =>
            {
                if (CurrentDigArea is not { } area)
                {
                    _tweenId = 0;
                    return;
                }

                if (area.IsInteractable)
                {
                    area.OnShovelDig();
                }

                _tweenId = Tweens.RotateZ(transform, TIP_DEGREES, STEP_SECONDS).OnDone(() => Tweens.RotateZ(transform, 0f, STEP_SECONDS)).Id;
            }).Id;
        }).Id;
    }
}
