namespace Trov.Avatars;

/// <summary>A turtle of a level: it blinks now and then and never sits down.</summary>
public class LevelTurtle : LevelAnimal
{
    private static readonly string[] s_idles = [LevelTurtleAnimations.General_Blinking];

    public LevelTurtle()
    {
        _animalType = AnimalType.Turtle;
    }

    /// <summary>The kinds of turtle; the numbers are saved and the names form picture paths.</summary>
    public enum TurtleType
    {
        Turtle_A = 0,
    }

    public override string[] GetIdleAnimations() => s_idles;

    public override bool CanSit() => false;
}
