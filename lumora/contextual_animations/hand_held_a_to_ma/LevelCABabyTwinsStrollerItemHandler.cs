/*
 * Makes the babies in a twin stroller answer the animation its pusher plays. OnAnimationBegin
 * collects the seated babies, finds the animation's position in the base class's list and starts
 * one reaction per baby. Each reaction waits for its own random delay, so twins seldom move in
 * step, and checks that the baby still exists before touching it.
 */
using Engine;
using Engine.Tweening;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Multiplayer;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A twin stroller pushed on the "Stroller" bone: peekaboo makes the babies in its seats laugh now and then, rocking
/// puts them to sleep, rocking nervously makes them cry.
/// </summary>
public class LevelCABabyTwinsStrollerItemHandler : LevelCATwinsStrollerItemHandlerBase
{
    public const string LAUGH_ANIMATION = "CA/Emojis_Baby/Laugh_Gesture";
    public const string TIRED_ANIMATION = "CA/Emojis_Baby/Tired_Gesture";
    public const string SLEEP_ANIMATION = "CA/Emojis_Baby/Sleeping_Gesture";
    public const string CRY_ANIMATION = "CA/Emojis_Baby/Cry_Gesture";

    /// <summary>Draws from 0 to 9 above this leave the baby in its idle instead of laughing.</summary>
    public const int NO_LAUGH_ABOVE = 5;

    public LevelBabyDropArea? _leftBaby;
    public LevelBabyDropArea? _rightBaby;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        // An empty or missing seat gives null, which OfType drops, so one to two babies remain or
        // the method ends.
        var babies = new[] { BabyIn(_leftBaby), BabyIn(_rightBaby) }.OfType<LevelBaby>().ToList();
        if (babies.Count == 0)
        {
            return;
        }

        // Reactions follow the order of the base class's list, not the names: 0 laughs, 1 sleeps,
        // and anything else cries, including -1 for a name not found. Reordering that list changes
        // the reactions.
        var position = _configs.FindIndex(c => c.name == config.name);
        foreach (var baby in babies)
        {
            switch (position)
            {
                case 0:
                    Smile(baby);
                    break;
                case 1:
                    Sleep(baby);
                    break;
                default:
                    Cry(baby);
                    break;
            }
        }
    }

    private static LevelBaby? BabyIn(LevelBabyDropArea? seat) => seat.IsAlive() ? seat!.SceneObject.GetComponentInChildren<LevelBaby>() : null;

    private void Smile(LevelBaby baby) => Tweens.Call(SceneObject, MPUtils.GetRandomNumberInRange(SMILE_MIN_DELAY, SMILE_MAX_DELAY), () =>
    {
        if (!EngineObjectExtensions.IsAlive(baby))
        {
            return;
        }

        // A draw of 5 still laughs and 6 does not, so six of the ten values lead to a laugh.
        if (MPUtils.GetRandomNumberInRange(0, 10) > NO_LAUGH_ABOVE)
        {
            baby.PlayProperIdleAnimation();
            return;
        }

        ((ILevelAnimatable)baby).PlayAnimationAndReturnToProperIdle(LAUGH_ANIMATION, 0);
    });

    private void Sleep(LevelBaby baby) => Tweens.Call(SceneObject, MPUtils.GetRandomNumberInRange(0f, SLEEP_OR_CRY_MAX_DELAY), () =>
    {
        // Sleep follows only if the yawn really got a track: a null or detached one ends the chain
        // here.
        if (EngineObjectExtensions.IsAlive(baby) && baby.SetAnimation(TIRED_ANIMATION, false, 0) is { IsDetached: false } tired)
        {
            // The yawn plays once and its end starts the looping sleep; the baby may have gone in
            // between, so it is checked again.
            tired.CycleDone += _ =>
            {
                if (EngineObjectExtensions.IsAlive(baby))
                {
                    baby.SetAnimation(SLEEP_ANIMATION, true, 0);
                }
            };
        }
    });

    private void Cry(LevelBaby baby) => Tweens.Call(SceneObject, MPUtils.GetRandomNumberInRange(0f, SLEEP_OR_CRY_MAX_DELAY), () =>
    {
        if (EngineObjectExtensions.IsAlive(baby))
        {
            // Crying loops, so it lasts until another animation is set on the baby.
            baby.SetAnimation(CRY_ANIMATION, true, 0);
        }
    });
}
