namespace Game.Level;

/// <summary>The robot bird of a place.</summary>
public sealed class LevelTechBird : LevelTechPetBase
{
    private static readonly string[] s_idles = [STANDING_IDLE];

    public override string[] GetIdleAnimations() => s_idles;
}
