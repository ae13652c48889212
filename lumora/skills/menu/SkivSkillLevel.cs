/*
 * Shows a level number and plays its grow-and-turn animation. SetCurrentLevel writes the number
 * directly; IncrementLevel starts a routine that reads the number back from the text, so the text
 * itself is the stored level. The event fires halfway, at the largest size, and the callback runs
 * at the end.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Routines;
using Engine.Tweening;
using Engine.Ui;

namespace Skiv;

/// <summary>A level's number in a circle; going up, it grows and turns, changes its number, and settles back.</summary>
public sealed class SkivSkillLevel : Component
{
    public UiText? _skillLevelText;
    public Transform? _skillLevelParent;
    public float _animationTime = 1f;
    public float _angleOnIncrement = -40f;
    public float _scaleOnIncrement = 2f;
    public SceneEvent _onLevelIncrementedEvent = new();

    public void SetCurrentLevel(int level)
    {
        if (_skillLevelText is not null)
        {
            _skillLevelText.Text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void IncrementLevel(bool isIncrement, Action? onLevelIncremented)
    {
        // On an inactive object nothing starts and the callback is not called, so a caller must
        // not wait for it.
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(Increment(isIncrement, onLevelIncremented));
        }
    }

    public void IncrementLevelFromInspector() => IncrementLevel(true, null);

    private IEnumerator Increment(bool isIncrement, Action? onLevelIncremented)
    {
        var parent = _skillLevelParent ?? Transform;
        // The resting scale and angle are read here and restored at the end, so the circle should
        // be at rest when this starts.
        var scale = parent.LocalScale;
        var angle = parent.LocalEulerAngles.Z;
        var half = _animationTime / 2f;
        // Text that is no whole number skips the animation and the event, but the callback still
        // runs.
        if (_skillLevelText is { } text && int.TryParse(text.Text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var level))
        {
            Tweens.Scale(parent, scale * _scaleOnIncrement, half);
            Tweens.RotateZ(parent, angle + _angleOnIncrement, half);
            yield return new WaitUnscaledSeconds(half);
            // With isIncrement false the circle turns and the event fires, yet the number stays
            // the same.
            SetCurrentLevel(isIncrement ? level + 1 : level);
            _onLevelIncrementedEvent.Invoke();
            Tweens.Scale(parent, scale, half);
            Tweens.RotateZ(parent, angle, half);
            yield return new WaitUnscaledSeconds(half);
        }

        onLevelIncremented?.Invoke();
    }
}
