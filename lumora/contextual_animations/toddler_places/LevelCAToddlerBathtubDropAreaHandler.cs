using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A bath tub a toddler sits in: only the bath is offered, and it holds nothing meanwhile.</summary>
public class LevelCAToddlerBathtubDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Dont_Like_Bath", 1),
        new("Falls_On_Back_Laughs", 1),
        new("Having_Fun", 0),
        new("Trying_To_Wash_Itself", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Bath_Sitting";

    public override SpineType GetSpineType() => SpineType.Toddler;

    public override bool IsSingleCAInMenu() => true;

    public override string? GetLockedAnimationName() => LevelToddlerAnimations.General_Sit_Idle;
}
