using Engine;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// One step of a shared counter for a slider with several stops: the step counts while the slider on this object rests
/// at its right stop, and is taken back when the slider moves on. Whether it counts is saved.
/// </summary>
public class LevelSecretMultiPositionSliderCheck : Component, IHasPersistentData, IRequirePDSceneObject
{
    public const string PD_KEY = "LevelSecretMultiPositionSliderCheck";

    public LevelEventCounterHandler? _eventCounterHandler;
    public int correctIndex;

    // The slider the scene moves; the check itself reads the slider on its own object.
    public LevelMultiPositionSlider? _levelOnActionMoveObject;

    private bool _isCorrect;

    public bool IsCorrect => _isCorrect;

    /// <summary>Bound to the slider's movement end.</summary>
    public void CheckPosition()
    {
        if (GetComponent<LevelMultiPositionSlider>() is not { } slider)
        {
            Log.Error("LevelSecretMultiPositionSliderCheck: no slider on its object", this);
            return;
        }

        if (slider.CurrentPointIndex == correctIndex)
        {
            _isCorrect = true;
            _eventCounterHandler?.IncreaseCounter();
            return;
        }

        if (_isCorrect)
        {
            _eventCounterHandler?.DecreaseCounter();
        }

        _isCorrect = false;
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isCorrect }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            _isCorrect = record.value;
        }
    }
}
