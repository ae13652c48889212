using Engine;
using Trov.ContextualAnimation;
using Trov.Level.BasketballSystem;

namespace Game.Level.ContextualAnimation;

/// <summary>The arcade's basketball: a plain ball anywhere but in the arcade's own throwing area, which has its own game.</summary>
public class LevelCAArcadeBasketBallItemHandler : LevelCABasketBallItemHandler
{
    public override bool IsValidForTarget(ICATarget target) =>
        base.IsValidForTarget(target) && (target as Component)?.Transform.Parent?.SceneObject.GetComponent<LevelArcadeBasketballDropArea>() is null;
}
