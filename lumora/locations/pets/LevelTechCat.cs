namespace Game.Level;

/// <summary>The robot cat of a place.</summary>
public sealed class LevelTechCat : LevelTechPetBase
{
    private static readonly string[] s_idles = [LOOKING_AROUND, BLINKING, "Meowing"];

    public override string[] GetIdleAnimations() => s_idles;
}
