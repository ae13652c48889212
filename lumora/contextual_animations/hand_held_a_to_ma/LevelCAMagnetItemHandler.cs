/*
 * Offers two right-handed pulling animations from the "Magnet" folder for the character skeleton.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A magnet that pulls its holder aside and down.</summary>
public class LevelCAMagnetItemHandler : LevelCAItemHandlerBase
{
    /// <summary>
    /// Both names are looked up under "Magnet", since neither entry overrides the folder; renaming
    /// one means renaming its animation.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Pulling_Aside", 1),
        new("Pulling_To_Floor", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Magnet";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.RightHand;
}
