namespace Trov.Avatars;

/// <summary>A lizard of a level: it blinks now and then, never sits down, and is asleep only once the sleeping loop plays.</summary>
public class LevelLizard : LevelAnimal
{
    private static readonly string[] s_idles = [LevelLizardAnimations.General_Blinking];

    public LevelLizard()
    {
        _animalType = AnimalType.Lizard;
    }

    /// <summary>The kinds of lizard; the numbers are saved and the names form picture paths.</summary>
    public enum LizardType
    {
        Lizard_A = 0,
    }

    public override string[] GetIdleAnimations() => s_idles;

    public override bool CanSit() => false;

    /// <summary>Only the sleeping loop counts: a lizard still falling asleep is awake and can eat.</summary>
    public override bool IsSleeping() => GetCurrentAnimationName() == LevelAnimalAnimations.General_Sleeping_Idle;
}
