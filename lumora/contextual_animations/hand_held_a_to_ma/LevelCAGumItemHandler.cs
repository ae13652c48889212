using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A piece of chewing gum, taken into the left hand as soon as it is held.</summary>
public class LevelCAGumItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Poop_Is_Gross", 1, folderNameOverride: "Poop_Bag_Full"),
        new("Look_At_Look_Around", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "General";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandOnAttach() => AvatarHandType.LeftHand;
}
