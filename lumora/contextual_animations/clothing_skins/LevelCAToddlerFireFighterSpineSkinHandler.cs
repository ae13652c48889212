using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A toddler in a firefighter suit: shows its muscles and straightens the suit, hands free for a hose.</summary>
public class LevelCAToddlerFireFighterSpineSkinHandler : LevelCASpineSkinHandlerBase
{
    public const string SKIN_NAME = "Onepiece/Onepiece_68";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Flexing", 0),
        new("Adjusting_Suite", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Firefighter";

    public override bool CanTargetHoldItems() => true;
}
