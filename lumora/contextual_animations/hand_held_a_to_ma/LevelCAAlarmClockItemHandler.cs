/*
 * Gives a character holding the clock two animations, each played once, with target checks left to
 * the item base class.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>An alarm clock: set, or ringing with a fright.</summary>
public class LevelCAAlarmClockItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Clock_Alarm_Scare", 1),
        new("Clock_Set_Alarm", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Alarm_Clock";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>
    /// The config is ignored, so both animations use the left hand.
    /// </summary>
    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
