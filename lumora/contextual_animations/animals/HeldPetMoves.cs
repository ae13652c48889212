using Trov.Avatars;

namespace Game.Level.ContextualAnimation;

/// <summary>The little moves a held pet makes as it is lifted up.</summary>
public static class HeldPetMoves
{
    /// <summary>A hop, and once it ends, a loop of chilling.</summary>
    public static void JumpThenChill(LevelAnimal? pet)
    {
        if (pet?.SetAnimation(LevelAnimalAnimations.General_Jumping, false, 0) is { IsDetached: false } jump)
        {
            jump.Ended += _ => pet.SetAnimation(LevelAnimalAnimations.General_Chilling, true, 0);
        }
    }
}
