/*
 * Picks the animation and sound for each skating mode, with one branch for a person, played
 * through the Animator, and one for a toddler, which has fewer animations. The ride's Slide calls
 * PlaySuitableIdle as the slope changes, and PlayRailAnimation when a chained rail begins or a
 * rail ends. Everything runs on track 0, so a set animation replaces the last one and an added one
 * waits its turn.
 */
using Trov.Avatars;

namespace Trov.Level;

/// <summary>Roller skates' ride animations: a person skates, grinds and crouches; a toddler only skates or stands.</summary>
public class LevelRollerSkatesAnimationItemHandler : LevelSkateboardAnimationItemHandlerBase
{
    public const string SKATING = "CA/Roller_Skates/Skating";
    public const string IDLE_IN_PLACE = "CA/Roller_Skates/Idle_In_Place";
    public const string LOW_IDLE = "CA/Roller_Skates/Low_Idle";
    public const string RAIL_CYCLE = "CA/Roller_Skate_Rail/Slide_Cycle";
    public const string RAIL_JUMP_UP = "CA/Roller_Skate_Rail/Jump_Up";
    public const string RAIL_JUMP_OFF = "CA/Roller_Skate_Rail/Jump_Off";
    public const string RAIL_JUMP_UP_SOUND = "Roller_Skate_Rail_Jump_Up";
    public const string RAIL_JUMP_OFF_SOUND = "Roller_Skate_Rail_Jump_Off";

    public override void PlaySuitableIdle(SkatingMode mode, bool isAdd)
    {
        if (_currentCharacter is LevelCharacter { Animator: { } animator })
        {
            switch (mode)
            {
                case SkatingMode.Kicking:
                    PlaySuitableSound(SkatingMode.Kicking);
                    animator.SetAnimation(SKATING, true, 0);
                    break;
                case SkatingMode.Sliding or SkatingMode.Standing:
                    animator.SetAnimation(IDLE_IN_PLACE, true, 0);
                    break;
                case SkatingMode.Railing when isAdd:
                    // The rail sound waits together with the queued loop; its handler unsubscribes
                    // itself when called, so one queued entry starts the sound once.
                    if (animator.AddAnimation(RAIL_CYCLE, true, 0) is { } queued)
                    {
                        queued.Started += OnRailingAnimationStart;
                    }

                    break;
                case SkatingMode.Railing:
                    animator.SetAnimation(RAIL_CYCLE, true, 0);
                    PlaySuitableSound(SkatingMode.Railing);
                    break;
                // Slide asks for this above 10 degrees: a step from 9 to 12 gives Low_Sliding, a
                // step back to 9 gives Sliding.
                case SkatingMode.Low_Sliding:
                    animator.SetAnimation(LOW_IDLE, true, 0);
                    break;
            }
        }
        else if (_currentCharacter is LevelToddler toddler)
        {
            switch (mode)
            {
                case SkatingMode.Kicking:
                    PlaySuitableSound(SkatingMode.Kicking);
                    toddler.SetAnimation(SKATING, true, 0);
                    break;
                case SkatingMode.Railing:
                    PlaySuitableSound(SkatingMode.Railing);
                    // For a toddler isAdd is ignored: stance and rail sound start at once.
                    toddler.SetAnimation(IDLE_IN_PLACE, true, 0);
                    break;
                case SkatingMode.Sliding or SkatingMode.Standing or SkatingMode.Low_Sliding:
                    toddler.SetAnimation(IDLE_IN_PLACE, true, 0);
                    break;
            }
        }
    }

    public override void PlayRailAnimation(bool isStart)
    {
        if (_currentCharacter is LevelCharacter { Animator: { } animator })
        {
            // The one-shot replaces the loop and clears isSoundKicking, so the next Kicking starts
            // the skating loop afresh.
            PlaySound(isStart ? RAIL_JUMP_UP_SOUND : RAIL_JUMP_OFF_SOUND, 0f);
            animator.SetAnimation(isStart ? RAIL_JUMP_UP : RAIL_JUMP_OFF, false, 0);
        }
        else if (_currentCharacter is LevelToddler toddler)
        {
            toddler.SetAnimation(SKATING, false, 0);
        }
    }
}
