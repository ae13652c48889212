using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A wrench in the left hand: tossed and caught, an idea, or a bolt tightened low.</summary>
public class LevelCAWrenchItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Throw_Up_And_Catch", 1, folderNameOverride: "General"),
        new("Look_And_Have_Idea", 1, folderNameOverride: "General"),
        new("Tighten_Low", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Wrench";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;

    /// <summary>The character holds a wrench in its left hand.</summary>
    public static bool IsHeldInLeftHand(ICATarget target) =>
        target is LevelCharacter character && character.InteractionHandler?.TryGetHandItem(AvatarHandType.LeftHand, out var item) == true
        && item?.GetComponent<LevelCAWrenchItemHandler>() is not null;
}
