/*
 * Gives a skinned held item two left-hand animations, both asking for their required textures, and
 * builds the name of its skin from a fixed prefix and the index set on the instance.
 */
using System.Globalization;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A pet toy rod drawn on its holder, wiggled in the air or along the floor.</summary>
public class LevelCAPetToyRodItemHandler : LevelCAItemWithSkinHandlerBase
{
    public const string SKIN_PREFIX = "Objects/Stick_Toy_";

    public int _skinIndex;

    private readonly List<LevelCAConfig> _configs = [new("Wiggles_Air", 1, ensureRequiredTextures: true), new("Wiggles_Floor", 1, ensureRequiredTextures: true)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Pet_Toy_Rod";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>
    /// Index 2 gives "Objects/Stick_Toy_2"; the invariant culture keeps the name independent of the
    /// device's language settings.
    /// </summary>
    public override string GetSkinName() => SKIN_PREFIX + _skinIndex.ToString(CultureInfo.InvariantCulture);

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
