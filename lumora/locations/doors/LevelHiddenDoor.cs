/*
 * Turns plush events into lit lamps, and four lit lamps into a solved door that taps can then open
 * and shut. The lamps' own active state is the only record of which colours are lit: solving and
 * saving both read it back through the colour map. That map is filled on creation, so it must
 * exist before saved data or a plush event arrives. Both solving and tapping move the door by a
 * tween, while loading sets its pose at once.
 */
using Engine;
using Engine.Input;
using Engine.Tweening;
using Game.PersistentData;
using Trov;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A door that looks like part of the wall. Each plush toy on its own platform lights a lamp of its colour on it; with
/// all four lit it slides and turns aside for good and shows the room behind. Until then a tap only shakes it; after,
/// a tap opens and shuts it. The lamps, the solution and the door's state are saved.
/// </summary>
public class LevelHiddenDoor : LevelStationaryItem, IPointerClickReceiver, IHasPersistentData, IRequirePDSceneObject
{
    public const float OPEN_X = -2.1f;
    public const float OPEN_ANGLE = 90f;
    public const float SECONDS_PER_UNIT = 0.25f;
    public const float SHAKE_OFFSET = 0.05f;
    public const float SHAKE_SECONDS = 0.15f;
    public const string DOOR_SOUND = "Secret_Door_Open";

    public Transform? _door;
    public SceneObject? _redLight;
    public SceneObject? _yellowLight;
    public SceneObject? _purpleLight;
    public SceneObject? _blueLight;
    public GameSoundPlayer? _soundPlayer;
    public SceneObject? _inside;

    private readonly Dictionary<HiddenDoorPlushType, SceneObject?> _lightsByPlushType = new();
    private bool _isSolved;
    private bool _isOpen;
    private bool _isShaking;

    public bool IsSolved => _isSolved;

    public bool IsOpen => _isOpen;

    public bool IsShaking => _isShaking;

    /// <summary>
    /// A missing lamp reads as unlit, so the plushes can solve the door only when all four lamps
    /// are assigned.
    /// </summary>
    public bool IsLit(HiddenDoorPlushType type) => _lightsByPlushType.TryGetValue(type, out var light) && light.IsAlive() && light.ActiveSelf;

    public void OnPointerClick(PointerEvent e)
    {
        if (_isShaking)
        {
            return;
        }

        if (_isSolved)
        {
            AnimateDoor(!_isOpen, false);
            return;
        }

        Shake();
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelHiddenDoorPD
        {
            isSolved = _isSolved,
            isOpen = _isOpen,
            redLightOn = IsLit(HiddenDoorPlushType.Red),
            yellowLightOn = IsLit(HiddenDoorPlushType.Yellow),
            purpleLightOn = IsLit(HiddenDoorPlushType.Purple),
            blueLightOn = IsLit(HiddenDoorPlushType.Blue),
        });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelHiddenDoorPD>(allData, out var record) || record is null)
        {
            return;
        }

        SetLight(HiddenDoorPlushType.Red, record.redLightOn);
        SetLight(HiddenDoorPlushType.Yellow, record.yellowLightOn);
        SetLight(HiddenDoorPlushType.Purple, record.purpleLightOn);
        SetLight(HiddenDoorPlushType.Blue, record.blueLightOn);
        // Set straight from the record: restoring lamps bypasses the plush handler, so four lit
        // lamps do not start the opening by themselves.
        _isSolved = record.isSolved;
        AnimateDoor(record.isOpen, true);
    }

    public void AnimateDoor(bool open, bool immediate)
    {
        // Changed before the movement, so a save or a tap in mid-slide already sees the state the
        // door is heading for.
        _isOpen = open;
        if (_door is null)
        {
            return;
        }

        Tweens.Cancel(_door.SceneObject);
        if (immediate)
        {
            _door.LocalPosition = new System.Numerics.Vector3(open ? OPEN_X : 0f, 0f, 0f);
            _door.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, open ? OPEN_ANGLE : 0f);
            SetInside(open);
            return;
        }

        if (open)
        {
            // The room appears before the door moves off it; on closing it is hidden only once the
            // slide is done.
            SetInside(true);
        }

        var start = _door.LocalPosition;
        var startAngles = _door.LocalEulerAngles;
        var target = open ? OPEN_X : 0f;
        // At t the pose is a + t(b - a) for X and c + t(d - c) for the angle. Closing from fully
        // open gives a = 0, b = -2.1, c = 0, d = 90, so t = 0.5 puts the door at X -1.05 and 45
        // degrees. Starting from the current pose lets a tap in mid-slide reverse it without a
        // jump.
        float a, b, c, d;
        if (open)
        {
            (a, b, c, d) = (start.X, OPEN_X, startAngles.Z, OPEN_ANGLE);
        }
        else
        {
            // Closing runs t from 1 (the pose it starts in) down to 0 (shut).
            (a, b, c, d) = (0f, start.X, 0f, startAngles.Z);
        }

        var door = _door;
        // The time follows the distance left: a full slide takes 2.1 × 0.25 = 0.525 seconds, one
        // begun halfway about 0.26.
        Tweens.Value(_door.SceneObject, open ? 0f : 1f, open ? 1f : 0f, t =>
        {
            t = Math.Clamp(t, 0f, 1f);
            door.LocalPosition = start with { X = a + (t * (b - a)) };
            door.LocalEulerAngles = startAngles with { Z = c + (t * (d - c)) };
        }, MathF.Abs(start.X - target) * SECONDS_PER_UNIT).OnDone(() =>
        {
            if (!open)
            {
                SetInside(false);
            }
        });
        ToggleStep.PlaySound(_soundPlayer, DOOR_SOUND, 1f);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _lightsByPlushType[HiddenDoorPlushType.Red] = _redLight;
        _lightsByPlushType[HiddenDoorPlushType.Yellow] = _yellowLight;
        _lightsByPlushType[HiddenDoorPlushType.Purple] = _purpleLight;
        _lightsByPlushType[HiddenDoorPlushType.Blue] = _blueLight;
        LevelHiddenDoorPlush.OnPlushInteractionAction += OnPlushInteraction;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LevelHiddenDoorPlush.OnPlushInteractionAction -= OnPlushInteraction;
    }

    private void OnPlushInteraction(HiddenDoorPlushType type, bool value)
    {
        // Once solved, the lamps are frozen, so taking a plush away neither darkens its lamp nor
        // shuts the door.
        if (_isSolved)
        {
            return;
        }

        SetLight(type, value);
        // The lamp must be switched first, because this test reads the lamps themselves. Only a
        // plush being placed can complete the set.
        if (value && _lightsByPlushType.Keys.All(IsLit))
        {
            _isSolved = true;
            AnimateDoor(true, false);
        }
    }

    private void SetLight(HiddenDoorPlushType type, bool isOn)
    {
        if (_lightsByPlushType.TryGetValue(type, out var light) && light.IsAlive())
        {
            light.SetActive(isOn);
        }
    }

    private void SetInside(bool isShown)
    {
        if (_inside.IsAlive())
        {
            _inside.SetActive(isShown);
        }
    }

    private void Shake()
    {
        var door = _door ?? Transform;
        // Blocks taps until the shake ends; the target is measured from the present X, so
        // overlapping shakes could start from a displaced door.
        _isShaking = true;
        Tweens.Cancel(door.SceneObject);
        Tweens.MoveLocalX(door, door.LocalPosition.X - SHAKE_OFFSET, SHAKE_SECONDS).WithEase(Ease.Shake).Repeat(1, TweenLoop.PingPong)
            .OnDone(() => _isShaking = false);
    }
}
