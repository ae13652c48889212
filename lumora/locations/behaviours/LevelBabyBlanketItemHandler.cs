using Engine;
using Engine.Rendering;
using Game.PersistentData;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A blanket with a folded look and a spread-out look: spread over a child in bed, it lets fall what lay on it and
/// takes nothing more until it is folded again. The look is saved.
/// </summary>
public class LevelBabyBlanketItemHandler : Component, IHasPersistentData
{
    public const string PD_KEY = "LevelBabyBlanketItemHandler";

    public LevelItem? _levelItem;
    public Sprite? _normalSprite;
    public Sprite? _dropAreaSprite;
    public LevelDropArea? _dropArea;

    private bool _isNormal = true;

    public bool IsNormal => _isNormal;

    public void ChangeToDropAreaSprite()
    {
        _isNormal = false;
        UpdateLook();
        if (_dropArea.IsAlive())
        {
            _dropArea!.ReleaseAllItems();
            _dropArea.Enabled = false;
        }
    }

    public void ChangeToNormalSprite()
    {
        _isNormal = true;
        UpdateLook();
        if (_dropArea.IsAlive())
        {
            _dropArea!.Enabled = true;
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isNormal }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, false, PD_KEY) && record is not null)
        {
            _isNormal = record.value;
            UpdateLook();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _levelItem ??= GetComponent<LevelItem>();
    }

    private void UpdateLook()
    {
        if (_levelItem.IsAlive())
        {
            _levelItem!.SetSprite(_isNormal ? _normalSprite : _dropAreaSprite);
        }
    }
}
