namespace Trov.Avatars;

/// <summary>A lizard of a level.</summary>
public class LevelLizard : LevelAnimal
{
    private static readonly string[] s_idles = ["General/Blinking"];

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
}
