using Engine.Input;
using Engine.Rendering;
using Game.PersistentData;
using KelmCore;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A chair that a tap folds flat and unfolds again: its seat and surface work only while it stands open, folding lets
/// go of who sits and what lies on it, and the shape is saved beside the item's own records.
/// </summary>
public class LevelFoldableChair : LevelItem
{
    public bool _isFolded;
    public Sprite? _unfoldedSprite;
    public Sprite? _foldedSprite;
    public List<LevelAreaBase?> _unfoldedAreas = [];
    public List<LevelAreaBase?> _foldedAreas = [];
    public LevelAvatarRestAreaBase? _restArea;
    public LevelDropArea? _dropArea;
    public LevelDropArea? _topDropArea;
    public string _openSoundName = string.Empty;
    public string _closeSoundName = string.Empty;
    public float _volume = 1f;

    public bool IsFolded => _isFolded;

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, new LevelFoldableChairPD { isFolded = _isFolded });
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        if (PDUtils.TryGetData<LevelFoldableChairPD>(allData, out var record) && record is not null)
        {
            _isFolded = record.isFolded;
            ApplyShape();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetShouldJumpOnClick(false);
    }

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        base.OnPointerClickInternal(e);
        _isFolded = !_isFolded;
        ApplyShape();
        if (_isFolded)
        {
            _restArea?.ReleaseAvatars();
            _dropArea?.ReleaseAllItems();
        }
        else
        {
            _topDropArea?.ReleaseAllItems();
        }

        if (!string.IsNullOrEmpty(_openSoundName) && !string.IsNullOrEmpty(_closeSoundName))
        {
            SoundManager.Instance?.Play(_isFolded ? _closeSoundName : _openSoundName, _volume);
        }

        PerformBasicDrop(false, true);
    }

    private void ApplyShape()
    {
        SetSprite(_isFolded ? _foldedSprite : _unfoldedSprite);
        LevelFoldableMattress.SetAreasEnabled(_unfoldedAreas, !_isFolded);
        LevelFoldableMattress.SetAreasEnabled(_foldedAreas, _isFolded);
    }
}
