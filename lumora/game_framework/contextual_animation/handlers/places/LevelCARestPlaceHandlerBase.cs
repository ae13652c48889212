using Trov.Avatars;
using Trov.Level;

namespace Trov.ContextualAnimation;

/// <summary>
/// A handler on a seat or sleeping place: a being that comes to rest on the place gets it, and loses it when picked up
/// from there, so the place's state follows whoever rests on it.
/// </summary>
public abstract class LevelCARestPlaceHandlerBase : LevelCAParentHandlerBase
{
    private LevelAvatarRestAreaBase? _restArea;

    protected override void OnCreate()
    {
        base.OnCreate();
        _restArea = SceneObject.GetComponentInParent<LevelAvatarRestAreaBase>(includeInactive: true);
        if (_restArea is not null)
        {
            _restArea.OnAvatarEndDropAction += OnAvatarEndDrop;
            _restArea.OnAvatarPickUpAction += OnAvatarPickUp;
        }
    }

    protected override void OnDestroy()
    {
        if (_restArea is not null)
        {
            _restArea.OnAvatarEndDropAction -= OnAvatarEndDrop;
            _restArea.OnAvatarPickUpAction -= OnAvatarPickUp;
        }

        base.OnDestroy();
    }

    private void OnAvatarEndDrop(ILevelCanRest avatar)
    {
        if (avatar is ICATarget target && Enabled && IsValidForTarget(target))
        {
            target.AddCAHandlerAndUpdateGame(this);
        }
    }

    private void OnAvatarPickUp(ILevelCanRest avatar)
    {
        if (avatar is ICATarget target && target.CAHandlers.Contains(this))
        {
            target.RemoveCAHandlerAndUpdateGame(this, false);
        }
    }
}
