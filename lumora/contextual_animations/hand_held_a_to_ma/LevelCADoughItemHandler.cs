/*
 * Offers two kneading animations from a list built once per item, and names the right hand for
 * both, as the config passed in is not looked at.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A lump of dough kneaded in the hands or on the table.</summary>
public class LevelCADoughItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Kneeding", 1),
        new("Kneeding_On_Table", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Dough";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.RightHand;
}
