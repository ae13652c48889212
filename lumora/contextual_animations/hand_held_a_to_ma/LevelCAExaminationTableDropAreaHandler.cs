using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>An examination table: whoever lies on it rests on the back, and may lie or sit other ways, nothing else.</summary>
public class LevelCAExaminationTableDropAreaHandler : LevelCADropAreaHandlerBase
{
    public const string LOCKED_ANIMATION = "CA/Examination_Table/Lying_On_Back";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Lying_On_Back", 0),
        new("Lying_On_Stomach", 0),
        new("Lying_Upside_Down", 0),
        new("Sitting_Down", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Examination_Table";

    public override SpineType GetSpineType() => SpineType.Character;

    public override string? GetLockedAnimationName() => LOCKED_ANIMATION;

    public override bool IsSingleCAInMenu() => true;
}
