using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person at the bus stop waits and waves the bus down.</summary>
public class LevelCABusStationDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Waiting_Impatient", 0),
        new("Look_Around_Panic", 1),
        new("Wave_Bus", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Bus_Stop";

    public override SpineType GetSpineType() => SpineType.Character;
}
