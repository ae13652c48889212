namespace Trov.Avatars;

/// <summary>The horse of a level.</summary>
public class LevelHorse : LevelAnimal
{
    private static readonly string[] s_idles = [LevelHorseAnimations.General_Looking_Around, LevelHorseAnimations.General_Blinking, LevelHorseAnimations.General_Tail_Swing];

    public LevelHorse()
    {
        _animalType = AnimalType.Horse;
    }

    /// <summary>The kinds of horse; the numbers are saved and the names form picture paths.</summary>
    public enum HorseType
    {
        Horse_A = 0,
    }

    public override string[] GetIdleAnimations() => s_idles;
}
