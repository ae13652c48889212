/*
 * Narrows the base class's enter and exit handling to people with something in their hands, and
 * keeps isAlarmOn between the drag events and the drop. Entering sets the flag, dragging out
 * clears it, and letting go inside leaves it for OnCharacterEndDropAnimation to read.
 */
using Engine;
using Trov.Avatars;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// The shop's security gate: a person carrying something through it sets it ringing; one let go in the ringing gate
/// looks around scared, which silences it.
/// </summary>
public class LevelStoreAlarm : LevelActionOnItemEnter
{
    public const string SCARED_ANIMATION = "CA/Security_Gate/Scared_Looking_Around";

    public LevelDropArea? _alarmArea;

    public bool isAlarmOn;

    public static bool IsCharHoldingItem(LevelCharacter character) =>
        character.InteractionHandler is { } hands && (hands.TryGetHandItem(AvatarHandType.LeftHand, out _) || hands.TryGetHandItem(AvatarHandType.RightHand, out _));

    public override void OnItemEnter(LevelItem item)
    {
        // Whatever enters stops a pending bleep, even if it does not set off the alarm itself.
        CancelBleep();
        if (item is LevelCharacter character && IsCharHoldingItem(character))
        {
            base.OnItemEnter(item);
            isAlarmOn = true;
        }
    }

    public override void OnItemExit(LevelItem item, LevelDragActionArea.ExitReasonType reason)
    {
        // Letting go also raises an exit; the alarm must survive it, or the drop handler would
        // find it off.
        if (reason == LevelDragActionArea.ExitReasonType.EndDrag)
        {
            return;
        }

        isAlarmOn = false;
        base.OnItemExit(item, reason);
    }

    /// <summary>
    /// Returns whether the alarm was on at the drop. Without an animator the result is still true,
    /// but the flag stays set.
    /// </summary>
    public bool OnCharacterEndDropAnimation(LevelCharacter? character)
    {
        if (!isAlarmOn)
        {
            return false;
        }

        if (character?.Animator is { } animator)
        {
            animator.PlayAnimationAndReturnToProperIdle(SCARED_ANIMATION, 0);
            isAlarmOn = false;
        }

        return true;
    }

    protected override void OnCreate()
    {
        if (_alarmArea.IsAlive())
        {
            _alarmArea!.OverrideCharacterEndDropAnimationAction += OnCharacterEndDropAnimation;
        }

        // The base call subscribes the enter and exit handlers; without it the alarm would never
        // be set.
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        if (_alarmArea.IsAlive())
        {
            _alarmArea!.OverrideCharacterEndDropAnimationAction -= OnCharacterEndDropAnimation;
        }

        base.OnDestroy();
    }
}
