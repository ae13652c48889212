using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Multiplayer;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A stroller pushed in front on the "Stroller" bone: a peekaboo over its handle makes the little one in its seat
/// laugh now and then, or go back to how it sat.
/// </summary>
public class LevelCAFrontBabyStrollerItemHandler : LevelCAItemOnBoneHandlerBase
{
    public const string MAIN_THUMB = "/Baby_Stroller/Baby_Stroller_02_Thumb";
    public const string TODDLER_LAUGH_ANIMATION = "Sitting_Reactions/Laughs";
    public const string BABY_LAUGH_ANIMATION = LevelCABabyTwinsStrollerItemHandler.LAUGH_ANIMATION;
    public const float MIN_DELAY = 2f;
    public const float MAX_DELAY = 2.5f;

    /// <summary>Draws from 0 to 9 below this make the little one laugh.</summary>
    public const int LAUGH_BELOW = 6;

    public LevelSitArea? _sit;

    private readonly List<LevelCAConfig> _configs = [new("Pika_Boo", 1, thumbPathOverride: "Baby_Stroller/Pika_Boo")];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Baby_Twin_Stroller";

    public override SpineType GetSpineType() => SpineType.Character;

    public override string GetBoneName() => StrollerPushing.BONE_NAME;

    public override string? GetLockedAnimationName() => StrollerPushing.LOCKED_ANIMATION_NAME;

    // A missing picture leaves the menu's tile plain rather than falling back to the item's own.
    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        LevelCAThumbs.TryLoad(LevelCAConfig.THUMBS_PATH + GetSpineType() + MAIN_THUMB, out sprite);
        return true;
    }

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        FaceForwardOnBone();
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (Seated() is not { } seated)
        {
            return;
        }

        Tweens.Call(SceneObject, MPUtils.GetRandomNumberInRange(MIN_DELAY, MAX_DELAY), () => React(seated, MPUtils.GetRandomNumberInRange(0, 10)));
    }

    /// <summary>How the little one in the seat answers a draw of <paramref name="draw"/> from 0 to 9.</summary>
    public static void React(ICATarget seated, int draw)
    {
        if (seated is not Component component || !component.IsAlive())
        {
            return;
        }

        if (draw >= LAUGH_BELOW)
        {
            BackToSitting(seated);
            return;
        }

        if (seated is LevelToddler toddler)
        {
            if (toddler.SetAnimation(TODDLER_LAUGH_ANIMATION, true, false, 0) is { IsDetached: false } laugh)
            {
                laugh.CycleDone += _ => BackToSitting(toddler);
            }

            return;
        }

        if (seated is ILevelAnimatable animatable)
        {
            animatable.PlayAnimationAndReturnToProperIdle(BABY_LAUGH_ANIMATION, 0);
        }
    }

    private static void BackToSitting(ICATarget seated)
    {
        if (seated is not Component component || !component.IsAlive())
        {
            return;
        }

        if (seated.LockedCAHandler?.GetLockedAnimationName() is { Length: > 0 } locked)
        {
            seated.SetAnimation(locked, true, false, 0);
        }
        else
        {
            seated.ReturnToIdleAnimation();
        }
    }

    private ICATarget? Seated() => _sit.IsAlive() ? _sit!.SceneObject.GetComponentInChildren<ICATarget>() : null;
}
