/*
 * Gives a character holding the sign two tricks, with target checks left to the item base class.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>An arrow sign, flipped round and round or tossed up.</summary>
public class LevelCAArrowSignItemHandler : LevelCAItemHandlerBase
{
    /// <summary>
    /// Flipping has 0 and goes on until something else is played; the throw has 1 and ends by
    /// itself.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Sign_Flipping", 0),
        new("Throw_Into_Air", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Arrow_Sign";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.RightHand;
}
