/*
 * Gives a character holding the bottle four animations, each played once: two made for the gel and
 * two general looks at an item.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A bottle of hand gel that sometimes will not come out.</summary>
public class LevelCAAlcogelItemHandler : LevelCAItemHandlerBase
{
    /// <summary>
    /// The looks name "General" because GetFolderName covers only the two gel animations.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Gel_Not_Coming_Out", 1),
        new("Using_Gel_On_Hands", 1),
        new("Quick_Look", 1, folderNameOverride: "General"),
        new("Look_Investigate_Meh", 1, folderNameOverride: "General"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Alcogel";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
