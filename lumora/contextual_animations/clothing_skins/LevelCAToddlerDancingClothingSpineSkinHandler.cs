/*
 * Offers the same four dances in either posture and switches only where they are looked up. The
 * posture comes from the base class, which remembers the toddler while the piece is worn.
 */
using Engine.Rendering;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A toddler's dancing outfit: four dances, sitting or standing.</summary>
public class LevelCAToddlerDancingClothingSpineSkinHandler : LevelCAToddlerPostureSpineSkinHandlerBase
{
    public const string SKIN_NAME = "Hat_A/Hat_A_89";
    public const string MAIN_THUMB_PATH = "ContextualAnimationMenu/Toddler/Dancing/Dancing_Thumb";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Dance_1", 0),
        new("Dance_2", 0),
        new("Dance_3", 0),
        new("Dance_4", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    /// <summary>
    /// Must switch together with GetAnimationSuffix: seated gives "Dancing_Sitting" with
    /// "_Sitting", any other posture or no known toddler gives "Dancing" with no suffix.
    /// </summary>
    public override string GetFolderName() => IsSitting ? "Dancing_Sitting" : "Dancing";

    public override string GetAnimationSuffix() => IsSitting ? "_Sitting" : string.Empty;

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        // Checked before loading, so a missing picture ends as null and false.
        sprite = Engine.Resources.Resources.Exists(MAIN_THUMB_PATH) ? KelmCore.Utils.LoadFromResources<Sprite>(MAIN_THUMB_PATH) : null;
        return sprite is not null;
    }
}
