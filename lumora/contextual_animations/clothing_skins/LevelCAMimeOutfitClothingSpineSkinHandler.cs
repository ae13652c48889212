using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A mime's outfit: a balloon, a box, a chair and a rope that are not there; the people watching applaud each.</summary>
public class LevelCAMimeOutfitClothingSpineSkinHandler : LevelCASpineSkinHandlerBase
{
    private readonly List<LevelCAConfig> _configs = [new("Balloon", 1), new("Box", 1), new("Chair", 1), new("Rope", 1)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Mime";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        PlayClapForAllCharacters(target);
    }

    private static void PlayClapForAllCharacters(ICATarget target)
    {
        if (target is LevelCharacter performer)
        {
            LevelCAAudienceApplause.PlayAround(performer);
        }
    }
}
