using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person before the fine mirror poses and looks at its shoes.</summary>
public class LevelCALuxuryMirrorDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Pose_Pretty", 0),
        new("Pose_Like_Outfit", 0),
        new("Shoes_Like", 0),
        new("Shoes_Dislike", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Mirror";

    public override SpineType GetSpineType() => SpineType.Character;
}
