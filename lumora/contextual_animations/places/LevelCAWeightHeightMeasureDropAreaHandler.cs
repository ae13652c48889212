/*
 * Supplies four standing poses for a character from the Weight_Height_Measure folder; it overrides
 * only the list, the folder and the spine type, so starting and ending a pose stay with the base
 * handler.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person on the scale and measure stands and looks.</summary>
public class LevelCAWeightHeightMeasureDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Standing_Looking_Down", 0),
        new("Standing_Looking_Down_Panic", 0),
        new("Standing_Looking_Up", 0),
        new("Standing_Straight", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Weight_Height_Measure";

    public override SpineType GetSpineType() => SpineType.Character;
}
