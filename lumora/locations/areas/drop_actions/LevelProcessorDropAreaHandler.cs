using Engine;
using Trov;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// Acts on everything lying in a drop area when the scene tells it to (a machine's tray, a magic box): turn it into its
/// other form, drop it, detach it, take it away for now or for good, switch its touch, or animate it.
/// </summary>
public sealed class LevelProcessorDropAreaHandler : Component
{
    public LevelConsumerAreaBase? _dropArea;

    public void TransformItems() => ForEachItem(item => item.GetComponent<LevelTransformableObjectHandlerBase>()?.ForceClick());

    public void DropItems()
    {
        if (_dropArea.IsAlive())
        {
            _dropArea!.ReleaseItems(null);
        }
    }

    public void DetachItems() => ForEachItem(item =>
    {
        item.DetachFromParentIfExists(true);
        item.SetSortingOrder(1);
    });

    /// <summary>Takes the items away until the level is reset.</summary>
    public void DestroyItems() => ForEachItem(item => LevelUtils.DestroyLevelItem(item, true));

    /// <summary>Takes the items away for good: a level reset does not bring them back.</summary>
    public void DestroyItemsForEver() => ForEachItem(item => LevelUtils.DestroyLevelItem(item, false));

    public void DestroyItemsWithPoof() => ForEachItem(item =>
    {
        TrovUtils.PlayVanishEffect(item, null, null, default, true, false);
        LevelUtils.DestroyLevelItem(item, true);
    });

    public void ToggleCShapes(bool state) => ForEachItem(item =>
    {
        if (item.MyCShape is { } shape)
        {
            shape.Enabled = state;
        }
    });

    public void PlayAnimationOnAllChildren(string name) => PlayOnAll(name, false);

    public void PlayLoopAnimationOnAllChildren(string name) => PlayOnAll(name, true);

    private void PlayOnAll(string name, bool loop) => ForEachItem(item =>
    {
        if (item is ICATarget target)
        {
            target.ReturnToIdleAnimation();
            target.SetAnimation(name, loop, false, 0);
        }
    });

    private void ForEachItem(Action<LevelItem> action)
    {
        if (!_dropArea.IsAlive())
        {
            return;
        }

        foreach (var item in _dropArea!.GetImmediateChildrenItems())
        {
            if (item.IsAlive())
            {
                action(item);
            }
        }
    }
}
