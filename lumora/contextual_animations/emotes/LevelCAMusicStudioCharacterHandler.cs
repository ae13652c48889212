/*
 * Offers characters six reactions to music, from delight to dislike, for any target, all from one
 * shared folder.
 */
using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>How a person takes the music in the studio.</summary>
public class LevelCAMusicStudioCharacterHandler : LevelCAHandlerBase
{
    /// <summary>
    /// Every entry has 0, so a reaction goes on until something else is played. None names a
    /// folder, so each must exist under "General_Area".
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Enjoy_Music_Standing", 0),
        new("Head_Bob_Standing", 0),
        new("Clap_And_Tap_Standing", 0),
        new("Amazed_Clap_Standing", 0),
        new("Dislike_Music_Standing", 0),
        new("Meh_Shrug_Standing", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "General_Area";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool IsValidForTarget(ICATarget target) => true;

    public override bool TryOverrideMainThumb(out Sprite? sprite) => LevelCAThumbs.TryLoad("ContextualAnimationMenu/Thumbs/BG_01_L122_Thumb", out sprite);
}
