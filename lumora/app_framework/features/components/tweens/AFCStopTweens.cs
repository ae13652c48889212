using Engine;
using Engine.Tweening;

namespace KelmCore;

/// <summary>Stops every tween running on an object of the view.</summary>
public sealed class AFCStopTweens : Component
{
    public void ForceStopIfRunning(SceneObject? target)
    {
        if (target.IsAlive())
        {
            Tweens.Cancel(target);
        }
    }
}
