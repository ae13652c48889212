/*
 * Keeps whatever lands on the area jumping. A finished drop reaches OnItemEndDrop, which picks the
 * next jump number for a person and hands the object to Bounce. People and toddlers get a looping
 * animation there, while a thing is moved by two tweens whose callbacks link Bounce and Fall into
 * a cycle. The one state kept between drops is the last jump number, which Bounce reads.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using KelmCore;
using Trov.Avatars;

namespace Trov.Level;

/// <summary>
/// A trampoline: a person let go on it jumps, each new one with the next of five jumps; a toddler bounces sitting;
/// a thing bounces up and down for as long as it lies there, also after a reload.
/// </summary>
public class LevelBounceArea : LevelAllowOverlap1DDropArea
{
    public const string CHARACTER_JUMP_ANIMATION_PREFIX = "CA/Trampoline/Trampoline_Jump_";
    public const string TODDLER_JUMP_ANIMATION = "Trampoline_Sitting/Jumping_On_Butt_Sitting";
    public const int JUMP_ANIMATIONS = 5;
    public const float BOUNCE_HEIGHT = 2f;
    public const float RISE_SECONDS = 0.5f;
    public const float FALL_SECONDS = 0.25f;

    public string _soundName = string.Empty;

    private int _currentCharacterAnimationNumber;

    public int CurrentCharacterAnimationNumber => _currentCharacterAnimationNumber;

    public override bool CanConsumeCharacters() => true;

    // The area plays its own animations; the plain landing pose is skipped.
    public override bool OverrideAvatarEndDropAnimation(LevelCharacter character) => true;

    /// <summary>
    /// Steps from 0 to 1, 4 to 5 and 5 back to 1, so the sixth person gets the first jump again.
    /// </summary>
    public void SetCharacterJumpAnimationNumber() =>
        _currentCharacterAnimationNumber = _currentCharacterAnimationNumber >= JUMP_ANIMATIONS ? 1 : _currentCharacterAnimationNumber + 1;

    public override void OnLevelPostInit()
    {
        base.OnLevelPostInit();
        foreach (var item in GetImmediateChildrenItems())
        {
            item.FallOnDropArea(this, null);
        }
    }

    public override void OnItemEndDrop(LevelItem levelItem)
    {
        base.OnItemEndDrop(levelItem);
        // The number moves on before Bounce reads it, so the first person plays jump 1.
        if (levelItem is LevelCharacter)
        {
            SetCharacterJumpAnimationNumber();
        }

        Bounce(levelItem.SceneObject);
    }

    public override bool OverrideItemFallTween(LevelItem levelItem, out Tween tween)
    {
        PlaySound();
        // The fall's time grows with its distance: 5 units take 0.4 seconds.
        tween = Tweens.MoveLocalY(levelItem.Transform, 0f, levelItem.LastFallDistance * 0.08f).WithEase(Ease.InQuad);
        return true;
    }

    public void Bounce(SceneObject obj)
    {
        if (!obj.IsAlive())
        {
            return;
        }

        if (obj.GetComponent<LevelCharacter>() is { } character)
        {
            // Max turns the starting 0 into 1, for a call that comes before a person has landed.
            character.Animator?.SetAnimation(CHARACTER_JUMP_ANIMATION_PREFIX + Math.Max(_currentCharacterAnimationNumber, 1), true, 0);
            return;
        }

        if (obj.GetComponent<LevelToddler>() is ILevelAnimatable toddler)
        {
            toddler.SetAnimation(TODDLER_JUMP_ANIMATION, true, 0);
            return;
        }

        Tweens.MoveLocalY(obj.Transform, Transform.LocalPosition.Y + BOUNCE_HEIGHT, RISE_SECONDS).WithEase(Ease.OutExpo).OnDone(() => Fall(obj));
    }

    public void Fall(SceneObject obj)
    {
        if (!obj.IsAlive())
        {
            return;
        }

        // Each landing starts the next rise, so a cycle lasts 0.75 seconds; the liveness checks
        // end it once the object is gone.
        Tweens.MoveLocalY(obj.Transform, 0f, FALL_SECONDS).WithEase(Ease.InQuad).OnDone(() =>
        {
            PlaySound();
            Bounce(obj);
        });
    }

    private void PlaySound()
    {
        if (!string.IsNullOrEmpty(_soundName))
        {
            SoundManager.Instance?.Play(_soundName, 1f, 1f);
        }
    }
}
