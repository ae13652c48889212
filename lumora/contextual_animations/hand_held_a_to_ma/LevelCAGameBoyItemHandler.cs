using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A hand-held game console, played looking at its screen, its back to the room.</summary>
public class LevelCAGameBoyItemHandler : LevelCAHandHeldDeviceItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Playing_Gameboy", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Gameboy";
}
