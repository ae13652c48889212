/*
 * Offers three scary animations and picks the menu picture by the skin that is worn, through a
 * table from skin name to picture number.
 */
using Engine.Rendering;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A monster's head: a scary face, a scary jump, a scary wave; each monster has its own picture.</summary>
public class LevelCAMonsterClothingSpineSkinHandler : LevelCAHalloweenCustomSpineSkinHandler
{
    public static readonly IReadOnlyDictionary<string, string> SKINS_TO_INDEXES = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Hat_A/240"] = "1",
        ["Hat_A/241"] = "2",
        ["Hat_A/242"] = "3",
    };

    private readonly List<LevelCAConfig> _configs = [new("Scary_Face", 1), new("Scary_Jumping", 1), new("Scary_Motion", 1)];

    /// <summary>
    /// The skin Hat_A/241 maps to 2 and gives Monster_2_Thumb; a skin missing from the table gives
    /// an empty name.
    /// </summary>
    protected override string MainThumbName => SKINS_TO_INDEXES.TryGetValue(GetSkinName(), out var variant) ? "Monster_" + variant + "_Thumb" : string.Empty;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        sprite = null;
        // An empty name answers false without asking the base; sprite is set to null beforehand
        // because the out parameter needs a value on that path.
        return MainThumbName.Length > 0 && base.TryOverrideMainThumb(out sprite);
    }
}
