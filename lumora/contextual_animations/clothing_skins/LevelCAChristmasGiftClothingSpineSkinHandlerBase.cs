using Engine.Skeletal;
using KelmCore;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A winter-gift costume whose one animation hands out presents: it starts with empty hands, and every event of it
/// puts a new present into the left hand with a cheerful sound.
/// </summary>
public abstract class LevelCAChristmasGiftClothingSpineSkinHandlerBase : LevelCASpineSkinHandlerBase
{
    public const string PRESENT_SOUND = "Prize_Effect";

    /// <summary>The template of the next present.</summary>
    protected abstract string NextPresentTemplate();

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        (target as LevelCharacter)?.InteractionHandler?.FreeHands();
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is not LevelCharacter wearer || LevelCASkinProps.Spawn(this, wearer, NextPresentTemplate()) is not { } present)
        {
            return;
        }

        LevelCASkinProps.PutInHand(wearer, present, AvatarHandType.LeftHand);
        LevelUtils.CallSpawnDuringGameplay(present.SceneObject);
        SoundManager.Instance?.Play(PRESENT_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL, false);
    }
}
