/*
 * Supplies three warm-up entries from the folder "Warmup_Barre" and leaves playing them to the
 * base handler. The base check decides first, and a target that is not a LevelCharacter is refused
 * as well.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person at the warm-up barre warms up.</summary>
public class LevelCAHipHopBarreDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Leg_On_Barre", 0),
        new("Squats", 0),
        new("Elbow_To_Knee", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Warmup_Barre";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool IsValidForTarget(ICATarget target) => base.IsValidForTarget(target) && target is LevelCharacter;
}
