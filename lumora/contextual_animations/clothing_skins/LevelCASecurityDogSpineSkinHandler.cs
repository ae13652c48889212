using Engine.Rendering;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A dog's security outfit: bark at someone, sniff and point, sniff suspiciously, wag, or take it off.</summary>
public class LevelCASecurityDogSpineSkinHandler : LevelCADogWornClothingSpineSkinHandlerBase
{
    public const string THUMB_PATH_FORMAT = "ContextualAnimationMenu/{0}/{1}/Security_Dog_Thumb";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Barking_On_Smb", 1),
        new("Sniff_Point", 1),
        new("Sniff_Suspicious", 1),
        new("Wagging_Tail", 1),
        new("Remove_Body_Clothes", 1, folderNameOverride: REMOVE_FOLDER),
    ];

    protected override int ClothingType => (int)DogClothingType.Shirt;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => LevelCARescueVestDogSpineSkinHandler.FOLDER;

    public override bool IsValidForTarget(ICATarget target) => target is LevelDog;

    /// <summary>The outfit's picture, under the species' and the folder's names.</summary>
    public string GetMainThumbPath() =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, THUMB_PATH_FORMAT, GetSpineType(), GetFolderName());

    public override bool TryOverrideMainThumb(out Sprite? sprite) => TryLoadMainThumb(GetMainThumbPath(), out sprite);
}
