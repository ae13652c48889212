/*
 * Adds a saved lock on top of the skeleton door's own behaviour. Taps reach the base class only
 * while _isUnlocked is true, and UnlockDoor sets that flag and toggles the door. On LevelManager's
 * post-init event, a door that is still locked is put into its locked animation.
 */
using Engine.Input;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>A skeleton door that shows its lock and ignores taps until something unlocks it; unlocking opens it.</summary>
public class LevelLockedSpineDoor : LevelSpineDoor
{
    public const string PD_KEY = "LevelLockedSpineDoor";
    public const string LOCKED_ANIMATION = "close_idle_nokey";

    private bool _isUnlocked;

    public bool IsUnlocked => _isUnlocked;

    /// <summary>Bound to the scene's events: unlocks and opens.</summary>
    public void UnlockDoor()
    {
        _isUnlocked = true;
        ToggleState();
    }

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        // Added to the base class's dictionary under a key of its own, so the lock is saved beside
        // the base door's data.
        PDUtils.AddData(data, new BoolPD { value = _isUnlocked }, PD_KEY);
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, false, PD_KEY) && record is not null)
        {
            _isUnlocked = record.value;
        }
    }

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        if (_isUnlocked)
        {
            base.OnPointerClickInternal(e);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The event belongs to LevelManager and not to this door, so without the matching removal
        // in OnDestroy a destroyed door would still be called.
        LevelManager.OnPostInitAction += SetInitialAnimation;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= SetInitialAnimation;
        base.OnDestroy();
    }

    private void SetInitialAnimation()
    {
        if (!_isUnlocked)
        {
            Play(LOCKED_ANIMATION, false);
        }
    }
}
