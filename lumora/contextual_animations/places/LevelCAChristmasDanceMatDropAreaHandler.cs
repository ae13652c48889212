/*
 * Supplies three small dance animations for characters, with no folder override, so they rely on
 * the Christmas_Dance_Mat name; the handler does nothing extra when they begin or end.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person on the winter dance mat dances small steps.</summary>
public class LevelCAChristmasDanceMatDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Dance_Small_1", 0),
        new("Dance_Small_2", 0),
        new("Dance_Small_3", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Christmas_Dance_Mat";

    public override SpineType GetSpineType() => SpineType.Character;
}
