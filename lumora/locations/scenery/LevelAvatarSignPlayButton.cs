using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Game.Level;

/// <summary>A sign's play button that pulses gently for as long as it is there.</summary>
public class LevelAvatarSignPlayButton : Component
{
    public const float PULSE_SCALE = 1.1f;
    public const float PULSE_SECONDS = 0.75f;

    protected override void OnStart() => Tweens.Scale(Transform, new Vector3(PULSE_SCALE), PULSE_SECONDS).Repeat(-1, TweenLoop.PingPong);

    protected override void OnDestroy() => Tweens.Cancel(Transform.SceneObject);
}
