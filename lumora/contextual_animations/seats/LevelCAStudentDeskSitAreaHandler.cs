using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A pupil at the desk sits in its place between raising its arm, speaking and sleeping; it may hold things.</summary>
public class LevelCAStudentDeskSitAreaHandler : LevelCAParentHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Student_Bored_Start", 1, alternateIdleAnimation: "CA/Student_Desk/Student_Bored_Idle"),
        new("Student_Raise_Arm_1", 1),
        new("Student_Raise_Arm_2", 1),
        new("Student_Sleeping", 0),
        new("Student_Speaking", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Student_Desk";

    public override SpineType GetSpineType() => SpineType.Character;

    public override string? GetLockedAnimationName() => "CA/Student_Desk/Student_Idle";

    public override bool CanTargetHoldItems() => true;
}
