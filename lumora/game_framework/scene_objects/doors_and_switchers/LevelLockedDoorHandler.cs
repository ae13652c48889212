/*
 * Decides whether a door may open by placing CanOpenDoor in the door's CanOpenDoorAction when
 * created. The answer depends on the lock flag and on whether the door already stands open, and a
 * refusal can start a shake. The flag starts as locked and is changed by SetLockState or by saved
 * data.
 */
using Engine;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>
/// Keeps a door shut until its secret is solved: a tap on the locked, closed door shakes it instead. A locked door
/// that stands open can still be closed. Locked or not is saved.
/// </summary>
public sealed class LevelLockedDoorHandler : Component, IHasPersistentData
{
    /// <summary>
    /// Taken from the class name, so renaming the class changes the key and older saves are no
    /// longer found.
    /// </summary>
    public const string PD_KEY = nameof(LevelLockedDoorHandler);
    public const string DEFAULT_SHAKE_SOUND = "Locker_Shake";

    public LevelDoor? _door;
    /// <summary>
    /// When false, a locked door still refuses to open, but without shake or sound.
    /// </summary>
    public bool _shakeOnOpenTrial = true;
    public string _shakeSoundName = DEFAULT_SHAKE_SOUND;
    public LevelItem? _optionalLevelItem;
    public string _openWithKeySound = string.Empty;

    private bool _isLocked = true;
    private bool _isAnimatingShake;

    public bool IsLocked => _isLocked;

    public bool IsAnimatingShake => _isAnimatingShake;

    /// <summary>
    /// Unlocking plays the key sound; loading a save writes the field directly and stays silent.
    /// </summary>
    public void SetLockState(bool isLocked)
    {
        _isLocked = isLocked;
        if (!isLocked)
        {
            ToggleStep.PlaySound(null, _openWithKeySound, 1f);
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isLocked }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, false, PD_KEY) && record is not null)
        {
            _isLocked = record.value;
        }
    }

    protected override void OnCreate()
    {
        _door ??= GetComponent<LevelDoor>();
        if (_door.IsAlive())
        {
            // Assigned rather than added, so it replaces any check the door had before.
            _door.CanOpenDoorAction = CanOpenDoor;
        }
    }

    /// <summary>
    /// Asking has a side effect: a locked, closed door shakes and answers false. Unlocked or open
    /// answers true.
    /// </summary>
    private bool CanOpenDoor()
    {
        var isOpen = _door.IsAlive() && _door.IsOpen;
        if (_shakeOnOpenTrial && _isLocked && !isOpen)
        {
            Shake();
        }

        return !_isLocked || isOpen;
    }

    private void Shake()
    {
        // Further taps during a shake are ignored, so shakes and their sounds do not pile up.
        if (_isAnimatingShake)
        {
            return;
        }

        _isAnimatingShake = true;
        // The optional item is off during the shake, and the callback below turns it on again.
        if (_optionalLevelItem.IsAlive())
        {
            _optionalLevelItem.Enabled = false;
        }

        ToggleStep.PlaySound(null, _shakeSoundName, 1f);

        LevelShakeHandler.ShakeObject(Transform, () =>
        {
            _isAnimatingShake = false;
            if (_optionalLevelItem.IsAlive())
            {
                _optionalLevelItem.Enabled = true;
            }
        });
    }
}
