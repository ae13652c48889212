namespace Game.Level;

/// <summary>The robot rabbit of a place.</summary>
public sealed class LevelTechRabbit : LevelTechPetBase
{
    private static readonly string[] s_idles = [STANDING_IDLE];

    public override string[] GetIdleAnimations() => s_idles;
}
