using Engine;
using Engine.Input;
using Engine.Tweening;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>The pompom hanging from a cat tree: a tap sets it swinging like a pendulum that slows down; taps while it swings do nothing.</summary>
public class LevelCatTreePompom : LevelStationaryItem, IPointerClickReceiver
{
    public const float MAX_ANGLE = 20f;
    public const float ANGLE_DIFF = 2.5f;
    public const float MAX_TIME = 0.5f;
    private const float SHORTEST_SWING = 0.1f;

    private bool _isInteractable = true;

    public bool IsInteractable => _isInteractable;

    public void OnPointerClick(PointerEvent e)
    {
        if (!_isInteractable)
        {
            return;
        }

        _isInteractable = false;
        Swing(MAX_ANGLE, MAX_TIME);
    }

    private void Swing(float angle, float time) =>
        Tweens.RotateZ(Transform, angle, time).WithEase(Ease.InOutQuad).OnDone(() => OnSwingDone(angle));

    // Each swing goes back the other way a little less far, for a time in step with its width, until it rests.
    private void OnSwingDone(float angle)
    {
        if (angle == 0f)
        {
            _isInteractable = true;
            return;
        }

        var size = MathF.Abs(angle);
        var next = MathF.Abs(size - ANGLE_DIFF) < ANGLE_DIFF ? 0f : -MathF.Sign(angle) * (size - ANGLE_DIFF);
        var time = MathF.Min(size / MAX_ANGLE, 1f) * MAX_TIME;
        Swing(next, time == 0f ? SHORTEST_SWING : time);
    }
}
