/*
 * Holds one number of a safe's code, steps it on each tap and saves it. The safe calls Init to
 * link itself and bring the number into range; after that each tap makes the safe redraw its faces
 * and try its door. Loading only sets the number and leaves the drawing to the safe.
 */
using Engine;
using Engine.Input;
using Game.PersistentData;
using Trov;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>One dial of a skeleton safe: each tap steps its number through its range and asks the safe to try its door.</summary>
public class LevelSafePermutationNumber : LevelStationaryItem, IPointerClickReceiver, IHasPersistentData, IRequirePDSceneObject
{
    public int _targetNumber;
    public int _minValue;
    public int _maxValue = 9;
    public string _soundName = string.Empty;
    public int _number;

    /// <summary>
    /// Null until the safe calls Init; a tap before that still steps the number but redraws
    /// nothing.
    /// </summary>
    private LevelSafe? _safe;

    public void Init(LevelSafe safe)
    {
        _safe = safe;
        _number = Clamp(_number);
    }

    public int GetNumber() => _number;

    public bool IsTargetNumber() => _number == _targetNumber;

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging)
        {
            return;
        }

        ToggleStep.PlaySound(null, _soundName, 1f);
        _number++;
        // With a range of 0 to 9, 9 steps to 10 and wraps to 0.
        if (_number > _maxValue)
        {
            _number = _minValue;
        }

        if (_safe.IsAlive())
        {
            // The new face is set before the door is tried.
            _safe.SyncView();
            _safe.TryOpen();
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelSafePermutationNumberPD { number = _number });
        return data;
    }

    // The safe brings the faces up to date at post-init.
    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<LevelSafePermutationNumberPD>(allData, out var record) && record is not null)
        {
            _number = Clamp(record.number);
        }
    }

    /// <summary>
    /// Math.Clamp throws when the upper bound is below the lower one, so a maximum set too low is
    /// raised to the minimum, which is then the only result.
    /// </summary>
    private int Clamp(int value) => Math.Clamp(value, _minValue, Math.Max(_minValue, _maxValue));
}
