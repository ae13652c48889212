using Trov.PersistentData;

namespace Game.Level;

/// <summary>A button whose on or off is saved with the level; the level's start then fires it once.</summary>
public class LevelSavedStateButton : LevelButton, IHasPersistentData
{
    public const string PD_KEY = "LevelButton";

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isPressed }, PD_KEY);
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            _isPressed = record.value;
            UpdateButtonDisplay();
        }
    }
}
