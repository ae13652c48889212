namespace Trov.Avatars;

/// <summary>A hamster of a level: it looks around now and then and never sits down.</summary>
public class LevelHamster : LevelAnimal
{
    private static readonly string[] s_idles = [LevelHamsterAnimations.General_Looking_Around];

    public LevelHamster()
    {
        _animalType = AnimalType.Hamster;
    }

    /// <summary>The kinds of hamster; the numbers are saved and the names form picture paths.</summary>
    public enum HamsterType
    {
        Hamster_A = 0,
    }

    public override string[] GetIdleAnimations() => s_idles;

    public override bool CanSit() => false;
}
