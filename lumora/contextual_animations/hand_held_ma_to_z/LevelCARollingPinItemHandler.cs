/*
 * Gives the base handler three rolling-pin animations, their folder and the right hand, and leaves
 * playing them to that base.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A rolling pin, rolled and waved from the right hand.</summary>
public class LevelCARollingPinItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Rolling_Back_And_Forth", 1),
        new("Rolling_Back_And_Forth_Fast", 1),
        new("Wave_Threatiningly", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Rolling_Pin";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>
    /// One answer serves the whole list, so the pin does not change hands when another animation is
    /// picked.
    /// </summary>
    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.RightHand;
}
