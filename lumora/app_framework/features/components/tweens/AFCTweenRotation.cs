using Engine;
using Engine.Tweening;

namespace KelmCore;

/// <summary>Turns its target about the view axis from one angle to another, in degrees.</summary>
public sealed class AFCTweenRotation : AFCTweenBase
{
    internal float _from;
    internal float _to;

    public void SetValues(float from, float to) => (_from, _to) = (from, to);

    public override void PlayTween()
    {
        var transform = Target!.Transform;
        transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, _from);
        Configure(Tweens.RotateZ(transform, _to, _duration));
    }
}
