using Engine;
using Engine.Tweening;

namespace KelmCore;

/// <summary>
/// A view's tween component: what it animates can be handed to it, and every tween on that object stopped. The view
/// kinds that play their tweens build on it.
/// </summary>
public class AFCTweenBase : Component
{
    private SceneObject? _target;

    /// <summary>The object animated when the tween next plays; its own object while none is set.</summary>
    public SceneObject? Target
    {
        get => _target.IsAlive() ? _target : SceneObject;
        set => _target = value;
    }

    /// <summary>Stops every tween on the target, without their completion.</summary>
    public void StopTween()
    {
        var target = Target;
        if (target.IsAlive())
        {
            Tweens.Cancel(target);
        }
    }
}
