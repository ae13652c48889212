/*
 * Holds one film's lit flag and passes the matching sprite to its level item. LevelXrayDisplay
 * calls SetSprite with true on a drop and false on a pick-up, while a restore calls it with the
 * saved value.
 */
using Engine;
using Engine.Rendering;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>An x-ray film: plain while carried, its lit picture while it lies on the light box.</summary>
public class LevelXrayPhotoItemHandler : Component, IHasPersistentData
{
    /// <summary>
    /// Used for both writing and reading the record; changing it leaves records saved under the old
    /// key unread.
    /// </summary>
    public const string PD_KEY = "LevelXrayPhotoItemHandler";

    public LevelItem? _levelItem;
    public Sprite? _offSprite;
    public Sprite? _onSprite;

    private bool _isOn;

    public bool IsOn => _isOn;

    public void SetSprite(bool value)
    {
        // Stored before the item check, so the flag is kept and saved even when no live item can
        // show it.
        _isOn = value;
        if (_levelItem.IsAlive())
        {
            _levelItem!.SetSprite(value ? _onSprite : _offSprite);
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isOn }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, key: PD_KEY) && record is not null)
        {
            SetSprite(record.value);
        }
    }
}
