/*
 * Each tap raises a count, wraps it into the range from minimum to maximum, writes it on the sign
 * and plays the optional sound. Loading sets the same count and redraws the sign through the same
 * method, but silently.
 */
using Engine;
using Engine.Input;
using Engine.Text;
using KelmCore;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>A number on a sign that counts taps from its minimum up to its maximum and starts again; the count is saved.</summary>
public class LevelTextCounterOnClick : Component, IPointerClickReceiver, IHasPersistentData, IRequirePDSceneObject
{
    public const string PD_KEY = "LevelTextCounterOnClick";

    public int _minValue;
    public int _maxValue;
    public TextView? _textMesh;
    public string _soundName = string.Empty;
    public int _counter;

    public int Counter => _counter;

    public void OnPointerClick(PointerEvent e)
    {
        _counter++;
        // With a range of 1 to 3, a tap at 3 makes 4 and wraps to 1; the lower test lifts a count
        // that starts too low, so 0 in a range of 5 to 9 becomes 5, not 1.
        if (_counter < _minValue || _counter > _maxValue)
        {
            _counter = _minValue;
        }

        ShowCounter();
        if (!string.IsNullOrEmpty(_soundName))
        {
            SoundManager.Instance?.Play(_soundName, 1f);
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntPD { value = _counter }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // Without a saved record the count becomes the minimum, replacing whatever the scene had
        // set in the field.
        _counter = PDUtils.TryGetData<IntPD>(allData, out var record, true, PD_KEY) && record is not null ? record.value : _minValue;
        ShowCounter();
    }

    private void ShowCounter()
    {
        if (_textMesh.IsAlive())
        {
            _textMesh.Text = _counter.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
