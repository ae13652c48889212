/*
 * Tracks which film roll lies on which of two trays and turns the pair into one longer roll. The
 * post-init step reads the rolls already there, and tray drop and pick-up events then keep the two
 * roll fields current, with Refresh setting the lock. A tap checks the pair again and calls Merge,
 * which listens to the spawner for the length of one SpawnOnClick call. OnSpawnHandler copies the
 * frames to the spawned roll and removes the sources, so the fields must hold the pair before the
 * spawn.
 */
using Engine;
using Engine.Input;
using Engine.Rendering;
using Trov;
using Trov.Level;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// The film merger's button: with a roll on each tray whose frames fit a longer roll, a tap prints that roll with the
/// first roll's frames, then the second's, and takes both away. Locked (greyed) otherwise; a default film never merges.
/// </summary>
public class LevelCameraScreenFilmRollMergeButton : LevelButton
{
    public LevelSingleItemDropArea? _firstMergeArea;
    public LevelSingleItemDropArea? _secondMergeArea;
    public LevelSimpleSpawner? _multiPictureSpawner;

    private LevelCameraScreenFilmRoll? _firstFilmRoll;
    private LevelCameraScreenFilmRoll? _secondFilmRoll;
    private bool _isSubscribedToSpawn;
    private int? _templateSlots;

    public LevelCameraScreenFilmRoll? FirstFilmRoll => _firstFilmRoll;

    public LevelCameraScreenFilmRoll? SecondFilmRoll => _secondFilmRoll;

    /// <summary>
    /// The default film is ruled out here and not in CanMerge, which looks at frame counts and at
    /// whether both rolls are alive.
    /// </summary>
    public bool HasTwoFilmsAndCanMerge()
    {
        if (_firstFilmRoll is LevelCameraScreenFilmRollDefaultFilm || _secondFilmRoll is LevelCameraScreenFilmRollDefaultFilm)
        {
            return false;
        }

        return _firstFilmRoll.IsAlive() && _secondFilmRoll.IsAlive() && CanMerge(_firstFilmRoll, _secondFilmRoll);
    }

    /// <summary>
    /// An exact fit counts: with 8 slots, 3 and 5 frames pass, 4 and 5 do not. Without a slot count
    /// the -1 is below any sum, so even two empty rolls (0 + 0) are refused.
    /// </summary>
    public bool CanMerge(LevelCameraScreenFilmRoll? first, LevelCameraScreenFilmRoll? second) =>
        first.IsAlive() && second.IsAlive() && NumberOfAvailableRenderers() >= first!.OccupiedSpriteRenderers.Count + second!.OccupiedSpriteRenderers.Count;

    /// <summary>The slots of the roll the spawner prints, or -1 when it prints no roll.</summary>
    public int NumberOfAvailableRenderers()
    {
        if (_templateSlots is { } known)
        {
            return known;
        }

        if (!_multiPictureSpawner.IsAlive() || _multiPictureSpawner!.GetPrefabToSpawn() is not { } template)
        {
            // This -1 is not cached, so a spawner or prefab that turns up later is still counted;
            // the -1 for a template without a roll is kept.
            return -1;
        }

        // The template is built once, switched off, to count its slots.
        var holder = new SceneObject("Film Roll Template Peek");
        holder.SetActive(false);
        var roll = Objects.Instantiate(template, holder.Transform)?.GetComponentInChildren<LevelCameraScreenFilmRoll>(includeInactive: true);
        _templateSlots = roll is null ? -1 : roll.AvailableSpriteRenderers.Count;
        Objects.Destroy(holder);
        return _templateSlots.Value;
    }

    public override void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging)
        {
            return;
        }

        // Checked afresh, because Refresh runs on tray events and not when a roll's frames change.
        // The lock is set before OnClick, so the base click works with the current state.
        var canMerge = HasTwoFilmsAndCanMerge();
        SetUnlockedState(canMerge);
        OnClick();
        if (canMerge)
        {
            Merge(_firstFilmRoll!, _secondFilmRoll!);
        }
    }

    public void Merge(LevelCameraScreenFilmRoll from, LevelCameraScreenFilmRoll to)
    {
        if (!_multiPictureSpawner.IsAlive())
        {
            return;
        }

        // OnSpawnHandler reads the pair from these fields, so the arguments are stored before the
        // spawn.
        _firstFilmRoll = from;
        _secondFilmRoll = to;
        // Listening just around this call keeps the rolls from being used up by some other spawn;
        // the spawner has to call back before SpawnOnClick returns.
        SubscribeToSpawn(true);
        _multiPictureSpawner!.SpawnOnClick();

        // A spawner at its limit spawns nothing and never calls back.
        SubscribeToSpawn(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Subscribe(_firstMergeArea, true);
        Subscribe(_secondMergeArea, true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Subscribe(_firstMergeArea, false);
        Subscribe(_secondMergeArea, false);
        SubscribeToSpawn(false);
    }

    protected override void OnLevelPostInit()
    {
        base.OnLevelPostInit();
        _firstFilmRoll = _firstMergeArea?.GetFirstChildItem()?.GetComponent<LevelCameraScreenFilmRoll>();
        _secondFilmRoll = _secondMergeArea?.GetFirstChildItem()?.GetComponent<LevelCameraScreenFilmRoll>();
        Refresh();
    }

    private void Refresh()
    {
        SetUnlockedState(HasTwoFilmsAndCanMerge());
        UpdateButtonDisplay();
    }

    private void Subscribe(LevelSingleItemDropArea? area, bool subscribe)
    {
        if (!area.IsAlive())
        {
            return;
        }

        // Both branches pick the same named methods for an area, so the delegate removed equals
        // the one added.
        if (subscribe)
        {
            area!.OnItemEndDropAction += area == _firstMergeArea ? OnFirstTrayDrop : OnSecondTrayDrop;
            area.OnItemPickUpAction += area == _firstMergeArea ? OnFirstTrayPickUp : OnSecondTrayPickUp;
        }
        else
        {
            area!.OnItemEndDropAction -= area == _firstMergeArea ? OnFirstTrayDrop : OnSecondTrayDrop;
            area.OnItemPickUpAction -= area == _firstMergeArea ? OnFirstTrayPickUp : OnSecondTrayPickUp;
        }
    }

    private void OnFirstTrayDrop(LevelItem item) => OnTrayChanged(item, first: true, isDrop: true);

    private void OnSecondTrayDrop(LevelItem item) => OnTrayChanged(item, first: false, isDrop: true);

    private void OnFirstTrayPickUp(LevelItem item) => OnTrayChanged(item, first: true, isDrop: false);

    private void OnSecondTrayPickUp(LevelItem item) => OnTrayChanged(item, first: false, isDrop: false);

    private void OnTrayChanged(LevelItem item, bool first, bool isDrop)
    {
        if (item.GetComponent<LevelCameraScreenFilmRoll>() is not { } roll)
        {
            return;
        }

        var now = isDrop ? roll : null;
        if (first)
        {
            _firstFilmRoll = now;
        }
        else
        {
            _secondFilmRoll = now;
        }

        Refresh();
    }

    private void SubscribeToSpawn(bool subscribe)
    {
        // The flag makes repeated calls harmless: after a spawn the handler has already
        // unsubscribed, and Merge's own call then does nothing.
        if (!_multiPictureSpawner.IsAlive() || subscribe == _isSubscribedToSpawn)
        {
            return;
        }

        _isSubscribedToSpawn = subscribe;
        if (subscribe)
        {
            _multiPictureSpawner!.OnSpawnAction += OnSpawnHandler;
        }
        else
        {
            _multiPictureSpawner!.OnSpawnAction -= OnSpawnHandler;
        }
    }

    private void OnSpawnHandler(LevelSimpleSpawnerBase spawner, LevelSpawn spawn)
    {
        SubscribeToSpawn(false);
        // Merge does not check the pair itself, so a direct call with a default film or too many
        // frames ends here, with the spawned object destroyed and the sources kept.
        if (!HasTwoFilmsAndCanMerge())
        {
            Log.Error("Spawned without two films that can be merged", this);
            Objects.Destroy(spawn.SceneObject);
            return;
        }

        if (spawn.GetComponent<LevelCameraScreenFilmRoll>() is not { } merged)
        {
            Log.Error("Spawned a non LevelCameraScreenFilmRoll object", this);
            Objects.Destroy(spawn.SceneObject);
            return;
        }

        var frames = _firstFilmRoll!.OccupiedSpriteRenderers.Concat(_secondFilmRoll!.OccupiedSpriteRenderers).Select(s => s.Sprite?.Texture).ToList();
        // Any adds the frames as it tests them and stops at the first one that is missing or
        // refused. The second half asks the store whether the file behind each reference exists.
        if (frames.Any(t => t is null || !merged.TryAddTexture(t)) || !merged.Texture2DReferences.All(r => LevelPhotoTextureStore.Exists(r.Path)))
        {
            Log.Error("Can't add textures on spawned gameObject", this);
            // Frames added before the failure may already have files, so these are deleted too;
            // the source rolls are still untouched.
            merged.DeleteSavedTextures();
            Objects.Destroy(spawn.SceneObject);
            return;
        }

        // The sources go for good only once every frame of the new roll is saved, and their pictures with them.
        foreach (var source in new[] { _firstFilmRoll, _secondFilmRoll })
        {
            source.DeleteSavedTextures();
            // An empty name is skipped, since Delete would log it as not the store's.
            if (source.TextureName.Length > 0)
            {
                LevelPhotoTextureStore.Delete(source.TextureName);
            }

            LevelUtils.DestroyLevelItem(source.LevelItem, true);
        }

        _firstFilmRoll = null;
        _secondFilmRoll = null;
        Refresh();
    }
}
