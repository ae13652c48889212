/*
 * Pairs the folder name Coin with a counting and a tossing animation for characters, and answers
 * left hand for whichever config is asked about, since the argument is not read.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A coin to count or toss and catch.</summary>
public class LevelCACoinItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Counting_Money", 1),
        new("Throw_And_Catch", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Coin";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
