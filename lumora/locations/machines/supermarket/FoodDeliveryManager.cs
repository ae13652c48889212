/*
 * Runs a loop of orders against a clock. StartNextGame draws an order and starts the timer
 * routine; SyncLevelWithGame compares the basket with the order after each drop or pick-up and
 * completes the game when nothing is missing. Completion sends the drone through a chain of
 * callbacks that ends in the next StartNextGame, while running out of time starts the next order
 * at once. The running flag ties these together: once false, the timer stops at its next tick and
 * a sync only hides the board.
 */
using System.Collections;
using Engine;
using Engine.Tweening;
using KelmCore;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// The supermarket's endless delivery game: an order of one to four goods with a 300 s clock; every ordered good in
/// the drone's basket sends the drone up with them, and it comes back with a reward, quicker deliveries bringing
/// better ones. Nothing of it is saved.
/// </summary>
public class FoodDeliveryManager : Component
{
    public const int TIME_LIMIT = 300;
    /// <summary>
    /// Stages 0 to 2 draw from the good bank, 3 and above from the bad one.
    /// </summary>
    public const int GOOD_STAGE_LIMIT = 3;
    public const float ICON_SECONDS = 1f;
    public const string TIMER_ROUTINE = "Timer";

    public FoodDeliveryTimer? _timer;
    public FoodDeliveryItemsPreview? _itemsPreview;
    public FoodDeliveryDrone? _drone;
    public SceneObject? _cartIcon;
    public SceneObject? _droneIcon;
    public GameSoundPlayer? _soundPlayer;
    public PDPrefabReference[] _goodOutcomesBank = [];
    public PDPrefabReference[] _badOutcomesBank = [];
    public PDPrefabReference[] _itemsBank = [];

    private readonly List<string> _currentGameItemsPrefabGuids = [];
    private Engine.Routines.Routine? _timerRoutine;
    private int _timeLeft;
    private bool _isGameRunning;
    /// <summary>
    /// The last stage returned by the timer display; it decides the reward bank on completion.
    /// </summary>
    private int _currentTimerStage;

    /// <summary>Raised with the reward's template when the drone is sent for it.</summary>
    public event Action<string>? OnRewardAction;

    public IReadOnlyList<string> CurrentOrder => _currentGameItemsPrefabGuids;

    public bool IsGameRunning => _isGameRunning;

    public int TimeLeft => _timeLeft;

    public void StartNextGame()
    {
        _isGameRunning = true;
        _timeLeft = TIME_LIMIT;
        _currentGameItemsPrefabGuids.Clear();
        // The upper bound is exclusive, so there are two to four draws. A repeated good is
        // skipped, not drawn again: A, B, A orders two goods and A, A only one. An empty bank
        // leaves the order empty.
        var count = TrovUtils.GetRandomNumberInRange(2, 5);
        for (var i = 0; i < count && _itemsBank.Length > 0; i++)
        {
            var guid = _itemsBank[TrovUtils.GetRandomNumberInRange(0, _itemsBank.Length)].prefabGuid;
            if (!_currentGameItemsPrefabGuids.Contains(guid))
            {
                _currentGameItemsPrefabGuids.Add(guid);
            }
        }

        PlayOnPlayer("New_Order");
        // The old routine must go first: with the running flag true again it would carry on, and
        // two routines would count the same clock down.
        if (_timerRoutine is not null)
        {
            StopRoutine(_timerRoutine);
        }

        _timerRoutine = StartRoutine(Timer());
        // Goods already in the basket count towards the new order, so this call can complete it
        // straight away.
        SyncLevelWithGame();
    }

    public void SyncLevelWithGame()
    {
        if (!_isGameRunning)
        {
            _itemsPreview?.SetVisible(false);
            return;
        }

        _itemsPreview?.SetVisible(true);
        _itemsPreview?.SyncAppearance(_currentGameItemsPrefabGuids);
        var found = new HashSet<string>();
        if (_drone?.MyDropArea is { } basket && basket.IsAlive())
        {
            // Searches the basket's whole hierarchy, so goods lying inside other things count too.
            // The set makes two of the same good count once.
            foreach (var prefab in basket.SceneObject.GetComponentsInChildren<PDPrefab>(true))
            {
                if (_currentGameItemsPrefabGuids.Contains(prefab.PrefabGuid))
                {
                    found.Add(prefab.PrefabGuid);
                }
            }
        }

        _itemsPreview?.MarkFoundItems(found);
        // The count check is needed because All is true for an empty list. Extra goods in the
        // basket do not stop completion.
        if (_currentGameItemsPrefabGuids.Count > 0 && _currentGameItemsPrefabGuids.All(found.Contains))
        {
            OnGameCompleted();
        }
    }

    public void OnTimeLeftChanged(int timeLeft)
    {
        if (_timer.IsAlive())
        {
            _currentTimerStage = _timer!.OnTimeLeftChanged(timeLeft);
        }
    }

    public void OnRequiredItemAdded(PDPrefab prefab) => PlayOnPlayer("Ok_Mark");

    public void OnRequiredItemRemoved(PDPrefab prefab)
    {
    }

    public void OnGameCompleted()
    {
        // Copied before the reset, since the choice of bank below still needs it.
        var stage = _currentTimerStage;
        _currentTimerStage = 0;
        _timeLeft = 0;
        // Cleared before the drone leaves, so drops and pick-ups during the flight cannot complete
        // the same order twice.
        _isGameRunning = false;
        PlayOnPlayer("Complete_Delivery");
        var bank = stage < GOOD_STAGE_LIMIT ? _goodOutcomesBank : _badOutcomesBank;
        if (bank.Length == 0)
        {
            Log.Error(stage < GOOD_STAGE_LIMIT ? "_goodOutcomesBank Length is 0!" : "_badOutcomesBank Length is 0!", this);
            return;
        }

        // Drawn once and kept for the callbacks, so the event and the drone deal with the same
        // reward.
        var reward = bank[TrovUtils.GetRandomNumberInRange(0, bank.Length)].prefabGuid;
        OnRewardAction?.Invoke(reward);
        if (!_drone.IsAlive())
        {
            return;
        }

        // Four steps of 1 s each: the flight up, the cart icon, the drone icon and the flight
        // down. The next order therefore starts about 4 s after completion, when both icons go out
        // together.
        _drone!.TakeContent(() =>
        {
            _cartIcon?.SetActive(true);
            Tweens.Call(SceneObject, ICON_SECONDS, () =>
            {
                _droneIcon?.SetActive(true);
                Tweens.Call(SceneObject, ICON_SECONDS, () => _drone.BringReward(reward, () =>
                {
                    _cartIcon?.SetActive(false);
                    _droneIcon?.SetActive(false);
                    StartNextGame();
                    SyncLevelWithGame();
                }));
            });
        });
    }

    public void OnTimeUp()
    {
        _isGameRunning = false;
        // With the flag false this hides the board, and StartNextGame then shows it again with the
        // new order. The basket is not emptied.
        SyncLevelWithGame();
        SoundManager.Instance?.Play("Mini_Game_Time_Up", 1f, 1f, 0);
        StartNextGame();
    }

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnLevelPostInit;
        if (_drone?.MyDropArea is { } basket)
        {
            basket.OnAllHierarchyChildrenDropAreaItemEndDropAction += OnItemEndDrop;
            basket.OnAllHierarchyChildrenDropAreaItemPickUpAction += OnItemPickUp;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_drone.IsAlive() && _drone!.MyDropArea.IsAlive())
        {
            _drone.MyDropArea!.OnAllHierarchyChildrenDropAreaItemEndDropAction -= OnItemEndDrop;
            _drone.MyDropArea.OnAllHierarchyChildrenDropAreaItemPickUpAction -= OnItemPickUp;
        }
    }

    private IEnumerator Timer()
    {
        // Shows the starting time at once instead of after the first second.
        OnTimeLeftChanged(_timeLeft);
        while (true)
        {
            yield return new Engine.Routines.WaitSeconds(1f);
            // Checked after the wait, so a game finished between two ticks neither loses another
            // second nor runs out of time.
            if (!_isGameRunning)
            {
                yield break;
            }

            _timeLeft--;
            OnTimeLeftChanged(_timeLeft);
            if (_timeLeft < 1)
            {
                // Reached after 300 ticks from a full clock. OnTimeUp has already started a new
                // timer routine, so this one ends.
                OnTimeUp();
                yield break;
            }
        }
    }

    private void OnLevelPostInit()
    {
        StartNextGame();
        OnTimeLeftChanged(_timeLeft);
        _timer?.SetTimeLimit(_timeLeft);
        SyncLevelWithGame();
    }

    private void OnItemEndDrop(LevelDropArea area, LevelItem item)
    {
        // The sound is only for ordered goods, but the sync below runs for any thing, since what
        // was dropped may carry ordered goods inside it.
        if (item.GetPDPrefab() is { } prefab && _currentGameItemsPrefabGuids.Contains(prefab.PrefabGuid))
        {
            OnRequiredItemAdded(prefab);
        }

        SyncLevelWithGame();
    }

    /// <summary>
    /// Lifting a good out has to clear its tick, so the basket is compared afresh.
    /// </summary>
    private void OnItemPickUp(LevelDropArea area, LevelItem item) => SyncLevelWithGame();

    private void PlayOnPlayer(string soundName)
    {
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Play(soundName);
        }
    }
}
