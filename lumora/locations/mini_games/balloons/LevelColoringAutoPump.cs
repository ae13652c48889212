/*
 * Adds a colour choice to the pump by overriding its set-up and drop handling. The buttons reach
 * Step, which moves _index and repaints the nozzle through Recolor; a dropped balloon is given the
 * same colour before the inherited Inflate runs. Each lookup in _colors goes through Wrap, so a
 * restored index beyond the array still finds a colour.
 */
using Engine;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A pump with a colour dial: two buttons step through its colours (wrapping round), its nozzle shows the one chosen,
/// and a flat balloon blown up on it takes that colour. The chosen colour is saved.
/// </summary>
public class LevelColoringAutoPump : LevelAutoPump, IHasPersistentData
{
    public const string PD_KEY = "LevelColoringAutoPump";

    public Color[] _colors = [];
    public LevelRuntimeColoredSpriteHandler? _runtimeColoredSpriteHandler;
    public int _index;

    public int Index => _index;

    public bool RefreshAfterLoad => false;

    public void ColorIndexIncrease() => Step(1);

    public void ColorIndexDecrease() => Step(-1);

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntPD { value = _index }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<IntPD>(allData, out var record, logError: false, PD_KEY) && record is not null)
        {
            _index = record.value;
        }
    }

    protected override void SetUp()
    {
        base.SetUp();
        // Runs even when the base call found no drop area, so the nozzle still shows its colour.
        Recolor();
    }

    protected override void OnItemEndDropAction(LevelItem item)
    {
        if (item.GetComponent<LevelDeflatedBalloonItemHandler>() is not { } balloon)
        {
            return;
        }

        // The colour has to be set before Inflate, which decides on the tint as it starts. With no
        // colours the balloon is inflated untinted.
        if (_colors.Length > 0)
        {
            balloon.SetColor(_colors[Wrap(_index)]);
        }

        Inflate(balloon);
    }

    private void Step(int by)
    {
        if (_colors.Length == 0)
        {
            return;
        }

        _index = Wrap(_index + by);
        Recolor();
    }

    /// <summary>
    /// The second modulo brings negative results back into range: with 4 colours, -1 % 4 is -1,
    /// plus 4 is 3, so stepping down from 0 lands on 3. Callers must rule out an empty array first,
    /// as it would divide by zero.
    /// </summary>
    private int Wrap(int index) => ((index % _colors.Length) + _colors.Length) % _colors.Length;

    private void Recolor()
    {
        if (_colors.Length > 0)
        {
            _runtimeColoredSpriteHandler?.SetColor(_colors[Wrap(_index)], WembSpriteColorType.Overlay, true);
        }
    }
}
