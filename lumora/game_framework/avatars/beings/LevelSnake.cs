namespace Trov.Avatars;

/// <summary>A snake of a level: it flicks its tongue now and then and never sits down.</summary>
public class LevelSnake : LevelAnimal
{
    private static readonly string[] s_idles = [LevelSnakeAnimations.General_Tongue];

    public LevelSnake()
    {
        _animalType = AnimalType.Snake;
    }

    /// <summary>The kinds of snake; the numbers are saved and the names form picture paths.</summary>
    public enum SnakeType
    {
        Snake_A = 0,
    }

    public override string[] GetIdleAnimations() => s_idles;

    public override bool CanSit() => false;
}
