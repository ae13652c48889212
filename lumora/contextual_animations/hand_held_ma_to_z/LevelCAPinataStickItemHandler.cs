/*
 * Lists four swinging animations, two hits and two misses, from the Pinata folder and answers the
 * right hand whichever is chosen. How they are played is left to the base handler.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A stick for swinging at the pinata.</summary>
public class LevelCAPinataStickItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Swing_Hit", 1),
        new("Swing_Hit_Violently", 1),
        new("Swing_Miss_Low", 1),
        new("Swing_Miss_Violently_Low", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Pinata";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.RightHand;
}
