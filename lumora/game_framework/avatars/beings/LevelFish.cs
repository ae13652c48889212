namespace Trov.Avatars;

/// <summary>A fish of a level: it looks around now and then and never sits down.</summary>
public class LevelFish : LevelAnimal
{
    private static readonly string[] s_idles = [LevelFishAnimations.General_Looking_Around];

    public LevelFish()
    {
        _animalType = AnimalType.Fish;
    }

    /// <summary>The kinds of fish; the numbers are saved and the names form picture paths.</summary>
    public enum FishType
    {
        Fish_A = 0,
        Fish_B = 1,
    }

    public override string[] GetIdleAnimations() => s_idles;

    public override bool HasSwimmingAnimations() => false;

    public override bool CanSit() => false;
}
