/*
 * Runs a treetop hunt from start to reward. OnCreate hooks the drop area and hands the manager to
 * the button and the preview; the handler arrives only in OnLevelPostInit, and until then a start
 * or a drop does nothing. The button calls StartNextGame, and drops and pick-ups lead to
 * SyncWithGame, which compares the area's contents with the hunt's data and either marks the found
 * items or calls Win. The countdown and its end come as handler events, which OnDestroy releases
 * with the other subscriptions.
 */
using System.Numerics;
using Engine;
using KelmCore;
using Trov;
using Trov.Game.ScavengerHunt;
using Trov.Level;
using Trov.PersistentData;
using Trov.ScavengerHunt;
using Trov.ScavengerHunt.Level;

namespace Game.ScavengerHunt.Level.Treetop;

/// <summary>
/// The treetop, where the treetop hunt is started, watched and won: the start button, the countdown, the row of items
/// to find, a collecting box to carry finds in, and the tree door that gives the reward once every item lies in the
/// collecting area.
/// </summary>
public sealed class SHTreetopManager : Component
{
    public const string START_SOUND = "Mini_Game_Start";
    public const string VICTORY_SOUND = "Mini_Game_Victory";
    public const string TIME_UP_SOUND = "Mini_Game_Time_Up";
    public const string FOUND_SOUND = "Ok_Mark";

    public ScavengerHuntType _scavengerHuntType = ScavengerHuntType.Treetop;
    public LevelDropArea? _dropArea;
    public SHTreetopStartGameButton? _startGameButton;
    public SHTreetopTimer? _timer;
    public SHTreetopItemsPreview? _itemsPreview;
    public SHTreetopRewardHandler? _rewardHandler;
    public IObjectTemplate? _collectingBoxPrefab;
    public LevelDropArea? _rewardTableDropArea;
    public GameSoundPlayer? _soundPlayer;

    private ScavengerHuntTypeHandler? _handler;

    public ScavengerHuntTypeHandler? Handler => _handler;

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnLevelPostInit;
        if (_dropArea is { } area)
        {
            area.OnItemEndDropAction += OnItemDropped;
            area.OnItemPickUpAction += OnItemTakenOut;
        }

        _startGameButton?.SetManager(this);
        _itemsPreview?.SetManager(this);
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_dropArea.IsAlive())
        {
            _dropArea!.OnItemEndDropAction -= OnItemDropped;
            _dropArea.OnItemPickUpAction -= OnItemTakenOut;
        }

        if (_handler is not null)
        {
            _handler.OnTimeLeftChangedAction -= OnTimeLeftChanged;
            _handler.OnTimeUpAction -= OnTimeUp;
        }
    }

    public void StartNextGame()
    {
        if (_handler is null)
        {
            return;
        }

        _handler.StartNextGame();
        SoundManager.Instance?.Play(START_SOUND);
        var area = _dropArea.IsAlive() ? _dropArea!.Transform : Transform;
        // The row and the collecting box wait for this callback, while the button changes at once
        // in its own click method; a drop before the callback can already refresh the row.
        StartRoutine(SHTreetopAnimator.PlayItemsFlyingAway(_handler, area, () =>
        {
            SyncWithGame();
            SpawnCollectingBox();
        }));
    }

    private void OnLevelPostInit()
    {
        if (!ScavengerHuntManager.EnsureCreated().TryGetHandler(_scavengerHuntType, out var handler) || handler is null)
        {
            Log.Error($"No handler found for ScavengerHuntType[{_scavengerHuntType}]", SceneObject);
            return;
        }

        _handler = handler;
        handler.OnTimeLeftChangedAction += OnTimeLeftChanged;
        handler.OnTimeUpAction += OnTimeUp;
        _startGameButton?.SyncAppearance(handler);
        _timer?.SyncAppearance(handler.TimeLeft);
        SyncWithGame();
    }

    private void OnItemDropped(LevelItem item)
    {
        if (_handler is not { IsGameRunning: true } handler)
        {
            return;
        }

        if (handler.CurrentData is not { } data)
        {
            Log.Error("CurrentData is null!", SceneObject);
            return;
        }

        // Only a wanted item makes the sound, but the sync below runs for every drop that gets
        // this far.
        if (data.IsPartOfItemsToFind(item.GetComponent<PDPrefab>()))
        {
            _soundPlayer?.Play(FOUND_SOUND);
        }

        SyncWithGame();
    }

    private void OnItemTakenOut(LevelItem item)
    {
        if (_handler is not { IsGameRunning: true } handler)
        {
            return;
        }

        if (handler.CurrentData is null)
        {
            Log.Error("CurrentData is null!", SceneObject);
            return;
        }

        SyncWithGame();
    }

    private void SyncWithGame()
    {
        _itemsPreview?.SyncAppearance();
        if (_handler is not { IsGameRunning: true } handler)
        {
            return;
        }

        if (handler.CurrentData is not { } data)
        {
            Log.Error("CurrentData is null!", SceneObject);
            return;
        }

        // Contents are read afresh from the area's hierarchy instead of being tallied from events,
        // so an item counts only while it sits under the area; a missing area gives an empty list.
        var inside = _dropArea.IsAlive() ? _dropArea!.SceneObject.GetComponentsInChildren<PDPrefab>(true) : [];
        if (data.IsPassingRequirement(inside, out var found))
        {
            Win(handler);
            return;
        }

        _itemsPreview?.MarkFoundItems(found);
    }

    private void Win(ScavengerHuntTypeHandler handler)
    {
        // The game is completed before SyncWithGame runs below: if the handler still reported a
        // running game there, the items in the area would pass again and Win would be called
        // again. The reward is read after completion, so CurrentData must still hold the finished
        // hunt.
        handler.CompleteGame();
        if (handler.CurrentData is not { } data)
        {
            Log.Error("CurrentData is null!", SceneObject);
            return;
        }

        _rewardHandler?.SpawnReward(data.outcomeItemPrefab.prefabGuid);
        SyncWithGame();
        _startGameButton?.SyncAppearance(handler);
        SoundManager.Instance?.Play(VICTORY_SOUND);
    }

    private void OnTimeUp()
    {
        // Relies on the handler no longer reporting a running game when it raises this event; that
        // is what hides the row and releases the button.
        SyncWithGame();
        _startGameButton?.SyncAppearance(_handler);
        SoundManager.Instance?.Play(TIME_UP_SOUND);
    }

    private void OnTimeLeftChanged(int seconds) => _timer?.OnTimeLeftChanged(seconds);

    private void SpawnCollectingBox()
    {
        if (PDUtils.Spawn(_collectingBoxPrefab, Vector2.Zero, null, null, true) is not { } box)
        {
            return;
        }

        if (_rewardTableDropArea.IsAlive())
        {
            // The world pose is given up on parenting and the local position then zeroed, so the
            // box lands on the area's origin; without that area it stays where it spawned.
            box.Transform.SetParent(_rewardTableDropArea!.Transform, keepWorldPose: false);
            box.Transform.LocalPosition = Vector3.Zero;
        }

        if (box.GetComponent<LevelItem>() is { } item)
        {
            item.AssignCurrentDropAreaifExists();
            TrovUtils.PlayVanishEffect(item, null, null, Color.White, false, false);
        }

        if (box.GetComponent<ScavengerHuntItemHandler>() is { } hunt && _handler is not null)
        {
            // Set before the spawn call below, so that whatever it notifies finds the handler in
            // place.
            hunt.SetTypeHandler(_handler);
        }

        LevelUtils.CallSpawnDuringGameplay(box.SceneObject);
    }
}
