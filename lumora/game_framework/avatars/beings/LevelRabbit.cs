namespace Trov.Avatars;

/// <summary>The rabbit of a level: it twitches an ear or its tail now and then, and never sits down.</summary>
public class LevelRabbit : LevelAnimal
{
    private static readonly string[] s_idles = [LevelRabbitAnimations.General_Ear, LevelRabbitAnimations.General_Tail];

    public LevelRabbit()
    {
        _animalType = AnimalType.Rabbit;
    }

    public override string[] GetIdleAnimations() => s_idles;

    public override bool CanSit() => false;
}
