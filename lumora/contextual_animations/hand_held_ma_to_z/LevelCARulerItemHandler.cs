/*
 * Gives the base handler two ruler animations, their folder and the right hand, with no events or
 * state of its own.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A ruler to measure with from the right hand.</summary>
public class LevelCARulerItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Ruler_Funny", 1),
        new("Ruler_Measure", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Ruler";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>
    /// The config is ignored, so both measuring animations use the same hand.
    /// </summary>
    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.RightHand;
}
