/*
 * Gives the skin-based base class its tricks, its hand and the name of the skin to draw. The skin
 * name is put together from a fixed prefix and a public number, so yoyos can differ by that number
 * alone.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A yoyo for tricks, drawn as a skin of its player's left hand: sleepers, spins, a catch and a miss.</summary>
public class LevelCAYoyoItemHandler : LevelCAItemWithSkinHandlerBase
{
    public const string SKIN_PREFIX = "Objects/Yoyo_";

    /// <summary>
    /// Not range-checked: the value 1 gives "Objects/Yoyo_1", and any other value needs a skin of
    /// the matching name.
    /// </summary>
    public int _skinIndex = 1;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Checking_Out_Yoyo", 1, ensureRequiredTextures: true),
        new("Yoyo_Trick_Sleeper", 1, ensureRequiredTextures: true),
        new("Yoyo_Trick_Fail", 1, ensureRequiredTextures: true),
        new("Yoyo_Trick_Catch_Spin", 1, ensureRequiredTextures: true),
        new("Yoyo_Trick_Spin", 1, ensureRequiredTextures: true),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Yoyo";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>
    /// Built anew on each call, so a changed index counts from the next call on.
    /// </summary>
    public override string GetSkinName() => SKIN_PREFIX + _skinIndex;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
