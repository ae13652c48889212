using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A toddler's pilot hat: it pretends to fly and talks into a walkie-talkie.</summary>
public class LevelCAToddlerPilotHatClothingSpineSkinHandler : LevelCAToddlerPostureSpineSkinHandlerBase
{
    public const string SKIN_NAME = "Hat_A/Hat_A_44";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Plane_Pretend", 0),
        new("Walkie_Talkie", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Pilot_Hat_" + PostureName;
}
