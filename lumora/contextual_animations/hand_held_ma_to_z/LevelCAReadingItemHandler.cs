/*
 * Answers the base handler's questions for a single reading animation: its name, its folder, the
 * character spine type and the left hand.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A book read from the left hand.</summary>
public class LevelCAReadingItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Reading_Item", 0),
    ];

    /// <summary>
    /// The list itself is returned, not a copy.
    /// </summary>
    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Reading";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
