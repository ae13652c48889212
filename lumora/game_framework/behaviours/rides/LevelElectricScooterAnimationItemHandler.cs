/*
 * Gives a scooter's rider its own riding poses and switches both wheel spines between two idles,
 * still and spinning. PlaySuitableIdle handles kicking, sliding and standing itself and passes
 * rails to the skateboard class, whose rail animations, landing sound and bone follower it
 * inherits unchanged.
 */
using Trov.Avatars;
using Trov.SceneObjects;

namespace Trov.Level;

/// <summary>An electric scooter's ride: its rider pushes off and stands riding; the wheels spin only while it is pushed.</summary>
public class LevelElectricScooterAnimationItemHandler : LevelSkateboardAnimationItemHandler
{
    public const string PUSH_OFF = "CA/Scooter/Push_Off";
    public const string SCOOTER_IDLE = "CA/Scooter/Scooter_Idle";
    public const int WHEELS_STILL = 0;
    public const int WHEELS_SPINNING = 1;

    public LevelSimpleToggleableSpine? _rightWheel;
    public LevelSimpleToggleableSpine? _leftWheel;

    public override void PlaySuitableIdle(SkatingMode mode, bool isAdd)
    {
        if (_currentCharacter is not LevelCharacter { Animator: { } animator })
        {
            return;
        }

        switch (mode)
        {
            case SkatingMode.Kicking:
                PlaySuitableSound(SkatingMode.Kicking);
                animator.SetAnimation(PUSH_OFF, false, 0);
                // Queued on the same track, so the idle loop takes over when the single push ends.
                animator.AddAnimation(SCOOTER_IDLE, true, 0);
                // The wheels spin on after the push has ended, until Sliding or Standing stops
                // them; Low_Sliding has no case and changes nothing.
                SetWheels(WHEELS_SPINNING);
                break;
            case SkatingMode.Sliding or SkatingMode.Standing:
                SetWheels(WHEELS_STILL);
                animator.SetAnimation(SCOOTER_IDLE, true, 0);
                break;
            case SkatingMode.Railing:
                base.PlaySuitableIdle(mode, isAdd);
                break;
        }
    }

    private void SetWheels(int idle)
    {
        _rightWheel?.ForceSpecificIdle(idle);
        _leftWheel?.ForceSpecificIdle(idle);
    }
}
