/*
 * Hands out one static array of idle names shared by all cats, so callers must not alter it.
 */
using Trov.Avatars;

namespace Game.Level;

/// <summary>The robot cat of a place.</summary>
public sealed class LevelTechCat : LevelTechPetBase
{
    private static readonly string[] s_idles = [LevelTechCatAnimations.Looking_Around, LevelTechCatAnimations.Blinking, LevelTechCatAnimations.Meowing];

    public override string[] GetIdleAnimations() => s_idles;
}
