/*
 * Turns the microphone, or a chosen part of it, to its stand angle about Z, either at once or in a
 * short tween.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Game.Level;

/// <summary>The microphone's part that turns: on its stand it stands upright at <see cref="_onStandAngle"/>.</summary>
public sealed class LevelMicrophoneItemHandler : Component
{
    public const float DEFAULT_ON_STAND_ANGLE = 225f;
    public const float ROTATE_SECONDS = 0.15f;

    public Transform? _rotatingObject;
    public float _onStandAngle = DEFAULT_ON_STAND_ANGLE;

    public void RotateToStandPosition(bool isSnap)
    {
        var target = _rotatingObject ?? Transform;
        // A turn still running is cancelled first, or it could carry the part away from the angle
        // set here.
        Tweens.Cancel(target.SceneObject);
        if (isSnap)
        {
            var angles = target.LocalEulerAngles;
            target.LocalEulerAngles = new Vector3(angles.X, angles.Y, _onStandAngle);
            return;
        }

        Tweens.RotateZ(target, _onStandAngle, ROTATE_SECONDS);
    }
}
