using Engine;
using Engine.Input;
using Engine.Rendering;
using Game.PersistentData;
using KelmCore;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A tent that a tap folds and pitches: folding wakes its sleeper out of it and lets fall what lies inside, pitching
/// lets fall what was put on the folded bundle. The shape is saved and comes back silently.
/// </summary>
public class LevelFoldableTent : LevelItem
{
    public bool _isFolded;
    public Sprite? _unfoldedSprite;
    public Sprite? _foldedSprite;
    public List<SceneObject> _unfoldedObjects = new();
    public List<LevelAreaBase> _unfoldedAreas = new();
    public List<SceneObject> _foldedObjects = new();
    public List<LevelAreaBase> _foldedAreas = new();
    public LevelTentSleepArea? _tentSleepArea;
    public LevelDropArea? _insideDropArea;
    public LevelDropArea? _topDropArea;
    public string _soundName = string.Empty;
    public float _volume = 1f;

    public bool IsFolded => _isFolded;

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, new LevelFoldableTentPD { isFolded = _isFolded });
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        if (PDUtils.TryGetData<LevelFoldableTentPD>(allData, out var record) && record is not null)
        {
            _isFolded = record.isFolded;
            SyncLook();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetShouldJumpOnClick(false);
        SyncLook();
    }

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        base.OnPointerClickInternal(e);
        if (IsMoving)
        {
            return;
        }

        _isFolded = !_isFolded;
        SyncLook();
        if (_isFolded)
        {
            if (_tentSleepArea.IsAlive())
            {
                _tentSleepArea!.ReleaseAvatars();
                _tentSleepArea.OnTentFolded();
            }

            ReleaseAll(_insideDropArea);
        }
        else
        {
            ReleaseAll(_topDropArea);
        }

        if (!string.IsNullOrEmpty(_soundName))
        {
            SoundManager.Instance?.Play(_soundName, _volume, 1f);
        }

        PerformBasicDrop(false, true);
    }

    private static void ReleaseAll(LevelDropArea? area)
    {
        if (area.IsAlive())
        {
            area!.ReleaseAllItems();
        }
    }

    // Picture, objects and areas of each shape; nothing is released and nothing sounds.
    private void SyncLook()
    {
        if (MyRenderer is SpriteView && (_foldedSprite is not null || _unfoldedSprite is not null))
        {
            SetSprite(_isFolded ? _foldedSprite : _unfoldedSprite);
        }

        SetShown(_unfoldedObjects, _unfoldedAreas, !_isFolded);
        SetShown(_foldedObjects, _foldedAreas, _isFolded);
    }

    private static void SetShown(List<SceneObject> objects, List<LevelAreaBase> areas, bool shown)
    {
        foreach (var obj in objects)
        {
            if (obj.IsAlive())
            {
                obj.SetActive(shown);
            }
        }

        foreach (var area in areas)
        {
            if (area.IsAlive())
            {
                area.Enabled = shown;
            }
        }
    }
}
