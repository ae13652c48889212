/*
 * Offers two fixed animations for checking a date, one happy and one nervous, under the Calendar
 * folder, with the left hand answered for either of them.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A calendar checked for a happy or a worrying date.</summary>
public class LevelCACalendarItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Check_Date_Happy", 1),
        new("Check_Date_Nervous", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Calendar";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
