using Trov.Avatars;

namespace Game.Level.ContextualAnimation;

/// <summary>A person on a seesaw's seat: held sitting on it between swings.</summary>
public class LevelCASeesawCharacterSitAreaHandler : LevelCASeesawBaseSitAreaHandler
{
    public const string SIT_ON_SEESAW_IDLE = "CA/Seesaw/Sit_On_Seesaw_Idle";

    public override SpineType GetSpineType() => SpineType.Character;

    public override string? GetLockedAnimationName() => SIT_ON_SEESAW_IDLE;
}
