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
    public List<SceneObject> _foldedObjects = new();
    public List<LevelDropArea> _unfoldedAreas = new();
    public string _foldSound = string.Empty;
    public string _unfoldSound = string.Empty;
    public string _soundName = string.Empty;
    public float _volume = 1f;
    public bool _shouldPerformBasicDropOnClick = true;

    private List<IItemsHolderArea>? _unfoldedItemsHolderAreas;
    private List<IItemsHolderArea>? _foldedItemsHolderAreas;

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

    /// <summary>
    /// Picture and objects follow the state; on a change (<paramref name="playSound"/>) what lies on the areas of the
    /// shape that goes away falls off and the sound plays. A restore only shows the state.
    /// </summary>
    public virtual void SyncState(bool playSound)
    {
        if (MyRenderer is SpriteView && (_foldedSprite is not null || _unfoldedSprite is not null))
        {
            SetSprite(_isFolded ? _foldedSprite : _unfoldedSprite);
        }

        if (playSound)
        {
            EnsureAreas();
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

            foreach (var holder in _isFolded ? _unfoldedItemsHolderAreas! : _foldedItemsHolderAreas!)
            {
                if (holder is Component component && component.IsAlive())
                {
                    holder.ReleaseItems();
                }
            }
        }

        SyncPartsToState();
        if (!playSound)
        {
            return;
        }

        var sound = _isFolded ? _foldSound : _unfoldSound;
        if (!string.IsNullOrEmpty(sound))
        {
            SoundManager.Instance?.Play(sound, 1f, 1f);
        }

        if (!string.IsNullOrEmpty(_soundName))
        {
            SoundManager.Instance?.Play(_soundName, _volume, 1f);
        }
    }

    /// <summary>The objects of each shape are shown exactly while the item has that shape.</summary>
    public void SyncPartsToState()
    {
        foreach (var obj in _unfoldedObjects)
        {
            if (obj.IsAlive())
            {
                obj.SetActive(!_isFolded);
            }
        }

        foreach (var obj in _foldedObjects)
        {
            if (obj.IsAlive())
            {
                obj.SetActive(_isFolded);
            }
        }
    }

    /// <summary>The areas holding things on each shape's objects (on the objects themselves, not their children), found once.</summary>
    public void EnsureAreas()
    {
        _unfoldedItemsHolderAreas ??= HolderAreas(_unfoldedObjects);
        _foldedItemsHolderAreas ??= HolderAreas(_foldedObjects);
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

        // A tap folds; a hop would leave the item moving, and a moving item does not fold.
        SetShouldJumpOnClick(false);
        SyncState(false);
    }

    private static List<IItemsHolderArea> HolderAreas(List<SceneObject> objects) =>
        objects.Where(obj => obj.IsAlive()).Select(obj => obj.GetComponent<IItemsHolderArea>()).OfType<IItemsHolderArea>().ToList();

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
