using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Game.PersistentData;
using KelmCore;
using Trov;
using Trov.Avatars;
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

    /// <summary>How far (world units, towards the right unless the chair is turned round) a sitter let go by folding steps aside; 0 lets her go where she sits.</summary>
    public float _releasedSitterStep;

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
            StepSittersAside();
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

    // A sitter let go where she sat would stand right in front of the folded frame and hide it from the finger.
    private void StepSittersAside()
    {
        if (_restArea is null || _releasedSitterStep == 0f)
        {
            return;
        }

        var step = new Vector3(IsFlipped ? -_releasedSitterStep : _releasedSitterStep, 0f, 0f);
        foreach (var sitter in _restArea.SceneObject.GetComponentsInChildren<ILevelCanRest>(includeInactive: true))
        {
            if (sitter.CurrentRestArea == _restArea)
            {
                sitter.GetLevelItem().Transform.Position += step;
            }
        }
    }

    private void ApplyShape()
    {
        SetSprite(_isFolded ? _foldedSprite : _unfoldedSprite);
        LevelFoldableMattress.SetAreasEnabled(_unfoldedAreas, !_isFolded);
        LevelFoldableMattress.SetAreasEnabled(_foldedAreas, _isFolded);
    }
}
