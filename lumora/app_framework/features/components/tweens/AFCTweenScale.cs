using System.Numerics;
using Engine;
using Engine.Tweening;

namespace KelmCore;

/// <summary>Scales its target from one size to another; the depth scale stays 0, as a flat view needs none.</summary>
public sealed class AFCTweenScale : AFCTweenBase
{
    internal Vector2 _from = Vector2.One;
    internal Vector2 _to = Vector2.One;

    public void SetValues(Vector2 from, Vector2 to) => (_from, _to) = (from, to);

    public override void PlayTween()
    {
        var transform = Target!.Transform;
        transform.LocalScale = new Vector3(_from, 0f);
        Configure(Tweens.Scale(transform, new Vector3(_to, 0f), _duration));
    }
}
