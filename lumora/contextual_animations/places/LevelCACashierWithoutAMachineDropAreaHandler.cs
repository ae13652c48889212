using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person behind a counter without a till greets and points out.</summary>
public class LevelCACashierWithoutAMachineDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Greet_Customer", 0),
        new("Point_Up_Talking", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Cashier";

    public override SpineType GetSpineType() => SpineType.Character;
}
