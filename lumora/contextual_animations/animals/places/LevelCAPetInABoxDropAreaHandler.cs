/*
 * Lets a cat or a dog sit in a box and fall asleep there, one handler serving both skeletons. The
 * species lives in one field: the validity check and the adding write it, the removal clears it,
 * and the skeleton type and menu picture are read from it. The picture therefore needs a check or
 * an adding before it.
 */
using Engine.Rendering;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A cardboard box: a cat or a dog sits in it, and may doze off there and sleep.</summary>
public class LevelCAPetInABoxDropAreaHandler : LevelCADropAreaHandlerBase
{
    public const string SITTING = "In_A_Box/Sitting_In_A_Box";
    public const string SLEEPING = "In_A_Box/Sitting_In_A_Box_Sleeping";

    private AnimalType _currentAnimalType = AnimalType.None;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Sitting_In_A_Box_Falling_Asleep", 1, thumbPathOverride: SLEEPING, alternateIdleAnimation: SLEEPING),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "In_A_Box";

    /// <summary>
    /// With no pet recorded yet, None falls through to the cat's skeleton.
    /// </summary>
    public override SpineType GetSpineType() => _currentAnimalType == AnimalType.Dog ? SpineType.Dog : SpineType.Cat;

    public override string? GetLockedAnimationName() => SITTING;

    public override bool IsValidForTarget(ICATarget target)
    {
        if (target is not (LevelCat or LevelDog))
        {
            return false;
        }

        // Recorded first, so that the species test of the place looks at this pet's skeleton.
        RecordAnimalType((LevelAnimal)target);
        return base.IsValidForTarget(target);
    }

    public override void OnAddedToTarget(ICATarget target)
    {
        if (target is LevelAnimal animal)
        {
            _currentAnimalType = animal.AnimalType;
            base.OnAddedToTarget(target);
        }
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        // Cleared after the base call, so the base removal still sees this pet's skeleton type.
        _currentAnimalType = AnimalType.None;
    }

    protected void RecordAnimalType(LevelAnimal animal) => _currentAnimalType = animal.AnimalType;

    public override bool TryOverrideConfigThumb(int configIndex, out Sprite? sprite)
    {
        if (_currentAnimalType == AnimalType.None)
        {
            TrovUtils.LogErrorWithInfo("Wrong animal type!", this);
            sprite = null;
            return false;
        }

        // The enum's name is part of the path, so a dog loads
        // ContextualAnimationMenu/Dog/In_A_Box/Sitting_In_A_Box_Sleeping; the config index plays
        // no part.
        return LevelCAThumbs.TryLoad("ContextualAnimationMenu/" + _currentAnimalType + "/" + GetFolderName() + "/Sitting_In_A_Box_Sleeping", out sprite);
    }
}
