/*
 * Turns a requested SkatingMode into animations, and for some modes a sound, on the rider in
 * _currentCharacter. PlaySuitableIdle is the way in: it picks the clip from the mode, the speed
 * flag and the mode recorded before, then Set replaces what the rider plays or Add queues behind
 * it.
 */
using Trov.Avatars;

namespace Trov.Level;

/// <summary>
/// A bicycle's ride: its rider pedals (fast or not) while it is pushed, pedals backwards when pushed against its facing,
/// and brakes to a stand when let go. The last mode asked for stays readable for the bicycle's own animations.
/// </summary>
public class LevelBicycleAnimationItemHandler : LevelSkateboardAnimationItemHandlerBase
{
    public const string DRIVING = "CA/Bicycle/Driving";
    public const string DRIVING_FAST = "CA/Bicycle/Driving_Fast";
    public const string DRIVING_BACK = "CA/Bicycle/Driving_Back";
    public const string HITTING_BRAKE = "CA/Bicycle/Hitting_Brake";
    public const string STANDING = "CA/Bicycle/Standing";

    private bool _cycleFastSpeed;
    private SkatingMode _currentState;

    public SkatingMode CurrentState => _currentState;

    public bool IsCycleFast => _cycleFastSpeed;

    /// <summary>
    /// Read only when a mode is next asked for, so a loop already playing keeps its clip until
    /// then.
    /// </summary>
    public void SetCycleSpeed(bool isFast) => _cycleFastSpeed = isFast;

    public override void PlaySuitableIdle(SkatingMode mode, bool isAdd)
    {
        // The range test relies on the declared order of SkatingMode. A rejected call, or one
        // without a rider, leaves both the animation and the recorded mode as they were.
        if (mode is < SkatingMode.Kicking or > SkatingMode.BackWardSliding || _currentCharacter is null)
        {
            return;
        }

        var drive = _cycleFastSpeed ? DRIVING_FAST : DRIVING;
        switch (mode)
        {
            case SkatingMode.Kicking:
                PlaySuitableSound(SkatingMode.Kicking);
                Set(drive, true);
                break;
            case SkatingMode.Sliding or SkatingMode.Low_Sliding:
                Set(drive, true);
                break;
            // Must stay above the plain Railing case, which catches the rest: a toddler asked with
            // isAdd has its loop set at once.
            case SkatingMode.Railing when isAdd && _currentCharacter is LevelCharacter { Animator: { } animator }:
                if (animator.AddAnimation(drive, true, 0) is { } queued)
                {
                    queued.Started += OnRailingAnimationStart;
                }

                // The queued loop is not a mode the rider is in yet.
                return;
            case SkatingMode.Railing:
                PlaySuitableSound(SkatingMode.Railing);
                Set(drive, true);
                break;
            case SkatingMode.Standing:
                PlaySuitableSound(SkatingMode.Standing);
                // Compares with the previous mode, so _currentState may only be updated after the
                // switch. Kicking then Standing brakes once and queues the stand; a second
                // Standing just loops the stand.
                if (_currentState == SkatingMode.Standing)
                {
                    Set(STANDING, true);
                }
                else
                {
                    Set(HITTING_BRAKE, false);
                    Add(STANDING);
                }

                break;
            case SkatingMode.BackWardSliding:
                Set(DRIVING_BACK, true);
                break;
        }

        _currentState = mode;
    }

    /// <summary>
    /// A rider of another type, or a LevelCharacter without an Animator, is skipped silently, yet
    /// the caller still records the mode.
    /// </summary>
    private void Set(string animation, bool loop)
    {
        switch (_currentCharacter)
        {
            case LevelCharacter { Animator: { } animator }:
                animator.SetAnimation(animation, loop, 0);
                break;
            case LevelToddler toddler:
                toddler.SetAnimation(animation, loop, 0);
                break;
        }
    }

    private void Add(string animation)
    {
        switch (_currentCharacter)
        {
            case LevelCharacter { Animator: { } animator }:
                animator.AddAnimation(animation, true, 0);
                break;
            case LevelToddler toddler:
                toddler.AddAnimation(animation, true, 0);
                break;
        }
    }
}
