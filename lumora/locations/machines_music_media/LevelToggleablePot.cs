/*
 * Keeps one open flag for a pot, flipped by a tap or set by loading, and lets SyncState show it by
 * switching between two scene objects.
 */
using Engine;
using Engine.Input;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>A pot whose lid a tap takes off or puts back on; the state is saved.</summary>
public class LevelToggleablePot : LevelStationaryItem, IPointerClickReceiver, IHasPersistentData, IRequirePDSceneObject
{
    public const string KEY = "LevelToggleablePot";

    public SceneObject? _closedState;
    public SceneObject? _openState;

    private bool _isOpen;

    public bool IsOpen => _isOpen;

    public void OnPointerClick(PointerEvent e)
    {
        _isOpen = !_isOpen;
        SyncState();
    }

    /// <summary>
    /// Call this after each change of _isOpen. The two objects get opposite values, so exactly one
    /// look is active when both are assigned; a missing one is skipped.
    /// </summary>
    public void SyncState()
    {
        _closedState?.SetActive(!_isOpen);
        _openState?.SetActive(_isOpen);
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isOpen }, KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, KEY) && record is not null)
        {
            _isOpen = record.value;
            SyncState();
        }
    }
}
