/*
 * Lists two character animations for the left hand: Shake_Gift goes by the handler's folder name,
 * Gift_Box, while Almost_Drops_Flask carries Flask as its own folder override and so does not
 * depend on it.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A delivery box to shake, and nearly drop.</summary>
public class LevelCADeliveryBoxItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Shake_Gift", 1),
        new("Almost_Drops_Flask", 1, folderNameOverride: "Flask"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Gift_Box";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
