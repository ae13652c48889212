/*
 * Describes the shop bed for characters: four reactions, their folder, the spine type and a menu
 * thumb. It keeps no changing state.
 */
using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person tries a shop's bed out.</summary>
public class LevelCAFurnitureShopSleepAreaHandler : LevelCAParentHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Checking_Bed_Good", 1),
        new("Checking_Bed_Annoyed", 1),
        new("Checking_Bed_Laying_Good", 1),
        new("Checking_Bed_Laying_Annoyed", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Bed_Sitting";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>
    /// The path lies in the Toddler menu folder although this seat is for characters, so moving
    /// that picture affects this bed too.
    /// </summary>
    public override bool TryOverrideMainThumb(out Sprite? sprite) => LevelCAThumbs.TryLoad("ContextualAnimationMenu/Toddler/Bed_Sitting/Bed_Sitting_Thumb", out sprite);
}
