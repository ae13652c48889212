/*
 * Slides a gate object between two local positions on tap and saves which end it belongs to. The
 * state is first read off the gate's position in OnCreate, and saved data that arrives later
 * overrides it through Place. Taps go through Open or Close into MoveTo, which sets the moving
 * state, starts a tween and lets the tween's end settle the state. The one tween id is shared:
 * MoveTo and Place both cancel it before they do anything else, so two moves never pull at the
 * gate together.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweening;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>
/// A gate that slides between an open and a closed place at a steady speed; a tap sends it the other way, from
/// wherever it is. Saved open or closed; a gate saved while moving comes back where it was going.
/// </summary>
public sealed class LevelElectricGate : Component, IPointerDownReceiver, IPointerClickReceiver, IHasPersistentData
{
    // Closer than 0.00001 counts as there.
    private const float AT_POSITION_SQUARED = 1e-10f;

    /// <summary>
    /// When set, nothing is saved and saved data is left unread, so the gate starts from where the
    /// scene places it.
    /// </summary>
    public bool _ignorePD;
    public float _movingSpeed = 1f;
    /// <summary>
    /// Both ends are in the local space of the gate's parent, since they are compared with and
    /// written to LocalPosition.
    /// </summary>
    public Vector2 _gateOpenPosition;
    public Vector2 _gateClosedPosition;
    public SceneObject? _gate;
    public string _soundOpen = string.Empty;
    public string _soundClose = string.Empty;
    public GameSoundPlayer? _soundPlayer;

    private StateType _currentState;
    private int _tweenId;

    /// <summary>
    /// The numbers go into the save as plain ints, so changing them would change what existing
    /// saves mean.
    /// </summary>
    public enum StateType
    {
        None = 0,
        Open = 1,
        Opening = 2,
        Closed = 3,
        Closing = 4,
    }

    public StateType CurrentState => _currentState;

    public void OnPointerDown(PointerEvent e)
    {
    }

    public void OnPointerClick(PointerEvent e)
    {
        switch (_currentState)
        {
            case StateType.Open or StateType.Opening:
                Close();
                break;
            case StateType.Closed or StateType.Closing:
                Open();
                break;
            default:
                TrovUtils.LogErrorWithInfo($"No case found for currentState[{_currentState}]", this);
                break;
        }
    }

    public void Open() => MoveTo(_gateOpenPosition, _soundOpen, StateType.Opening, StateType.Open);

    public void Close() => MoveTo(_gateClosedPosition, _soundClose, StateType.Closing, StateType.Closed);

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        if (!_ignorePD)
        {
            PDUtils.AddData(data, new LevelElectricGatePD { state = (int)_currentState });
        }

        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (_ignorePD || !PDUtils.TryGetData<LevelElectricGatePD>(allData, out var record, false) || record is null)
        {
            return;
        }

        // A gate saved while moving is put at the end it was heading for, without sound or tween:
        // a saved 2 (Opening) comes back as Open at the open position.
        var state = (StateType)record.state;
        switch (state)
        {
            case StateType.Open or StateType.Opening:
                Place(_gateOpenPosition, StateType.Open);
                break;
            case StateType.Closed or StateType.Closing:
                Place(_gateClosedPosition, StateType.Closed);
                break;
            default:
                TrovUtils.LogErrorWithInfo($"No case found for state[{state}]", this);
                break;
        }
    }

    protected override void OnCreate()
    {
        // The speed divides the distance in MoveTo, so zero or less is replaced by 1.
        if (_movingSpeed <= 0f)
        {
            _movingSpeed = 1f;
        }

        var position = GatePosition();
        // The nearer end decides the state; a gate exactly halfway counts as closed.
        _currentState = Vector2.DistanceSquared(position, _gateOpenPosition) < Vector2.DistanceSquared(position, _gateClosedPosition)
            ? StateType.Open
            : StateType.Closed;
    }

    private Vector2 GatePosition() => _gate.IsAlive() ? new Vector2(_gate.Transform.LocalPosition.X, _gate.Transform.LocalPosition.Y) : Vector2.Zero;

    private void Place(Vector2 position, StateType state)
    {
        Tweens.Cancel(_tweenId);
        _tweenId = 0;
        if (_gate.IsAlive())
        {
            _gate.Transform.LocalPosition = new Vector3(position, _gate.Transform.LocalPosition.Z);
        }

        _currentState = state;
    }

    private void MoveTo(Vector2 target, string sound, StateType moving, StateType done)
    {
        Tweens.Cancel(_tweenId);
        _tweenId = 0;
        // A gate already at the target starts no sound and no zero-length tween.
        if (!_gate.IsAlive() || Vector2.DistanceSquared(GatePosition(), target) < AT_POSITION_SQUARED)
        {
            return;
        }

        if (_soundPlayer.IsAlive() && !string.IsNullOrWhiteSpace(sound))
        {
            _soundPlayer.Play(sound, true);
        }

        _currentState = moving;
        // Only X and Y change; the gate keeps its own depth.
        var to = new Vector3(target, _gate.Transform.LocalPosition.Z);
        // The time comes from the distance still to go, which keeps the speed the same after a
        // turn midway: 3 units at speed 1.5 take 2, and turned back after 1.5 units the return
        // takes 1.
        _tweenId = Tweens.MoveLocal(_gate.Transform, to, Vector2.Distance(GatePosition(), target) / _movingSpeed).OnDone(() =>
        {
            if (_soundPlayer.IsAlive())
            {
                _soundPlayer.Stop();
            }

            _currentState = done;
            _tweenId = 0;
        }).Id;
    }
}
