/*
 * Offers characters seven moods of talking, valid for any target, all looping and all from one
 * folder.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person's own ways of talking, wherever it stands, also in water.</summary>
public class LevelCATalkingCharacterHandler : LevelCAHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("General_Talking", 0),
        new("Angry_Talking", 0),
        new("Cry_Talking", 0),
        new("Happy_Talking", 0),
        new("Confused_Talking", 0),
        new("In_Love_Talking", 0),
        new("Tired_Talking", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Emojis_Talking";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool IsValidForTarget(ICATarget target) => true;

    /// <summary>
    /// Talking needs no ground under the feet, so this handler answers the water question itself
    /// instead of leaving it to the base class.
    /// </summary>
    public override bool IsAllowedInWaterArea() => true;
}
