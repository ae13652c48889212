using Engine;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// On a thing that can sit in a being's mouth: which kinds of being may hold it there, whether it is in a mouth (saved),
/// and the animation the holder plays meanwhile. Its ready step runs once, after the level's records are back.
/// </summary>
public abstract class LevelItemOnAvatarMouthHandlerBase : Component, ILevelSpawnDuringGameplay, IHasPersistentData
{
    public const string PD_KEY = "LevelItemOnAvatarMouthHandlerBase";

    public List<SpineType> _spineTypes = [];

    protected bool _didOnReadyPostLoad;
    protected bool _isOnMouth;
    protected SpineType _currentHolderSpineType;

    public bool IsOnMouth => _isOnMouth;

    public SpineType CurrentHolderSpineType => _currentHolderSpineType;

    public LevelItem? LevelItem { get; private set; }

    public bool RefreshAfterLoad => false;

    /// <summary>The record's key; a subclass that saves under its own name says so here.</summary>
    protected virtual string PersistentDataKey => PD_KEY;

    public virtual void OnSpawnDuringGameplay() => EnsureOnReadyPostLoad();

    public virtual void SetState(bool isOnMouth) => _isOnMouth = isOnMouth;

    /// <summary>What the holder plays while the thing is in its mouth; empty starts nothing.</summary>
    public virtual string GetOnMouthAnimationName(out bool isLoop)
    {
        isLoop = false;
        return string.Empty;
    }

    /// <summary>Whether a mouth of this kind takes the thing; a yes remembers the kind, so the animation can depend on it.</summary>
    public bool IsCompatibleWithMouthDropArea(SpineType spineType)
    {
        if (!_spineTypes.Contains(spineType))
        {
            return false;
        }

        _currentHolderSpineType = spineType;
        return true;
    }

    public void EnsureOnReadyPostLoad()
    {
        if (_didOnReadyPostLoad)
        {
            return;
        }

        _didOnReadyPostLoad = true;
        OnReadyPostLoad();
    }

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isOnMouth }, PersistentDataKey);
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // A thing saved before it could sit in a mouth has no such entry: it is simply not in one.
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, logError: false, PersistentDataKey) && record is not null)
        {
            _isOnMouth = record.value;
        }
    }

    protected abstract void OnReadyPostLoad();

    protected override void OnCreate()
    {
        LevelItem = GetComponent<LevelItem>();
        LevelManager.OnPostInitAction += EnsureOnReadyPostLoad;
        LevelItem.OnItemBeginDragAction += OnItemBeginDrag;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= EnsureOnReadyPostLoad;
        LevelItem.OnItemBeginDragAction -= OnItemBeginDrag;
    }

    private void OnItemBeginDrag(LevelItem item)
    {
        if (item != LevelItem)
        {
            return;
        }

        SetState(false);
        _currentHolderSpineType = SpineType.None;
    }
}
