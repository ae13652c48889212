/*
 * Switches what a tap does by one flag. Until _isOpen is true, a tap only shakes the wings;
 * ShakeDoor(true), called by LevelKeyShakingDoor, also starts a short delay that toggles the level
 * door and sets the flag. From then on taps go straight to the level door. _tweenIDs holds the
 * latest tween of each wing and doubles as the list of wings to shake.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweening;
using KelmCore;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A door whose two wings rattle when tapped; a magnet key held over it makes it rattle and open for good, after which
/// taps open and shut the real door behind it. Whether it was opened is saved.
/// </summary>
public class LevelShakingDoor : LevelConsumerAreaBase, IPointerClickReceiver, IHasPersistentData, IRequirePDSceneObject
{
    public const string PD_KEY = "LevelShakingDoor";
    /// <summary>
    /// Equal to the three shake steps of 0.05 seconds each, so the door opens about when the shake
    /// ends.
    /// </summary>
    public const float OPEN_DELAY = 0.15f;
    public const float SHAKE_RANGE = 0.05f;
    public const float SHAKE_STEP_SECONDS = 0.05f;

    public LevelDoor? _levelDoor;
    public SceneObject? _leftDoor;
    public SceneObject? _rightDoor;
    public string _soundName = string.Empty;

    private readonly Dictionary<SceneObject, int> _tweenIDs = new();
    private bool _isOpen;
    private int _delayTweenID;

    public bool IsOpen => _isOpen;

    public void OnPointerClick(PointerEvent e)
    {
        if (_isOpen)
        {
            _levelDoor?.ToggleState();
            return;
        }

        ShakeDoor(false);
    }

    public void ShakeDoor(bool shouldOpenAfterShake)
    {
        // Loops over a copy of the keys, since ShakeWing writes to this dictionary.
        foreach (var wing in _tweenIDs.Keys.ToList())
        {
            ShakeWing(wing);
        }

        if (!string.IsNullOrEmpty(_soundName))
        {
            SoundManager.Instance?.Play(_soundName, 1f, 1f);
        }

        if (!shouldOpenAfterShake)
        {
            return;
        }

        // A second request inside the delay replaces the first, so the door is toggled once and
        // not twice, which would undo the opening.
        Tweens.Cancel(_delayTweenID);
        _delayTweenID = Tweens.Call(this, OPEN_DELAY, () =>
        {
            _delayTweenID = 0;
            _levelDoor?.ToggleState();
            _isOpen = true;
        }).Id;
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isOpen }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            _isOpen = record.value;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var wing in new[] { _leftDoor, _rightDoor })
        {
            if (wing.IsAlive())
            {
                _tweenIDs[wing] = 0;
            }
        }
    }

    // Side, then up or down, then home: three quick steps, each replacing the wing's running tween.
    private void ShakeWing(SceneObject wing)
    {
        if (!wing.IsAlive())
        {
            return;
        }

        Tweens.Cancel(_tweenIDs[wing]);
        // The offsets start from where the wing is now: from X 0 the target lies between -0.05 and
        // 0.05. The last step goes to local zero, so a wing must be placed there to end where it
        // began.
        var start = wing.Transform.LocalPosition;
        var x = start.X + TrovUtils.GetRandomNumberInRange(-SHAKE_RANGE, SHAKE_RANGE);
        var y = start.Y + TrovUtils.GetRandomNumberInRange(-SHAKE_RANGE, SHAKE_RANGE);
        // Each step stores its ID as it starts, so the cancel above reaches whichever step is
        // running.
        _tweenIDs[wing] = Tweens.MoveLocalX(wing.Transform, x, SHAKE_STEP_SECONDS).OnDone(() =>
        {
            _tweenIDs[wing] = Tweens.MoveLocalY(wing.Transform, y, SHAKE_STEP_SECONDS).OnDone(() =>
                _tweenIDs[wing] = Tweens.MoveLocal(wing.Transform, Vector3.Zero, SHAKE_STEP_SECONDS).Id).Id;
        }).Id;
    }
}
