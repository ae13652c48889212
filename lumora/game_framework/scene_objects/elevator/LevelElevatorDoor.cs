/*
 * Slides two door panels between their closed and opened X positions and blocks drops while they
 * are shut. Open and Close both run Animate, which drives Place with a fraction from 0 (shut) to 1
 * (open) and calls back at the end; SetClose jumps to the shut state. One tween id is shared, so a
 * new move first cancels the one running.
 */
using Engine;
using Engine.Tweening;
using Trov.Level;

namespace Trov.SceneObjects;

/// <summary>An elevator's two sliding doors: shut, nothing can be put through them; they slide open or shut in a second.</summary>
public class LevelElevatorDoor : Component
{
    public const string OPEN_SOUND = "Elevator_Doors_Open";
    public const string CLOSE_SOUND = "Elevator_Doors_Close";
    public const float MOVE_SECONDS = 1f;

    public LevelUndroppableArea? _leftDoor;
    public LevelUndroppableArea? _rightDoor;
    public float _leftDoorClosedX;
    public float _leftDoorOpenedX;
    public float _rightDoorClosedX;
    public float _rightDoorOpenedX;
    public GameSoundPlayer? _soundPlayer;

    /// <summary>
    /// Set when a move starts, so it tells where the doors are heading and is already true while
    /// they are still closing.
    /// </summary>
    private bool _isClosed;
    private int _tweenID;

    public bool IsClosed => _isClosed;

    /// <summary>Whether the doors are sliding.</summary>
    public bool IsMoving => Tweens.IsRunning(_tweenID);

    public void Open(Action? onComplete) => Animate(true, onComplete);

    public void Close(Action? onComplete) => Animate(false, onComplete);

    /// <summary>Both doors shut at once.</summary>
    public void SetClose()
    {
        TrovUtils.TryCancelTween(SceneObject, ref _tweenID, false, false);
        Place(0f);
        SetDoorsEnabled(true);
        _isClosed = true;
    }

    public void Animate(bool open, Action? onComplete)
    {
        TrovUtils.TryCancelTween(SceneObject, ref _tweenID, false, false);
        // The areas switch at the start of the move: closing blocks drops at once, and opening
        // frees them before the panels have moved away.
        SetDoorsEnabled(!open);
        _isClosed = !open;
        _tweenID = Tweens.Value(SceneObject, open ? 0f : 1f, open ? 1f : 0f, Place, MOVE_SECONDS).OnDone(() =>
        {
            // Cleared before the callback, so a callback that starts another slide keeps the new
            // id.
            _tweenID = 0;
            onComplete?.Invoke();
        }).Id;
        LevelElevator.PlayIfKnown(_soundPlayer, open ? OPEN_SOUND : CLOSE_SOUND);
    }

    private void Place(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // Linear between the two ends: closed at 0 and opened at -2, a fraction of 0.25 puts the
        // panel at -0.5.
        Slide(_leftDoor, _leftDoorClosedX + t * (_leftDoorOpenedX - _leftDoorClosedX));
        Slide(_rightDoor, _rightDoorClosedX + t * (_rightDoorOpenedX - _rightDoorClosedX));
    }

    private static void Slide(LevelUndroppableArea? door, float x)
    {
        if (door.IsAlive())
        {
            door!.Transform.LocalPosition = door.Transform.LocalPosition with { X = x };
        }
    }

    private void SetDoorsEnabled(bool isEnabled)
    {
        if (_leftDoor.IsAlive())
        {
            _leftDoor!.Enabled = isEnabled;
        }

        if (_rightDoor.IsAlive())
        {
            _rightDoor!.Enabled = isEnabled;
        }
    }
}
