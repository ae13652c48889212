using Engine;
using Trov;
using Trov.Level;
using Trov.LevelMaker;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A pack box whose things may fly into the level maker's items menu: it is saved like a placed thing until it opens,
/// belongs to playing alone, and can open by itself once ready.
/// </summary>
public abstract class LevelShopPackWithMenuBase : LevelShopPackBase, IPDPack, IHasPersistentData
{
    public const string LATE_OPEN_SUFFIX = "_2";

    public float _timeTillSpawn = 1f;
    public GameSoundPlayer? _soundPlayer;
    public bool _openOnPostLoad;
    public string _nameOfPackInItemsMenu = string.Empty;
    public bool _shouldSpawnItems = true;

    /// <summary>The things land around the box and fall, instead of flying out in a row; set by whoever places the box during play.</summary>
    public bool ShouldDropRootItemsInSpawnPosition { get; set; }

    /// <summary>The key of the box's one saved record.</summary>
    protected abstract string RecordKey { get; }

    public bool TryAnimateItemsToLevelMakerMenu() => LevelMakerItemsMenuUtils.TryAnimateItemsToLevelMakerMenu(this, _timeTillSpawn, _nameOfPackInItemsMenu);

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = ShouldDropRootItemsInSpawnPosition }, RecordKey);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData(allData, out BoolPD? record, logError: false, RecordKey) && record is not null)
        {
            ShouldDropRootItemsInSpawnPosition = record.value;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (MPManager.IsMultiplayerGame)
        {
            MPManager.OnPreSaveCurrentSceneAndSendStartSceneEventAction += OnMultiplayerPreSave;
        }
    }

    protected override void OnDestroy()
    {
        MPManager.OnPreSaveCurrentSceneAndSendStartSceneEventAction -= OnMultiplayerPreSave;
        base.OnDestroy();
    }

    protected override void OnReady()
    {
        // Pack boxes belong to playing alone.
        if (MPManager.IsMultiplayerGame)
        {
            TrovUtils.DestroyGeneric(SceneObject);
            return;
        }

        if (_openOnPostLoad)
        {
            Open();
            return;
        }

        base.OnReady();
    }

    protected override void OnOpening()
    {
        LevelMakerManager.Instance?.SetMakerMode(true);
        if (TryAnimateItemsToLevelMakerMenu())
        {
            RemoveSavedIdentity();
            _shouldSpawnItems = false;
        }
    }

    protected override void OnSoundEvent(string eventName)
    {
        if (_soundPlayer is null)
        {
            return;
        }

        if (!eventName.EndsWith(OPEN_EVENT, StringComparison.Ordinal))
        {
            _soundPlayer.Play(eventName);
        }
        else if (!_shouldSpawnItems)
        {
            // The things are on their way to the menu: the box's second sound meets them there.
            Engine.Tweening.Tweens.Call(this, _timeTillSpawn, () => _soundPlayer?.Play(eventName + LATE_OPEN_SUFFIX));
        }
        else
        {
            _soundPlayer.Play(OpenSoundWithItems(eventName));
        }
    }

    /// <summary>The opening's sound when the things come out into the place.</summary>
    protected virtual string OpenSoundWithItems(string eventName) => eventName;

    /// <summary>From here on the box is not saved: the place forgets it, so it opens once.</summary>
    protected void RemoveSavedIdentity()
    {
        if (GetComponent<PDPrefab>() is { } prefab)
        {
            Objects.Destroy(prefab);
        }
    }

    /// <summary>A box opened in shared play goes back to waiting before the place is sent.</summary>
    protected virtual void OnMultiplayerPreSave()
    {
        if (_isClicked)
        {
            ResetToIdle();
        }
    }

    protected void ResetToIdle()
    {
        StopAllRoutines();
        if (_cShape is not null)
        {
            _cShape.Enabled = true;
        }

        _isClicked = false;
        StartIdle();
    }
}
