using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person on the birthday chair blows out the candles, or does not quite.</summary>
public class LevelCABirthdayChairSitAreaHandler : LevelCAParentHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Blowing_Candles_Success", 1),
        new("Blowing_Candles_Fail", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Birthday_Chair";

    public override SpineType GetSpineType() => SpineType.Character;
}
