/*
 * Supplies a sign robot with a looping-free choice of two fixed animations, leaving their playing
 * wholly to the base class.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>The airplane mascot's dance and wave; its skeleton names them in lower case.</summary>
public class LevelCASignMascotAirplaneHandler : LevelCAHandlerBase
{
    /// <summary>
    /// The names are passed as full animation names, so their lower case has to match the
    /// skeleton's own spelling.
    /// </summary>
    public List<LevelCAConfig> _configs =
    [
        new("dancing", 0, isNameFullAnimationName: true),
        new("wave_hello", 1, isNameFullAnimationName: true),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Mascot_Airplane";

    public override SpineType GetSpineType() => SpineType.Other;

    public override bool IsValidForTarget(ICATarget target) => target is LevelDynamicSignRobot;
}
