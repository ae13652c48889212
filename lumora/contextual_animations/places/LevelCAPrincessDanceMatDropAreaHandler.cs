/*
 * Supplies two dances from the Dance_Mat_Princess folder for characters; it adds no target check
 * or animation hook of its own, so those stay as the base handler has them.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person on the princess dance mat dances fancy dances.</summary>
public class LevelCAPrincessDanceMatDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Fancy_Dance_1", 0),
        new("Fancy_Dance_2", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Dance_Mat_Princess";

    public override SpineType GetSpineType() => SpineType.Character;
}
