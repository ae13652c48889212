/*
 * Supplies the shop chair's seat with four fixed reactions, the folder they belong to and the
 * character spine type. It only answers the base handler's questions, and GetAnimations returns
 * the same list instance on every call.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person tries a shop's chair out.</summary>
public class LevelCAFurnitureShopSitAreaHandler : LevelCAParentHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Checking_Backrest_Comfy", 1),
        new("Checking_Backrest_Uncomfy", 1),
        new("Checking_Chair_Good", 1),
        new("Checking_Chair_Bad", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Chair";

    public override SpineType GetSpineType() => SpineType.Character;
}
