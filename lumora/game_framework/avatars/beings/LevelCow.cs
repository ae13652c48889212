namespace Trov.Avatars;

/// <summary>A cow of a level.</summary>
public class LevelCow : LevelAnimal
{
    private static readonly string[] s_idles = ["General/Blinking", "General/Tail_Swing"];

    public LevelCow()
    {
        _animalType = AnimalType.Cow;
    }

    /// <summary>The kinds of cow; the numbers are saved and the names form picture paths.</summary>
    public enum CowType
    {
        Cow_A = 0,
    }

    public override string[] GetIdleAnimations() => s_idles;
}
