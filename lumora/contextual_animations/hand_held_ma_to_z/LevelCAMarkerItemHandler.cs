/*
 * Offers two animations from the Marker folder, both played with the left hand.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A marker for drawing on the board while explaining.</summary>
public class LevelCAMarkerItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Draws_On_The_Board", 0),
        new("Explains_Something", 0),
    ];

    /// <summary>
    /// Hands out the handler's own list, not a copy, so a caller that changes it changes the
    /// choices for later calls too.
    /// </summary>
    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Marker";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
