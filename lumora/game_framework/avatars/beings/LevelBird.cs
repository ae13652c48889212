namespace Trov.Avatars;

/// <summary>A bird of a level: it blinks now and then and never sits down.</summary>
public class LevelBird : LevelAnimal
{
    private static readonly string[] s_idles = [LevelBirdAnimations.General_Blinking];

    public LevelBird()
    {
        _animalType = AnimalType.Bird;
    }

    /// <summary>The kinds of bird; the numbers are saved and the names form picture paths.</summary>
    public enum BirdType
    {
        Bird_A = 0,
        Bird_B = 3,
    }

    public override string[] GetIdleAnimations() => s_idles;

    public override bool CanSit() => false;
}
