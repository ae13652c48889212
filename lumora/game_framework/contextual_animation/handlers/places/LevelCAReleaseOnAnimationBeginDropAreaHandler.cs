using Engine;
using Trov.Level;

namespace Trov.ContextualAnimation;

/// <summary>
/// Makes a drop area let go of everything it holds as soon as a handler of one of the held things begins an animation:
/// a being lying in such an area drops out of it when it starts to act.
/// </summary>
public class LevelCAReleaseOnAnimationBeginDropAreaHandler : Component
{
    private LevelDropArea? _dropArea;

    protected override void OnCreate()
    {
        _dropArea = GetComponent<LevelDropArea>();
        if (_dropArea is null)
        {
            TrovUtils.LogErrorWithInfo("No drop area found!", SceneObject);
            return;
        }

        _dropArea.OnItemEndDropAction += OnItemEndDrop;
        _dropArea.OnItemPickUpAction += OnItemPickUp;
    }

    protected override void OnDestroy()
    {
        if (_dropArea is null)
        {
            return;
        }

        _dropArea.OnItemEndDropAction -= OnItemEndDrop;
        _dropArea.OnItemPickUpAction -= OnItemPickUp;
    }

    private void OnItemEndDrop(LevelItem item)
    {
        foreach (var handler in item.SceneObject.GetComponents<LevelCAHandlerBase>())
        {
            handler.OnAnimationBeginAction -= OnAnimationBegin;
            handler.OnAnimationBeginAction += OnAnimationBegin;
        }
    }

    private void OnItemPickUp(LevelItem item) => Unsubscribe(item.SceneObject);

    private void OnAnimationBegin(LevelCAHandlerBase handler, ICATarget target, LevelCAConfig config)
    {
        if (target.GetTransform() is { } transform)
        {
            Unsubscribe(transform.SceneObject);
        }

        _dropArea?.ReleaseItems(null);
    }

    private void Unsubscribe(SceneObject sceneObject)
    {
        foreach (var handler in sceneObject.GetComponents<LevelCAHandlerBase>())
        {
            handler.OnAnimationBeginAction -= OnAnimationBegin;
        }
    }
}
