/*
 * Gates a door by answering its CanOpenDoorAction with the _isUnlocked flag. UnlockDoor sets the
 * flag, ForceLock clears it and a save restores it; each then calls ShowState so that the sprite
 * follows the flag. The door is subscribed to in OnCreate and released in OnDestroy.
 */
using Engine;
using Engine.Rendering;
using KelmCore;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A key-card reader beside a door: the door refuses to open until a card is passed over the reader, which then shows
/// its unlocked look. Once unlocked it stays so; it is saved.
/// </summary>
public class LevelLockedDoorKeyCardHandler : LevelConsumerAreaBase, IHasPersistentData, IRequirePDSceneObject
{
    public const string PD_KEY = "LevelLockedDoorKeyCardHandler";

    public LevelDoor? _lockedDoor;
    public Sprite? _lockedState;
    public Sprite? _unlockedState;
    public SpriteView? _spriteRenderer;
    public string _soundName = string.Empty;
    public readonly SceneEvent OnUnlockAction = new();
    /// <summary>
    /// When true, unlocking an already unlocked reader does nothing; when false, each further call
    /// plays the sound and raises OnUnlockAction again.
    /// </summary>
    public bool _isUnlockedOnce = true;

    private bool _isUnlocked;

    public bool IsUnlocked() => _isUnlocked;

    public void UnlockDoor()
    {
        if (_isUnlockedOnce && _isUnlocked)
        {
            return;
        }

        _isUnlocked = true;
        if (!string.IsNullOrEmpty(_soundName))
        {
            SoundManager.Instance?.Play(_soundName, 1f, 1f);
        }

        ShowState();
        // Raised last, so listeners already find IsUnlocked true and the sprite updated.
        OnUnlockAction.Invoke();
    }

    /// <summary>Bound to the scene's events: locks the door again.</summary>
    public void ForceLock()
    {
        _isUnlocked = false;
        ShowState();
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isUnlocked }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // Without a saved record the flag keeps its current value; the sprite is refreshed either
        // way.
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, false, PD_KEY) && record is not null)
        {
            _isUnlocked = record.value;
        }

        ShowState();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ShowState();
        if (_lockedDoor.IsAlive())
        {
            _lockedDoor.CanOpenDoorAction += IsUnlocked;
        }
    }

    protected override void OnDestroy()
    {
        // The door may have been destroyed before this reader, so it is checked again before
        // unsubscribing.
        if (_lockedDoor.IsAlive())
        {
            _lockedDoor.CanOpenDoorAction -= IsUnlocked;
        }

        base.OnDestroy();
    }

    private void ShowState()
    {
        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer.Sprite = _isUnlocked ? _unlockedState : _lockedState;
        }
    }
}
