namespace Trov.Avatars;

/// <summary>The rabbit of a level: it twitches an ear or its tail now and then, and never sits down.</summary>
public class LevelRabbit : LevelAnimal
{
    private static readonly string[] s_idles = [LevelRabbitAnimations.General_Ear, LevelRabbitAnimations.General_Tail];

    public LevelRabbit()
    {
        _animalType = AnimalType.Rabbit;
    }

    /// <summary>The kinds of rabbit; the numbers are saved and the names form picture paths.</summary>
    public enum RabbitType
    {
        Rabbit_A = 0,
    }

    public override string[] GetIdleAnimations() => s_idles;

    public override bool CanSit() => false;
}
