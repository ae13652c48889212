using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweening;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Game.Level;

/// <summary>
/// The cabin's exit door: a tap slides it out and aside, or back and in. The flight shuts it at take-off, without
/// letting it be tapped until it opens again on landing. Open or shut is saved.
/// </summary>
public class LevelAirplaneExitDoor : Component, IPointerClickReceiver, IHasPersistentData, IRequirePDSceneObject
{
    public const string PD_KEY = "LevelAirplaneExitDoor";
    public const string OPEN_SOUND = "Airplane_Door_Open";
    public const string CLOSE_SOUND = "Airplane_Door_Close";
    public const float LEG_SECONDS = 1f;

    public SceneObject? _door;
    public CShape? _cShape;
    public Vector2 _initialPosition;
    public Vector2 _endPosition;
    public readonly SceneEvent _onDoorClosedAction = new();
    public readonly SceneEvent _onDoorOpenAction = new();

    private int _tweenID;
    private bool _isOpen;

    public bool IsOpen => _isOpen;

    public bool IsTouchable => _cShape.IsAlive() && _cShape!.Enabled;

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging)
        {
            return;
        }

        Tweens.Cancel(_tweenID);
        SetTouchable(false);
        if (_isOpen)
        {
            ForceClose(true);
        }
        else
        {
            ForceOpen();
        }
    }

    /// <summary>Up out of the frame, then aside; the door can be tapped again once it stands open.</summary>
    public void ForceOpen()
    {
        _isOpen = true;
        ToggleStep.PlaySound(null, OPEN_SOUND, 1f);
        Leg(vertical: true, _endPosition, () => Leg(vertical: false, _endPosition, () =>
        {
            SetTouchable(true);
            _onDoorOpenAction.Invoke();
        }));
    }

    /// <summary>Back in front of the frame, then down into it; left untouchable when the flight shuts it.</summary>
    public void ForceClose(bool shouldEnableCshapeAtEnd)
    {
        _isOpen = false;
        ToggleStep.PlaySound(null, CLOSE_SOUND, 1f);
        Leg(vertical: false, _initialPosition, () => Leg(vertical: true, _initialPosition, () =>
        {
            if (shouldEnableCshapeAtEnd)
            {
                SetTouchable(true);
            }

            _onDoorClosedAction.Invoke();
        }));
    }

    public void SetTouchable(bool value)
    {
        if (_cShape.IsAlive())
        {
            _cShape!.Enabled = value;
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isOpen }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<BoolPD>(allData, out var record, logError: false, PD_KEY) || record is null)
        {
            return;
        }

        // Restored in place: no sound, no events.
        Tweens.Cancel(_tweenID);
        _isOpen = record.value;
        if (_door.IsAlive())
        {
            var at = _isOpen ? _endPosition : _initialPosition;
            _door!.Transform.LocalPosition = new Vector3(at, 0f);
        }
    }

    protected override void OnDestroy() => Tweens.Cancel(_tweenID);

    private void Leg(bool vertical, Vector2 to, Action done)
    {
        if (!_door.IsAlive())
        {
            done();
            return;
        }

        var tween = vertical ? Tweens.MoveLocalY(_door!.Transform, to.Y, LEG_SECONDS) : Tweens.MoveLocalX(_door!.Transform, to.X, LEG_SECONDS);
        tween = tween.WithEase(Ease.Linear);
        _tweenID = tween.OnDone(done).Id;
    }
}
