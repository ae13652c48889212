/*
 * Supplies the menu data for one worn piece by overriding what the base handler asks for: a fixed
 * list of four animations, the folder they share and a picture.
 */
using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>Worn dark glasses: the wearer looks about as if up to something.</summary>
public class LevelCASuspiciousGlassesClothingSpineSkinHandler : LevelCASpineSkinHandlerBase
{
    /// <summary>
    /// The first three entries rely on GetFolderName; the last names its own folder and thumb path,
    /// so renaming "General_Area" leaves it alone.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Looking_Around_Nervously", 0),
        new("Talking_Nervously", 0),
        new("Whistling", 0),
        new("Scared_Looking_Around", 1, folderNameOverride: "Security_Gate", thumbPathOverride: "Metal_Detector_Gate/Jump_Scare_3"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "General_Area";

    public override bool AllowReturnToIdleAnimationWhenRemovedFromTarget() => false;

    public override bool TryOverrideMainThumb(out Sprite? sprite) => LevelCAThumbs.TryLoad("ContextualAnimationMenu/Thumbs/L108_Suspicious_Glasses_Thumb", out sprite);
}
