using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person up the ladder reaches, wobbles and dances, and stands on it in between.</summary>
public class LevelCALadderDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Almost_Falling", 1, alternateIdleAnimation: "CA/Ladder/Idle"),
        new("Dancing", 0),
        new("Trying_Reach_Something_Above", 1, alternateIdleAnimation: "CA/Ladder/Idle"),
        new("Trying_Reach_Something_Below", 1, alternateIdleAnimation: "CA/Ladder/Idle"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Ladder";

    public override SpineType GetSpineType() => SpineType.Character;

    public override string? GetLockedAnimationName() => "CA/Ladder/Idle";

    /// <summary>The ladder's own panel picture, set with the place; none keeps the usual one.</summary>
    public Sprite? _overrideThumb;

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        if (_overrideThumb is null)
        {
            return base.TryOverrideMainThumb(out sprite);
        }

        sprite = _overrideThumb;
        return true;
    }

}
