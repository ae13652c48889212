namespace Trov.Avatars;

/// <summary>A chicken of a level: it blinks now and then, never sits down and only sinks in water.</summary>
public class LevelChicken : LevelAnimal
{
    private static readonly string[] s_idles = [LevelChickenAnimations.General_Blinking];

    public LevelChicken()
    {
        _animalType = AnimalType.Chicken;
    }

    /// <summary>The kinds of chicken; the numbers are saved and the names form picture paths.</summary>
    public enum ChickenType
    {
        Chicken_A = 0,
    }

    public override string[] GetIdleAnimations() => s_idles;

    public override bool HasSwimmingAnimations() => false;

    public override bool CanSit() => false;
}
