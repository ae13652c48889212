/*
 * Mirrors its object through the sign of the X scale, following the positions a LevelSlider
 * reports. Each sync compares the new X with lastPosition and may change _isFlipped; the setters
 * change it directly. SyncIsFlippedState then turns that state into a scale, so it must run after
 * every change of the field.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using KelmCore;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>A slider that turns to face the way it is dragged: a step of more than its delta between two syncs turns it.</summary>
public class LevelFlippableSliderHandler : Component
{
    public const string NO_SLIDER_ERROR = "LevelSlider not found!";
    public const float SCALE_WHILE_DRAGGING = 1.1f;
    private const float SCALE_TWEEN_SECONDS = 0.1f;

    /// <summary>
    /// Must be exceeded within one sync: at 0.3, going from 1.0 to 1.4 flips and going back to 1.0
    /// unflips.
    /// </summary>
    public float _dragFlipXDelta = 0.3f;

    public Vector2 lastPosition;

    private LevelSlider? _levelSlider;
    private bool _isFlipped;
    private bool _isDragging;
    private int _dragScaleTweenId;

    public bool IsFlipped => _isFlipped;

    public void OnSliderSyncPositionAction(LevelSlider slider, Vector2 position)
    {
        if (lastPosition.X - position.X > _dragFlipXDelta && _isFlipped)
        {
            _isFlipped = false;
            SyncIsFlippedState();
        }
        else if (position.X - lastPosition.X > _dragFlipXDelta && !_isFlipped)
        {
            _isFlipped = true;
            SyncIsFlippedState();
        }

        // Moves on even without a turn, so small steps do not add up: 1.0, 1.2, 1.4 never flips.
        lastPosition = position;
    }

    /// <summary>
    /// With force, the scale is applied again even when the state is unchanged.
    /// </summary>
    public void SetFlipped(bool isFlipped, bool force)
    {
        if (force || isFlipped != _isFlipped)
        {
            _isFlipped = isFlipped;
            SyncIsFlippedState();
        }
    }

    public void SetFlippedExternal(bool isFlipped)
    {
        _isDragging = false;
        if (isFlipped != _isFlipped)
        {
            _isFlipped = isFlipped;
            SyncIsFlippedState();
        }
    }

    public void SyncIsFlippedState()
    {
        // A tween still running would go on writing over the scale set below.
        StopScaleTween();
        if (_isDragging)
        {
            var x = _isFlipped ? -SCALE_WHILE_DRAGGING : SCALE_WHILE_DRAGGING;
            PlayScaleTween(new Vector3(x, SCALE_WHILE_DRAGGING, SCALE_WHILE_DRAGGING), SCALE_TWEEN_SECONDS);
            var scale = Transform.LocalScale;
            Transform.LocalScale = new Vector3(_isFlipped ? -Math.Abs(scale.X) : Math.Abs(scale.X), scale.Y, scale.Z);
            return;
        }

        Transform.LocalScale = GetDefaultScaleForCurrentFlipState();
    }

    /// <summary>
    /// Unflipped gives (1, 1, 1) and flipped (-1, 1, 1), whatever scale the object had before.
    /// </summary>
    public Vector3 GetDefaultScaleForCurrentFlipState() => new(_isFlipped ? -1f : 1f, 1f, 1f);

    public void PlayScaleTween(Vector3 scale, float duration)
    {
        StopScaleTween();
        var tween = Tweens.Scale(Transform, scale, duration);
        var id = tween.Id;
        _dragScaleTweenId = id;
        tween.OnDone(() =>
        {
            // Zero means no tween. The id check keeps a late callback of an older tween from
            // clearing a newer one's id, which StopScaleTween needs to cancel it.
            if (_dragScaleTweenId == id)
            {
                _dragScaleTweenId = 0;
            }
        });
    }

    public void StopScaleTween()
    {
        if (_dragScaleTweenId == 0)
        {
            return;
        }

        Tweens.Cancel(_dragScaleTweenId);
        _dragScaleTweenId = 0;
    }

    protected override void OnCreate()
    {
        _levelSlider = GetComponent<LevelSlider>();
        if (_levelSlider is null)
        {
            Utils.SystemLogError(NO_SLIDER_ERROR);
            return;
        }

        _levelSlider.OnSliderSyncPositionAction += OnSliderSyncPositionAction;
        // Starts from where the object stands, so the first sync is not measured from zero.
        var position = Transform.Position;
        lastPosition = new Vector2(position.X, position.Y);
    }

    protected override void OnDestroy()
    {
        if (_levelSlider.IsAlive())
        {
            _levelSlider!.OnSliderSyncPositionAction -= OnSliderSyncPositionAction;
        }
    }
}
