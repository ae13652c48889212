using Engine;
using Engine.Skeletal;

namespace Trov.QA.Showcase;

/// <summary>A showcase object drawn by a skeleton: it grows into view and plays its list of animations in turn.</summary>
public abstract class SkeletonAnimProperty : ObjectAnimProperty
{
    public List<string> animList = new();

    public int currentAnimIndex;

    /// <summary>Seconds left of the animation playing.</summary>
    public float skeltonAnimTimeLeft;

    private RigPlayer? _skeletonAnimation;

    public override void PlayAnimation()
    {
        ScaleTo(1f, animTime);
        base.PlayAnimation();
    }

    /// <summary>One frame of the cycle: the next animation starts once the one playing has run its length.</summary>
    public void AdvanceAnimationCycle()
    {
        if (animList.Count == 0)
        {
            return;
        }

        var name = animList[currentAnimIndex];
        if (string.IsNullOrEmpty(name))
        {
            Log.Error("Animation Not Set To " + objectName + " On List Place " + currentAnimIndex);
            return;
        }

        if (skeltonAnimTimeLeft > 0f)
        {
            return;
        }

        if (!_skeletonAnimation.IsAlive())
        {
            _skeletonAnimation = target?.GetComponentInChildren<RigPlayer>(includeInactive: true);
        }

        if (_skeletonAnimation?.Data is not { } data || !data.TryGetAnimation(name, out var animation))
        {
            Log.Error("<color=#FF0011>ERROR: </color>Costume Animation [<color=#FF0011>" + name + "</color>] Not Exist");
            return;
        }

        skeltonAnimTimeLeft = animation.Duration;
        _skeletonAnimation.Tracks?.Play(0, animation, false);
        currentAnimIndex = (currentAnimIndex + 1) % animList.Count;
    }

    protected void ResetCycle()
    {
        currentAnimIndex = 0;
        skeltonAnimTimeLeft = 0f;
    }
}
