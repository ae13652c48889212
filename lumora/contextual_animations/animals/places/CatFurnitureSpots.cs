using System.Numerics;
using Engine.Tweening;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>Where a cat curls up on a pillow or a tower: asleep further in than when it kneads, on the side it faces.</summary>
public static class CatFurnitureSpots
{
    public const float SLEEP_OFFSET = 0.38f;
    public const float SCRATCH_OFFSET = 0.2f;
    public const float SPOT_Y = -0.05f;

    public static void NudgeIntoSpot(LevelCat cat, float offset) =>
        Tweens.MoveLocal(cat.Transform, new Vector3(cat.IsFlipped ? -offset : offset, SPOT_Y, 0f), LevelCADropAreaHandlerBase.MOVE_SECONDS);
}
