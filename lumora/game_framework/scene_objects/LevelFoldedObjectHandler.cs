using Engine;
using Engine.Input;
using KelmCore;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>
/// Furniture that folds away and unfolds on a tap (a folding bed, a wall table): it refuses to fold while something
/// lies on its unfolded part unless allowed, lets fall what lies on the part that vanishes, and saves the state.
/// </summary>
public class LevelFoldedObjectHandler : Component, IPointerClickReceiver, IHasPersistentData
{
    public const string PD_KEY = "LevelFoldedObjectHandler";

    public bool _isFolded;
    public bool _foldWithAvatar;
    public bool _foldWithItem;
    public List<SceneObject> _unfoldedObjects = new();
    public List<SceneObject> _foldedObjects = new();
    public string _onOpenSoundName = string.Empty;
    public readonly SceneEvent _onOpen = new();
    public string _onCloseSoundName = string.Empty;
    public readonly SceneEvent _onClose = new();

    private List<IItemsHolderArea>? _unfoldedItemsHolderAreas;
    private List<IItemsHolderArea>? _foldedItemsHolderAreas;
    private bool _isFoldedInDataState;

    public bool IsFolded => _isFolded;

    public void OnPointerClick(PointerEvent eventData)
    {
        // A tap unfolds freely and folds only when nothing blocks it.
        if (_isFolded || CanFold())
        {
            ToggleState();
        }
    }

    public void ToggleState()
    {
        _isFolded = !_isFolded;
        Sync(quiet: false);
    }

    public void SetState(bool isFolded)
    {
        if (isFolded != _isFolded)
        {
            ToggleState();
        }
    }

    /// <summary>Whether nothing that blocks folding lies on the unfolded part.</summary>
    public bool CanFold()
    {
        foreach (var obj in _unfoldedObjects)
        {
            if (!obj.IsAlive())
            {
                continue;
            }

            foreach (var child in obj.Transform.Children)
            {
                var isAvatar = child.SceneObject.GetComponent<LevelItem>() is ILevelAvatar;
                if (isAvatar ? !_foldWithAvatar : !_foldWithItem)
                {
                    return false;
                }
            }
        }

        return true;
    }

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isFolded }, PD_KEY);
        return data;
    }

    /// <summary>Unfolds at once when the scene was folded, so saved things can come back onto the unfolded part.</summary>
    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<BoolPD>(allData, out var record, true, PD_KEY) || record is null)
        {
            return;
        }

        _isFoldedInDataState = record.value;

        // Quietly: what is restored releases nothing and plays nothing.
        if (_isFolded)
        {
            _isFolded = false;
            Sync(quiet: true);
        }
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnPostInit;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnPostInit;

    private void OnPostInit()
    {
        _isFolded = _isFoldedInDataState && CanFold();
        Sync(quiet: true);
    }

    private void Sync(bool quiet)
    {
        (_isFolded ? _onClose : _onOpen).Invoke();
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

        _unfoldedItemsHolderAreas ??= HolderAreas(_unfoldedObjects);
        _foldedItemsHolderAreas ??= HolderAreas(_foldedObjects);
        if (quiet)
        {
            return;
        }

        var sound = _isFolded ? _onOpenSoundName : _onCloseSoundName;
        if (!string.IsNullOrEmpty(sound))
        {
            SoundManager.Instance?.Play(sound);
        }

        foreach (var area in _isFolded ? _unfoldedItemsHolderAreas : _foldedItemsHolderAreas)
        {
            area.ReleaseItems();
        }
    }

    private static List<IItemsHolderArea> HolderAreas(List<SceneObject> objects) =>
        objects.Where(obj => obj.IsAlive()).SelectMany(obj => obj.GetComponentsInChildren<IItemsHolderArea>(includeInactive: true)).ToList();
}
