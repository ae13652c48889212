using Trov.Avatars;

namespace Trov.ContextualAnimation;

/// <summary>A train seat: the things a passenger does while it waits to arrive.</summary>
public class LevelCATrainSitAreaHandler : LevelCARestPlaceHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Sitting_And_Taking_A_Nap", 0),
        new("Sitting_And_Talking", 0),
        new("Daydream_Staring", 0),
        new("Look_Around_Paranoid", 0),
        new("Covers_Ears", 0),
        new("Check_Time_Impatient", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Sitting";

    public override SpineType GetSpineType() => SpineType.Character;
}
