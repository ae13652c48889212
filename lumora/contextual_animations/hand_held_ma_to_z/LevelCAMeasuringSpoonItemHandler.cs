/*
 * Offers a single animation from the shared General folder for a character.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A measuring spoon looked at closely.</summary>
public class LevelCAMeasuringSpoonItemHandler : LevelCAItemHandlerBase
{
    /// <summary>
    /// The thumbnail path is spelled out because the picture is kept under Measuring_Spoon, not
    /// under the General folder the handler names.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Looking_At_Closely", 1, thumbPathOverride: "Measuring_Spoon/Looking_At_Closely"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "General";

    public override SpineType GetSpineType() => SpineType.Character;
}
