/*
 * Binds a level item to one particular game by its guid and removes it when that game ends. A
 * freshly spawned item is given its handler and spawner id by ScavengerHuntItemSpawner before
 * OnSpawnDuringGameplay runs, while a restored one takes its guid from SetPersistentData and looks
 * the handler up in InitIfNeeded. The guid has to be in place before InitIfNeeded, which destroys
 * an item whose guid is not that of the running game. Once attached, the item listens to the
 * handler's two end events, and both lead to DestroyThisItem.
 */
using Engine;
using Engine.Input;
using Trov.Game.ScavengerHunt;
using Trov.Level;
using Trov.PersistentData;
using Trov.ScavengerHunt.PersistentData;

namespace Trov.ScavengerHunt.Level;

/// <summary>
/// On every hunt item: ties the item to the game it was brought out for, marks it touched when the child drags it,
/// and makes it vanish when that game is won or its time runs out.
/// </summary>
public sealed class ScavengerHuntItemHandler : Component, ILevelSpawnDuringGameplay, IHasPersistentData, IRequirePDSceneObject
{
    public const string KEY = nameof(ScavengerHuntItemHandlerPD);

    public bool _isItemToSearchFor = true;
    public ScavengerHuntType _scavengerHuntType = ScavengerHuntType.Treetop;

    private ScavengerHuntTypeHandler? _handler;
    private bool _didInit;
    private string _gameGuid = string.Empty;
    private LevelItem? _levelItem;

    public bool IsItemToSearchFor => _isItemToSearchFor;

    public ScavengerHuntType MyScavengerHuntType => _scavengerHuntType;

    public int SpawnerID { get; set; }

    public string GameGuid => _gameGuid;

    protected override void OnCreate()
    {
        LevelManager.OnPrePostInitAction += InitIfNeeded;
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem is not null)
        {
            _levelItem.OnBeginDragAction += OnItemBeginDrag;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPrePostInitAction -= InitIfNeeded;
        if (_handler is not null)
        {
            _handler.OnTimeUpAction -= OnGameEnded;
            _handler.OnGameCompletedAction -= OnGameEnded;
        }

        // IsAlive is called on the nullable field itself, so it covers an item that had no
        // LevelItem as well as one already destroyed.
        if (_levelItem.IsAlive())
        {
            _levelItem!.OnBeginDragAction -= OnItemBeginDrag;
        }
    }

    public void OnSpawnDuringGameplay() => InitIfNeeded();

    /// <summary>
    /// A spawned item passes here twice, once from the spawner and once from InitIfNeeded. Removing
    /// each listener before adding it keeps a single subscription, so the end of a game calls
    /// OnGameEnded once.
    /// </summary>
    public void SetTypeHandler(ScavengerHuntTypeHandler handler)
    {
        if (_handler is not null)
        {
            _handler.OnTimeUpAction -= OnGameEnded;
            _handler.OnGameCompletedAction -= OnGameEnded;
        }

        _handler = handler;
        handler.OnTimeUpAction -= OnGameEnded;
        handler.OnTimeUpAction += OnGameEnded;
        handler.OnGameCompletedAction -= OnGameEnded;
        handler.OnGameCompletedAction += OnGameEnded;
        _gameGuid = handler.State.gameGuid;
    }

    /// <summary>Takes the item away, with a puff when asked; what it holds falls out instead of going with it.</summary>
    public void DestroyThisItem(bool withVanishEffect)
    {
        if (TrovUtils.IsDestroyed(this))
        {
            return;
        }

        if (_levelItem is not { } item)
        {
            Log.Error($"No LevelItem found for gameObject[{SceneObject.Name}]", SceneObject);
            return;
        }

        if (withVanishEffect)
        {
            TrovUtils.PlayVanishEffect(item, null, null, Color.White, true, false);
        }

        // The areas are copied to a list because they are walked twice. All of them are disabled
        // before the first holder releases anything, so no area of this item is still enabled when
        // the contents come out, and the release precedes the destroy so that they are not taken
        // along.
        var areas = item.MyAreas.ToList();
        foreach (var area in areas)
        {
            area.Enabled = false;
        }

        foreach (var area in areas)
        {
            if (area is IItemsHolderArea holder)
            {
                holder.ReleaseItems();
            }
        }

        TrovUtils.DestroyGeneric(SceneObject);
    }

    private void InitIfNeeded()
    {
        if (_didInit)
        {
            return;
        }

        // Set before the lookup, so a hunt type without a handler is not tried again; such an item
        // simply stays in the level, unattached.
        _didInit = true;
        if (!ScavengerHuntManager.EnsureCreated().TryGetHandler(_scavengerHuntType, out var handler) || handler is null)
        {
            return;
        }

        if (handler.IsGameRunning && _gameGuid == handler.State.gameGuid)
        {
            SetTypeHandler(handler);
            return;
        }

        // Left from a game that is over or was replaced.
        DestroyThisItem(false);
    }

    private void OnItemBeginDrag(DragDropItemBase item, PointerEvent e)
    {
        // The guid check keeps an item of an earlier game from marking the spawn state of the
        // current one, since spawner ids are reused from game to game.
        if (_handler is { IsGameRunning: true } handler && _gameGuid == handler.State.gameGuid && handler.State.TryGetSpawnState(SpawnerID, out var spawn) && spawn is not null)
        {
            spawn.didUserInteractWithItem = true;
        }
    }

    private void OnGameEnded() => DestroyThisItem(true);

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new ScavengerHuntItemHandlerPD { gameGuid = _gameGuid, spawnerId = SpawnerID }, KEY);
        return data;
    }

    /// <summary>
    /// Without a record the fields keep their values. An empty guid matches no started game, so
    /// InitIfNeeded would then remove the item if its hunt type has a handler.
    /// </summary>
    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<ScavengerHuntItemHandlerPD>(allData, out var record, true, KEY) && record is not null)
        {
            _gameGuid = record.gameGuid ?? string.Empty;
            SpawnerID = record.spawnerId;
        }
    }
}
