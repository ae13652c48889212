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
/// A thing with a folded and an unfolded state, a tap switching between them: each state has its picture and the
/// unfolded one its own objects; areas of the state that goes away drop what lies on them. The state is saved.
/// </summary>
public class LevelFoldableItem : LevelItem
{
    public bool _isFolded;
    public Sprite? _foldedSprite;
    public Sprite? _unfoldedSprite;
    public List<SceneObject> _unfoldedObjects = new();
    public List<LevelDropArea> _unfoldedAreas = new();
    public string _foldSound = string.Empty;
    public string _unfoldSound = string.Empty;
    public bool _shouldPerformBasicDropOnClick = true;

    public bool IsFolded => _isFolded;

    /// <summary>Changes the state, with its sound; the same state again changes nothing.</summary>
    public void SetState(bool isFolded)
    {
        if (_isFolded == isFolded)
        {
            return;
        }

        _isFolded = isFolded;
        SyncState(true);
    }

    /// <summary>The tap's switch; a subclass may step through more states before it folds.</summary>
    public virtual void ToggleState()
    {
        _isFolded = !_isFolded;
        SyncState(true);
    }

    /// <summary>Picture and objects follow the state; what lies on the areas that go away falls off.</summary>
    public virtual void SyncState(bool playSound)
    {
        if (MyRenderer is SpriteView view && (_foldedSprite is not null || _unfoldedSprite is not null))
        {
            view.Sprite = _isFolded ? _foldedSprite : _unfoldedSprite;
        }

        if (_isFolded)
        {
            foreach (var area in _unfoldedAreas)
            {
                if (area.IsAlive())
                {
                    area.ReleaseItems(null);
                }
            }
        }

        foreach (var obj in _unfoldedObjects)
        {
            if (obj.IsAlive())
            {
                obj.SetActive(!_isFolded);
            }
        }

        var sound = _isFolded ? _foldSound : _unfoldSound;
        if (playSound && !string.IsNullOrEmpty(sound))
        {
            SoundManager.Instance?.Play(sound, 1f, 1f);
        }
    }

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, new LevelFoldableItemPD { isFolded = _isFolded });
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        if (PDUtils.TryGetData<LevelFoldableItemPD>(allData, out var record) && record is not null)
        {
            _isFolded = record.isFolded;
            SyncState(false);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SyncState(false);
    }

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        if (_shouldPerformBasicDropOnClick)
        {
            base.OnPointerClickInternal(e);
        }

        if (!IsMoving)
        {
            ToggleState();
        }
    }
}
