/*
 * Offers a cat on the platform two animations, sleeping and kneading, and nudges it by a matching
 * offset as either begins, chosen by the config's position in the list.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A cat tower's platform: a cat on it falls asleep or kneads, curled into its spot.</summary>
public sealed class LevelCACatTowerDropAreaHandler : LevelCACatPlaceHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new(LevelAnimalAnimations.General_Falling_Asleep, 1, isNameFullAnimationName: true, thumbPathOverride: LevelAnimalAnimations.General_Falling_Asleep,
            alternateIdleAnimation: LevelAnimalAnimations.General_Sleeping_Idle),
        new("Floor_Scratching", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Scratcher";

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCat cat)
        {
            // Index 0 is the sleep, so that entry must stay first; any other result, even the -1
            // for a config not in the list, takes the scratch offset.
            CatFurnitureSpots.NudgeIntoSpot(cat, _configs.IndexOf(config) == 0 ? CatFurnitureSpots.SLEEP_OFFSET : CatFurnitureSpots.SCRATCH_OFFSET);
        }
    }
}
