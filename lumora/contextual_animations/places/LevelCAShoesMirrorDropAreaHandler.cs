/*
 * Lists the reactions a character can play at the mirror and leaves their running to the base
 * class.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person before the shoe mirror looks at its shoes.</summary>
public class LevelCAShoesMirrorDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Shoes_Like", 0),
        new("Shoes_Dislike", 0),
        new("Shoes_Amazed", 0),
        new("Pose_Pretty", 0),
        new("Pose_Like_Outfit", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    /// <summary>
    /// The folder is the plain "Mirror", so the names above are looked up there and not in one for
    /// shoes.
    /// </summary>
    public override string GetFolderName() => "Mirror";

    public override SpineType GetSpineType() => SpineType.Character;
}
