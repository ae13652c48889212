using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A play fountain or a puddle a person stands in. Only its kinds are kept here, which the toddler's handler of the
/// same place is set with; the person offers nothing of its own yet.
/// </summary>
public class LevelCAPlayFountainDropAreaHandler : LevelCADropAreaHandlerBase
{
    /// <summary>What the water is: a fountain or a puddle.</summary>
    public enum WaterFountainType
    {
        Fountain = 0,
        Puddle = 1,
    }

    private readonly List<LevelCAConfig> _configs = [];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => LevelCAPlayFountainToddlerDropAreaHandler.FOLDER;

    public override SpineType GetSpineType() => SpineType.Character;
}
