using Trov.PersistentData;

namespace Trov.ContextualAnimation;

/// <summary>
/// A condition switched on and off by the scene (another component's event calls <see cref="SetEnabled"/>); the switch
/// is saved with the level.
/// </summary>
public class LevelCAEnableOnActionConditionalFieldHandler : LevelCAConditionalFieldHandlerBase, IHasPersistentData
{
    /// <summary>The key the record is kept under; another handler's record shares it.</summary>
    public const string PD_KEY = "LevelCASpecialClothingSpineSkinHandler";

    public bool _isEnabled;

    public bool IsEnabled => _isEnabled;

    public override bool IsConditionMet(ICATarget target) => _isEnabled;

    public void SetEnabled(bool isEnabled) => _isEnabled = isEnabled;

    public Dictionary<string, string> GetPersistentData()
    {
        var records = new Dictionary<string, string>();
        PDUtils.AddData(records, new BoolPD { value = _isEnabled }, PD_KEY);
        return records;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, key: PD_KEY) && record is not null)
        {
            _isEnabled = record.value;
        }
    }
}
