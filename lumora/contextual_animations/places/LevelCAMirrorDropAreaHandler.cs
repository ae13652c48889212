/*
 * Supplies the base handler with six fixed outfit checks and poses. The list is built once per
 * handler and GetAnimations returns that same instance, so a caller that changes it changes what
 * this handler offers.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person before the mirror checks its outfit.</summary>
public class LevelCAMirrorDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Check_Unsure", 0),
        new("Check_Bottom", 0),
        new("Check_Top", 0),
        new("Pose_Like_Outfit", 0),
        new("Check_Brush_Off", 0),
        new("Check_Mirror_Kiss", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Mirror";

    public override SpineType GetSpineType() => SpineType.Character;
}
