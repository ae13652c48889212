namespace Trov.ContextualAnimation;

/// <summary>
/// A pet a person holds on a bone, in its arms. While held it pairs with no one: the drop-action areas of other beings
/// ask it first.
/// </summary>
public abstract class LevelCAPetOnCharacterHandlerBase : LevelCAItemOnBoneHandlerBase
{
    private bool _allowPairWithDropActionArea = true;

    public virtual bool CanPairWithDropActionArea() => _allowPairWithDropActionArea;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        _allowPairWithDropActionArea = false;
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        _allowPairWithDropActionArea = true;
    }
}
