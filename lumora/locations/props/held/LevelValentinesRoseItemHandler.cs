/*
 * Counts a rose's petals down and keeps its picture, its plucking menu and its falling petals in
 * step with that count. GetReady is the shared entry from level start, a spawn during play and a
 * load: it draws a count if there is none yet, then calls SyncSprite. PluckPetal lowers the count,
 * drops a petal and calls SyncSprite again, which takes the menu away at zero. Beside this, events
 * of the item, the menu handler and the holding character raise and lower ShouldStopAnimations.
 */
using Engine;
using Engine.Input;
using Engine.Rendering;
using KelmCore;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A rose whose petals a person plucks one by one: it keeps its count, looks full, half plucked or bare, drops a petal
/// at each pluck and, once bare, offers no more plucking. Its counts are saved.
/// </summary>
public class LevelValentinesRoseItemHandler : Component, IHasPersistentData, ILevelSpawnDuringGameplay
{
    /// <summary>
    /// With the exclusive upper end below, a fresh rose gets 6 to 11 petals.
    /// </summary>
    public const int MIN_PETALS = 6;

    /// <summary>The upper end of the petal draw, never drawn itself.</summary>
    public const int MAX_PETALS_EXCLUSIVE = 12;
    public const int MAX_FALLEN_PETALS = 12;
    public const int FULL = 0;
    public const int HALF = 1;
    public const int BARE = 2;

    /// <summary>
    /// Zero means that no count has been drawn yet, which GetReady tests for. Afterwards it is the
    /// yardstick for the half plucked look.
    /// </summary>
    public int _originalNumberOfPetals;
    public int _numberOfPetals;
    public string _soundName = string.Empty;
    public Transform? _spawnPoint;
    /// <summary>
    /// Indexed by FULL, HALF and BARE, so the order of the pictures matters.
    /// </summary>
    public Sprite?[] _roseStates = new Sprite?[3];
    public LevelItem? _levelItem;
    public LevelSpawner? _levelSpawner;
    public PDPrefabReference?[] _petalToSpawnFrom = [];
    public LevelCAHandlerBase? _caHandler;

    private LevelCharacter? _levelCharacter;

    public bool ShouldPlaySadAnimationNext { get; set; }

    public bool HasSetDataFromCA { get; set; }

    /// <summary>
    /// Raised when the holder starts being dragged or the menu handler leaves its target; lowered
    /// when that drag ends or the rose is placed on an avatar.
    /// </summary>
    public bool ShouldStopAnimations { get; set; }

    public int NumberOfPetals => _numberOfPetals;

    public void PluckPetal()
    {
        if (_numberOfPetals <= 0)
        {
            return;
        }

        // The count drops first because SyncSprite reads it: the last pluck takes 1 to 0, still
        // drops a petal, then shows the bare rose.
        _numberOfPetals--;
        if (!string.IsNullOrEmpty(_soundName))
        {
            SoundManager.Instance?.Play(_soundName, 1f);
        }

        SpawnPetal();
        SyncSprite();
    }

    public void AddASinglePetal() => _numberOfPetals++;

    public void OnSpawnDuringGameplay() => GetReady();

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        // Original first, current second: SetPersistentData reads the pair back by position.
        PDUtils.AddData(data, new IntArrayPD { values = [_originalNumberOfPetals, _numberOfPetals] }, nameof(LevelValentinesRoseItemHandler));
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<IntArrayPD>(allData, out var record, true, nameof(LevelValentinesRoseItemHandler)) || record?.values is not { Length: 2 } counts)
        {
            return;
        }

        if (counts[0] < 0 || counts[1] < 0)
        {
            Log.Error($"{TrovUtils.CreateHierarchyLog(Transform)}: a rose's saved petals [{counts[0]}, {counts[1]}] make no sense; it keeps its own", SceneObject);
            return;
        }

        _originalNumberOfPetals = counts[0];
        _numberOfPetals = counts[1];
        // Restoring [8, 0] gives a bare rose without its menu, while a saved original of 0 makes
        // GetReady draw both counts anew.
        GetReady();
    }

    protected override void OnCreate()
    {
        _levelItem ??= GetComponent<LevelItem>();
        LevelManager.OnPostInitAction += GetReady;
        if (_levelItem is not null)
        {
            _levelItem.OnPlacedOnAvatarAction += OnPlacedOnAvatar;
        }

        if (_caHandler is not null)
        {
            _caHandler.OnRemovedFromTargetAction += OnCARemovedFromCharacter;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= GetReady;
        if (_levelItem.IsAlive())
        {
            _levelItem!.OnPlacedOnAvatarAction -= OnPlacedOnAvatar;
        }

        if (_caHandler.IsAlive())
        {
            _caHandler!.OnRemovedFromTargetAction -= OnCARemovedFromCharacter;
        }

        UnhookHolder(_levelCharacter);
    }

    private void GetReady()
    {
        // Guards against a second draw, since GetReady can run more than once for the same rose,
        // for instance on a load and again after level start.
        if (_originalNumberOfPetals == 0)
        {
            _originalNumberOfPetals = TrovUtils.GetRandomNumberInRange(MIN_PETALS, MAX_PETALS_EXCLUSIVE);
            _numberOfPetals = _originalNumberOfPetals;
        }

        SyncSprite();
    }

    private void SyncSprite()
    {
        if (_numberOfPetals > 0)
        {
            // Integer division sets the boundary: of 7 petals, 4 left still look full (4 > 3) and
            // 3 look half plucked.
            SetState(_numberOfPetals > _originalNumberOfPetals / 2 ? FULL : HALF);
            return;
        }

        SetState(BARE);
        if (_caHandler.IsAlive())
        {
            // Unsubscribed before the destroy, so that removing the menu here does not run
            // OnCARemovedFromCharacter.
            _caHandler!.OnRemovedFromTargetAction -= OnCARemovedFromCharacter;

            // Only the plucking menu goes; the bare rose stays to be carried about.
            Objects.Destroy(_caHandler);
        }

        // Cleared so that a later SyncSprite on a bare rose finds nothing left to remove.
        _caHandler = null;
    }

    private void SetState(int state)
    {
        if (_roseStates.Length > state)
        {
            _levelItem?.SetSprite(_roseStates[state]);
        }
    }

    // The last template of the list is drawn too: an upper bound that left it out would never drop that petal.
    private void SpawnPetal()
    {
        if (_petalToSpawnFrom.Length == 0 || !_levelSpawner.IsAlive())
        {
            return;
        }

        var template = _petalToSpawnFrom[TrovUtils.GetRandomNumberInRange(0, _petalToSpawnFrom.Length)]?.GetPDPrefab();
        var at = (_spawnPoint ?? Transform).Position;
        // MAX_FALLEN_PETALS goes in as the limit, in first-in-first-out mode. If no petal comes
        // back the pluck still counts, as the number was lowered before.
        if (!_levelSpawner!.TryInstantiate(template, new System.Numerics.Vector2(at.X, at.Y), null, MAX_FALLEN_PETALS, useFifo: true, out var petal) || petal is null)
        {
            return;
        }

        LevelUtils.CallSpawnDuringGameplay(petal.SceneObject);
        petal.GetComponent<LevelItem>()?.PerformBasicDrop(false, true);
    }

    private void OnPlacedOnAvatar(LevelItem item, ILevelAvatar avatar, ItemOnAvatarType type)
    {
        ShouldStopAnimations = false;
        if (avatar is not LevelCharacter character)
        {
            return;
        }

        // Removing the handlers before adding them keeps a single subscription when the same
        // character is given the rose again.
        UnhookHolder(character);
        _levelCharacter = character;
        character.OnBeginDragAction += OnHolderBeginDrag;
        character.OnEndDragAction += OnHolderEndDrag;
    }

    private void UnhookHolder(LevelCharacter? character)
    {
        if (character.IsAlive())
        {
            character!.OnBeginDragAction -= OnHolderBeginDrag;
            character.OnEndDragAction -= OnHolderEndDrag;
        }
    }

    private void OnHolderBeginDrag(DragDropItemBase holder, PointerEvent e)
    {
        ShouldStopAnimations = true;
        _levelCharacter?.Animator?.PlayProperIdleAnimation();
    }

    private void OnHolderEndDrag(DragDropItemBase holder, PointerEvent e) => ShouldStopAnimations = false;

    private void OnCARemovedFromCharacter(LevelCAHandlerBase handler, ICATarget target)
    {
        HasSetDataFromCA = false;
        ShouldStopAnimations = true;
        _levelCharacter?.Animator?.PlayProperIdleAnimation();
    }
}
