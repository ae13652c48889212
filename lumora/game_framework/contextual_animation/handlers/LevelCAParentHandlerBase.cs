namespace Trov.ContextualAnimation;

/// <summary>A handler on a place (seat, bed, mat): a being is its target while it sits directly under the place.</summary>
public abstract class LevelCAParentHandlerBase : LevelCAHandlerBase
{
    public override bool IsValidForTarget(ICATarget target) =>
        base.IsValidForTarget(target) && target.IsAlive() && target.GetTransform() is { } transform && transform.Parent == Transform;

    /// <summary>A being on a place keeps its own pose unless the place says otherwise.</summary>
    public override bool IsForceToSitWhenPossible() => false;
}
