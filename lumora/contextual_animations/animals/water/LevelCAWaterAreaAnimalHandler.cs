/*
 * Lets animals with swimming animations float in a pool and offers them two tricks.
 * IsValidForTarget does more than answer: it stores the accepted animal's skeleton type, which
 * GetSpineType and the trick thumbnails then read, so it has to run before them. The floating idle
 * is the locked animation and also what a tap returns to.
 */
using Engine.Input;
using Engine.Rendering;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A pool for animals: an animal in it floats, may dive or lie on its back, and a tap sets it floating again.</summary>
public sealed class LevelCAWaterAreaAnimalHandler : LevelCADropAreaHandlerBase
{
    public const string FOLDER = "Swimming";
    public const string FLOATING_IDLE = FOLDER + "/Floating_Idle";
    public const string MAIN_THUMB = "ContextualAnimationMenu/Toddler/Pool/Pool_Thumb";

    /// <summary>
    /// Type of the last animal accepted; a refused one leaves it unchanged.
    /// </summary>
    private SpineType _currentType;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Diving", 1),
        new("Laying_On_Back", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => FOLDER;

    public override SpineType GetSpineType() => _currentType;

    public override string? GetLockedAnimationName() => FLOATING_IDLE;

    public override bool IsSingleCAInMenu() => true;

    public override bool ShouldRegisterToEventSystemTargetEvents() => true;

    public override bool IsValidForTarget(ICATarget target)
    {
        // The swimming check comes before TryGet, so an animal that cannot swim is refused without
        // the error TryGet logs for an unmatched kind.
        if (target is not LevelAnimal animal || !animal.HasSwimmingAnimations() || !AnimalSpineTypes.TryGet(animal, out var type))
        {
            return false;
        }

        _currentType = type;
        return true;
    }

    public override void OnTargetClick(DragDropItemBase item, PointerEvent pointerData)
    {
        base.OnTargetClick(item, pointerData);
        // An animal already floating is left alone, so a tap does not restart its loop.
        if (item.GetComponent<LevelAnimal>() is { } animal && animal.GetCurrentAnimationName() != FLOATING_IDLE)
        {
            animal.SetAnimation(FLOATING_IDLE, true, 0);
        }
    }

    public override bool TryOverrideConfigThumb(int configIndex, out Sprite? sprite)
    {
        sprite = null;
        // An index outside the list gives false and a null sprite. Index 0 loads the thumbnail
        // whose path ends in the current type, then "/Swimming/Diving".
        return configIndex >= 0 && configIndex < _configs.Count
            && LevelCAThumbs.TryLoad(LevelCAConfig.THUMBS_PATH + _currentType + "/" + FOLDER + "/" + _configs[configIndex].name, out sprite);
    }

    public override bool TryOverrideMainThumb(out Sprite? sprite) => LevelCAThumbs.TryLoad(MAIN_THUMB, out sprite);
}
