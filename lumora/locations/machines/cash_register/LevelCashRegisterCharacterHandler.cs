/*
 * Finds the LevelCharacter on its own object when created and listens to its animation events, so
 * it must be added to the object that carries the character. The till only starts the animation;
 * the sound follows from the event inside it, which keeps the two in step.
 */
using Engine;
using Engine.Skeletal;
using KelmCore;
using Trov.Avatars;

namespace Game.Level;

/// <summary>Added to the cashier at the till: plays the scanning and beeps on its animation's beep event.</summary>
public class LevelCashRegisterCharacterHandler : Component
{
    public const string SCANNING_ANIMATION = "CA/Scanner/Scanning_Loop";
    public const string BEEP_EVENT = "Supermarket/Scanner/Scanning_Loop";
    public const string BEEP_SOUND = "Scanner_Machine_Beep";

    private LevelCharacter? _character;

    public void PlayScanningAnimation()
    {
        if (_character?.Animator is not { } animator)
        {
            return;
        }

        animator.SetAnimation(SCANNING_ANIMATION, false, 0);
        // Queued behind the scanning, which does not loop, so the cashier returns to a looping
        // idle.
        animator.AddAnimation("Idle_Stand_1", true, 0);
    }

    protected override void OnCreate()
    {
        _character = GetComponent<LevelCharacter>();
        if (_character is not null)
        {
            _character.OnSpineEventAction += OnSpineEvent;
        }
    }

    protected override void OnDestroy()
    {
        if (_character.IsAlive())
        {
            _character!.OnSpineEventAction -= OnSpineEvent;
        }
    }

    private void OnSpineEvent(RigEvent e)
    {
        // The character reports its other animation events here too; they are ignored.
        if (e.Name == BEEP_EVENT)
        {
            SoundManager.Instance?.Play(BEEP_SOUND, 1f, 1f, 0);
        }
    }
}
