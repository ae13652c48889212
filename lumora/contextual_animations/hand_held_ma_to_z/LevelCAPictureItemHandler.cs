/*
 * Lists three left-hand animations for a held item; their playing is inherited from the base
 * handler.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A picture laughed at, turned over and admired.</summary>
public class LevelCAPictureItemHandler : LevelCAItemHandlerBase
{
    /// <summary>
    /// The last entry borrows its animation from the Pizza_Toy folder, so it needs the override;
    /// the other two use the handler's own folder.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Look_At_And_Laugh", 1),
        new("Turn_Over_And_Like", 1),
        new("Admiring", 1, folderNameOverride: "Pizza_Toy"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Picture";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
