/*
 * Gives the base handler a single character animation, Brushing_Hair, under the folder name
 * Hair_Brush, and answers left hand without looking at the config it is passed.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A comb that brushes the holder's hair.</summary>
public class LevelCACombItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Brushing_Hair", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Hair_Brush";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
