/*
 * Gives a character holding the item two animations, each played once in the left hand.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A dummy a person wipes clean or drops and picks up.</summary>
public class LevelCABabyPacifierCharacterItemHandler : LevelCAItemHandlerBase
{
    /// <summary>
    /// The names are already full paths, so the folder must not be added to them. The pictures lie
    /// under "Baby_Pacifier" instead, which is why each entry names its thumb.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("CA/General/Clean_Item_On_Shirt", 1, isNameFullAnimationName: true, thumbPathOverride: "Baby_Pacifier/Clean_Item_On_Shirt"),
        new("CA/General/Drops_And_Picks_Up", 1, isNameFullAnimationName: true, thumbPathOverride: "Baby_Pacifier/Drops_And_Picks_Up"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Baby_Pacifier";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
