using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>What a person does in a furniture shop: weigh things up, frame them, call for help.</summary>
public class LevelCAFurnitureShopCharacterHandler : LevelCAHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Considering", 0, folderNameOverride: "General"),
        new("Considering_High", 0, folderNameOverride: "General"),
        new("Considering_Low", 0, folderNameOverride: "General"),
        new("Hand_Framing", 0, folderNameOverride: "General"),
        new("Wave_For_Attention", 1, folderNameOverride: "General"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "General_FS";

    public override SpineType GetSpineType() => SpineType.Character;

    // The place gives it to every avatar in it; a toddler or a pet has none of these gestures in its skeleton.
    public override bool IsValidForTarget(ICATarget target) => base.IsValidForTarget(target);
}
