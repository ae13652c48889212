/*
 * Describes the shop bed for toddlers; it uses the same folder name as the character bed handler,
 * so the spine type and the shorter list set the two apart.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A toddler tries a shop's bed out.</summary>
public class LevelCAFurnitureShopToddlerSleepAreaHandler : LevelCAParentHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Checking_Bed_Happy", 1),
        new("Checking_Bed_Annoyed", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Bed_Sitting";

    public override SpineType GetSpineType() => SpineType.Toddler;
}
