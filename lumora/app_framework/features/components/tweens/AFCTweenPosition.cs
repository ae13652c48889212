/*
 * Puts the target at _from at once, then tweens its local position to _to over _duration and hands
 * the tween to Configure; z is 0 at both ends.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace KelmCore;

/// <summary>Moves its target from one local position to another.</summary>
public sealed class AFCTweenPosition : AFCTweenBase
{
    internal Vector2 _from;
    internal Vector2 _to;

    public void SetValues(Vector2 from, Vector2 to) => (_from, _to) = (from, to);

    public override void PlayTween()
    {
        var transform = Target!.Transform;
        transform.LocalPosition = new Vector3(_from, 0f);
        Configure(Tweens.MoveLocal(transform, new Vector3(_to, 0f), _duration));
    }
}
