using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A toy car a toddler sits in and drives; it locks nothing, so the toddler keeps its sitting idle.</summary>
public class LevelCACarToddlerSitAreaHandler : LevelCAParentHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Driving_Happily_Loop", 0, thumbPathOverride: "Toddler_Car/Driving_Happily"),
        new("Exicted", 1, thumbPathOverride: "Toddler_Car_Ramp/Excited"),
        new("Crying", 1),
        new("Nausea", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Toddler_Car";

    public override SpineType GetSpineType() => SpineType.Toddler;
}
