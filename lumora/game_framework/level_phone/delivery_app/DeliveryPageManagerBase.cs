using Engine;

namespace Trov.LevelPhone.DeliveryApp;

/// <summary>A page of the delivery app; the content opens and closes it, and it runs the given action once its animation is done.</summary>
public abstract class DeliveryPageManagerBase : Component
{
    public const float ANIMATION_TIME = 0.1f;

    protected bool _isActive;

    public bool IsActive => _isActive;

    public virtual void OnSetActive(bool isActive, Action? onCompleteSetActiveAction) => _isActive = isActive;

    /// <summary>Scales each object in or out, the last one's end running <paramref name="action"/> (at once when there is none).</summary>
    protected static void AnimateAll(IReadOnlyList<Engine.Transform> objects, bool value, Action? action)
    {
        if (objects.Count == 0)
        {
            action?.Invoke();
            return;
        }

        for (var i = 0; i < objects.Count; i++)
        {
            var target = objects[i];
            Engine.Tweening.Tweens.Cancel(target.SceneObject);
            var tween = Engine.Tweening.Tweens.Scale(target, value ? 1f : 0f, ANIMATION_TIME);
            if (i == objects.Count - 1)
            {
                tween.OnDone(action);
            }
        }
    }
}
