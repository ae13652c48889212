using System.Numerics;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A magic locket: when its wearer starts the locket's animation, every other person near the wearer is put into the
/// locket's animation at once (set directly on them, not played as an animation of their own).
/// </summary>
public abstract class LevelCAPlayAnimationOnOthersClothingSpineSkinHandlerBase : LevelCASpineSkinHandlerBase
{
    public float _affectedRadius;
    public string _affectedAnimationName = string.Empty;
    public bool _isAffectedAnimationLoop;

    private bool _areVariablesSet;

    /// <summary>Sets the radius, the animation played on the others and whether it loops on them.</summary>
    public abstract void SetVariables();

    public override bool AllowReturnToIdleAnimationWhenRemovedFromTarget() => false;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (!_areVariablesSet)
        {
            SetVariables();
            _areVariablesSet = true;
        }

        if (target is not LevelCharacter wearer)
        {
            return;
        }

        foreach (var other in LevelCharacter.List.ToList())
        {
            if (other.ID != wearer.ID && other.IsAlive() && Vector2.Distance(other.Position2D, wearer.Position2D) < _affectedRadius)
            {
                other.Animator?.SetAnimation(_affectedAnimationName, _isAffectedAnimationLoop, 0);
            }
        }
    }
}
