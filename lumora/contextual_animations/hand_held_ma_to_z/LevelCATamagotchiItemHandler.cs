using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A pocket pet on a little screen, cared for in the left hand: loved, panicked over or missed.</summary>
public class LevelCATamagotchiItemHandler : LevelCAHandHeldDeviceItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Tamagotchi_Loop", 0),
        new("Tamagotchi_Love", 1),
        new("Tamagotchi_Panic", 1),
        new("Tamagotchi_Sad", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Tamagotchi";
}
