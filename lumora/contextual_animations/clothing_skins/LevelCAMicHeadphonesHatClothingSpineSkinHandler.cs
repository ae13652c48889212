/*
 * Gives a character three talking animations from the folder Mic_Headphones, one angry, one
 * winking and one laughing, and leaves their playing and events to the inherited handler.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A worn headset: the wearer talks into it.</summary>
public class LevelCAMicHeadphonesHatClothingSpineSkinHandler : LevelCASpineSkinHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Talking_Angry_Hang_Up", 1),
        new("Talking_Winks", 1),
        new("Talking_Laughing", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Mic_Headphones";

    public override SpineType GetSpineType() => SpineType.Character;
}
