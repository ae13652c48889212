/*
 * Drives a lane-dodging race from one clock, _timer, against which spawns, season changes,
 * speed-ups and self-steering are timed. After the level's post-init, Init reads the lanes once
 * and RestartGame(true) starts the self-steering mode; CountdownToRace leads into a player's race
 * through RestartGame(false). OnUpdate calls Step while _isStepping is set. A crash reaches
 * GameOver, which pays out a player's race, stops the stepping and schedules ResetGame and then
 * RestartGame(true). Obstacles and _lanesOccupiedMask describe what is on the road and are cleared
 * together.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Routines;
using Engine.Text;
using Engine.Tweening;
using Game.PersistentData;
using KelmCore;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level.RacingGame;

/// <summary>
/// The racing cabinet's game. Things come down three lanes of a road drawn in perspective; the player steers between
/// them with two buttons until one is hit. The race's length is its score: the three best are kept and shown on the
/// cover, a ticket comes out per full 10 seconds and the gifts caught on the way are handed out. Between races the car
/// steers itself behind the cover.
/// </summary>
public sealed class LevelRacingGameManager : Component, IHasPersistentData, IRequirePDSceneObject
{
    public const string PD_KEY = "LevelRacingGameManagerPD";
    public const string COUNTDOWN_SOUND = "Racing_Game_Countdown";
    public const string RACE_MUSIC = "Mall_F3_Racing_Game_Loop_1";
    public const string CRASH_SOUND_PREFIX = "Racing_Game_Car_Crash_";
    public const string WHEEL_ANIMATION = "CA/Arcade_Car/Turning_Wheel";
    public const string LOST_ANIMATION = "CA/Arcade_Car/Lost_The_Race";
    public const string START_TEXT = "Start";
    public const float _ROADCHANGETIME = 10f;
    public const float SECONDS_PER_TICKET = 10f;
    public const float CAR_GAP_SECONDS = 5f;
    public const float RESET_SECONDS = 0.6f;
    public const float RESTART_SECONDS = 1f;
    /// <summary>
    /// Compared with a strict greater-than: a new obstacle is allowed with 0, 1 or 2 things in
    /// Obstacles, so three can be out at once.
    /// </summary>
    public const int MAX_OBSTACLES = 2;
    /// <summary>
    /// One more than for obstacles, so scenery can still join when three things are out. Both
    /// limits count the same list, scenery included.
    /// </summary>
    public const int MAX_THINGS_WITH_SCENERY = 3;
    public const int LANE_PROBES = 11;

    public LevelRacingGameObstacle? _obstaclePrefab;
    public LevelRacingGameObstacle? _carPrefab;
    public LevelRacingGameObstacle? _backgroundItemPrefab;
    public LevelRacingGamePlayerCar? _playerCar;
    public LevelRacingGameRoad? _road;
    public LevelRacingGamePlayButton? _playButton;
    public LevelRacingGameInfoCover? _gameInfo;
    public TextView? _countToRaceText;
    public LevelRacingGameMoveButton[] _moveButtons = [];
    public Transform? _gameplayParent;
    public TextView? _timerText;
    public Transform? _bottomLeftPoint;
    public Transform? _bottomMiddlePoint;
    public Transform? _bottomRightPoint;
    public Transform? _topLeftPoint;
    public Transform? _topMiddlePoint;
    public Transform? _topRightPoint;
    public Transform? _bottomBackgroundRightPoint;
    public Transform? _bottomBackgroundLeftPoint;
    public Transform? _topBackgroundRightPoint;
    public Transform? _topBackgroundLeftPoint;
    public LevelRacingGameStartingObsticle[] _startingObsticles = [];
    public LevelRacingGameCloud[] _clouds = [];
    public GameSoundPlayer? _soundPlayer;
    public LevelSpawner? _levelSpawnerTicket;
    public PDPrefabReference _ticketSpawn = new();
    public Transform? _ticketsSpawnPoint;

    /// <summary>The gifts' templates: 0–2 the first time each gift is won, 3–5 every later time.</summary>
    public PDPrefabReference[] _giftsPrefabs = [];
    public Transform? _giftSpawnPoint;

    private (Vector2 Near, Vector2 Far)[] _lanes = new (Vector2, Vector2)[3];
    private (Vector2 Near, Vector2 Far)[] _backgroundLanes = new (Vector2, Vector2)[2];
    private readonly List<LevelRacingGameObstacle> _gifts = new();
    /// <summary>
    /// Indexed by _speedIndex, which moves on as each entry of _speedChangeTimes is passed: 5 until
    /// 10 s, 7 until 30 s and 10 from then on.
    /// </summary>
    private readonly float[] _speeds = [5f, 7f, 10f];
    private readonly float[] _speedChangeTimes = [10f, 30f];
    /// <summary>
    /// Gifts already sent down the road in this race; RestartGame clears it, while _givenGifts
    /// lasts across races and is saved.
    /// </summary>
    private readonly bool[] _spawnedGifts = new bool[3];
    /// <summary>
    /// Longest first; InsertBestTime relies on that order. These values stand until a saved record
    /// or a longer race replaces them.
    /// </summary>
    private float[] _scores = [36.0f, 20.5f, 5.3f];
    private bool[] _givenGifts = new bool[3];
    private float _nextObstacleSpawnTime;
    private float _nextBackgroundItemSpawnTime;
    private float _nextAutoPlayMoveTime;
    private float _lastCarSpawnTime;
    private float _nextRoadTextureSpawnTime = _ROADCHANGETIME;
    private int _speedIndex;
    private int _currentRoadIndex;
    private float _timer;
    private bool _isAutoPlayRunning;
    /// <summary>
    /// Bit n marks lane n as taken: a value of 5 means lanes 0 and 2.
    /// </summary>
    private int _lanesOccupiedMask;
    private int _tweenId;
    /// <summary>
    /// Gates Step: cleared by a crash and during the countdown, set only by RestartGame.
    /// </summary>
    private bool _isStepping;
    private bool _didInit;

    public List<LevelRacingGameObstacle> Obstacles { get; } = new();

    public bool IsGameRunning { get; private set; }

    public bool IsAutoPlayRunning => _isAutoPlayRunning;

    public bool IsStepping => _isStepping;

    public float RaceSeconds => _timer;

    public int SpeedIndex => _speedIndex;

    public int Season => _currentRoadIndex;

    public float NextSeasonChange => _nextRoadTextureSpawnTime;

    public IReadOnlyList<float> Scores => _scores;

    public IReadOnlyList<bool> GivenGifts => _givenGifts;

    public IReadOnlyList<LevelRacingGameObstacle> CollectedGifts => _gifts;

    public float CurrentSpeed => _speeds[Math.Clamp(_speedIndex, 0, _speeds.Length - 1)];

    /// <summary>Depth order on screen: nearer (lower) things in front.</summary>
    public static int GetSortingOrderFromYPosition(float y) => (int)((10f - y) * 100f);

    /// <summary>
    /// The best times with <paramref name="raceSeconds"/> put in its place: before the first shorter time, the later ones
    /// moving down and the last dropping out; unchanged when every time is longer.
    /// </summary>
    public static float[] InsertBestTime(float[] scores, float raceSeconds)
    {
        var result = (float[])scores.Clone();
        // The strict comparison puts a tied time after its equal. With 36, 20.5 and 5.3, a race of
        // 25 s gives index 1 and the result 36, 25, 20.5.
        var index = Array.FindIndex(result, score => score < raceSeconds);
        if (index < 0)
        {
            return result;
        }

        for (var i = result.Length - 1; i > index; i--)
        {
            result[i] = result[i - 1];
        }

        result[index] = raceSeconds;
        return result;
    }

    /// <summary>The race clock as minutes, seconds and hundredths, two digits each: 83.27 s shows as "012327".</summary>
    public static string TimerText(float seconds)
    {
        // In whole hundredths first, so 83.27 is not read as 83.2699.
        var hundredths = (int)((seconds * 100f) + 0.001f);
        // There is no hour field: the minutes simply run on, so 3661.5 s shows as "610150".
        var whole = hundredths / 100;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}{1:00}{2:00}", whole / 60, whole % 60, hundredths % 100);
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelRacingGameManagerPD { scores = (float[])_scores.Clone(), giftsGiven = (bool[])_givenGifts.Clone() }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelRacingGameManagerPD>(allData, out var record, logError: false, key: PD_KEY) || record is null)
        {
            return;
        }

        // Missing or empty scores leave the current times in place, while missing or empty gift
        // marks below are reset to none given.
        if (record.scores is { Length: > 0 } scores)
        {
            _scores = (float[])scores.Clone();
        }

        _givenGifts = record.giftsGiven is { Length: > 0 } given ? (bool[])given.Clone() : new bool[3];
        _gameInfo?.SetCores(_scores);
    }

    public void Init()
    {
        // The lanes can be read only once, because ReadLane destroys the markers it reads.
        if (_didInit)
        {
            return;
        }

        _didInit = true;
        _lanes = [ReadLane(_bottomLeftPoint, _topLeftPoint), ReadLane(_bottomMiddlePoint, _topMiddlePoint), ReadLane(_bottomRightPoint, _topRightPoint)];
        _backgroundLanes = [ReadLane(_bottomBackgroundLeftPoint, _topBackgroundLeftPoint), ReadLane(_bottomBackgroundRightPoint, _topBackgroundRightPoint)];
        _playerCar?.Init(this, _lanes);
        _road?.Init();
        foreach (var button in _moveButtons)
        {
            button.Init(this);
        }

        if (_playButton is not null)
        {
            _playButton._manager = this;
        }

        _gameInfo?.SetCores(_scores);
    }

    public void OnPlayerCrashed() => GameOver();

    public void OnObstacleDestroy(LevelRacingGameObstacle obstacle)
    {
        // A mask of 3 (lanes 0 and 1) with LaneIndex 1 becomes 1, so lane 1 can be chosen again.
        // Leaving the list also makes room under the spawn limits.
        _lanesOccupiedMask &= ~(1 << obstacle.LaneIndex);
        Obstacles.Remove(obstacle);
    }

    public void AddGift(LevelRacingGameObstacle gift)
    {
        // A gift reported twice is kept once, otherwise HandOutGifts would drop it twice.
        if (!_gifts.Contains(gift))
        {
            _gifts.Add(gift);
        }
    }

    /// <summary>One frame of the race (or of the attract mode): the clock, the road, the car's contacts and what comes next.</summary>
    public void Step(float deltaTime)
    {
        _timer += deltaTime;
        _road?.UpdateGame(deltaTime, CurrentSpeed);
        _playerCar?.UpdateGame();
        // The car's update can end in GameOver, which clears _isStepping; the rest of the frame
        // must then not spawn or re-time anything.
        if (!_isStepping)
        {
            return;
        }

        if (_timer > _nextObstacleSpawnTime)
        {
            var gift = NextGiftIndex();
            if (gift >= 0)
            {
                _spawnedGifts[gift] = true;
            }

            // _lastCarSpawnTime starts at 0, so no car comes in the first 5 s.
            var isCar = _timer - _lastCarSpawnTime > CAR_GAP_SECONDS;
            // A refused spawn leaves the next time unchanged, so it is tried again on the next
            // step.
            if (TrySpawnObstacle(isCar, gift))
            {
                if (isCar)
                {
                    _lastCarSpawnTime = _timer;
                }

                // The wait shrinks as the speed grows, 1 to 2 s at speed 5 and 0.5 to 1 s at speed
                // 10, which keeps the spacing on the road about the same.
                _nextObstacleSpawnTime = _timer + (EngineRandom.Range(1f, 2f) * _speeds[0] / CurrentSpeed);
            }
        }

        if (_timer > _nextBackgroundItemSpawnTime && TrySpawnBackgroundItem())
        {
            _nextBackgroundItemSpawnTime = _timer + (EngineRandom.Range(1f, 2f) * _speeds[0] / CurrentSpeed);
        }

        if (_timer > _nextRoadTextureSpawnTime)
        {
            _currentRoadIndex = _road?.ChangeRoadTexture(false) ?? 0;
            _nextRoadTextureSpawnTime = _timer + _ROADCHANGETIME;
        }

        if (_isAutoPlayRunning && _timer > _nextAutoPlayMoveTime)
        {
            _playerCar?.Move(EngineRandom.Range(0, 2) == 1 ? LevelRacingGamePlayerCar.MoveType.Left : LevelRacingGamePlayerCar.MoveType.Right);
            _nextAutoPlayMoveTime = _timer + EngineRandom.Range(1f, 2f);
        }

        if (_speedIndex < _speedChangeTimes.Length && _timer > _speedChangeTimes[_speedIndex])
        {
            _speedIndex++;
        }

        if (_timerText is not null)
        {
            _timerText.Text = TimerText(_timer);
        }
    }

    public bool TrySpawnObstacle(bool isCar, int giftIndex)
    {
        // The room check comes first, so no copy is made when the road is full. Once Make has run,
        // the copy must either join Obstacles or be destroyed.
        if (Obstacles.Count > MAX_OBSTACLES || (isCar ? _carPrefab : _obstaclePrefab) is not { } template || Make(template) is not { } thing)
        {
            return false;
        }

        var lane = EngineRandom.Range(0, 3);
        // Starts at a random lane and moves on while it is taken: with lanes 0 and 1 taken and a
        // start at 0, it ends at 2. Two moves already visit every lane, so the limit only ends the
        // loop when all three are taken.
        for (var probe = 0; probe < LANE_PROBES && (_lanesOccupiedMask & (1 << lane)) != 0; probe++)
        {
            lane = (lane + 1) % 3;
        }

        if ((_lanesOccupiedMask & (1 << lane)) != 0)
        {
            Log.Error("Something went wrong!", SceneObject);
            Objects.Destroy(thing.SceneObject);
            return false;
        }

        _lanesOccupiedMask |= 1 << lane;
        var isGift = giftIndex >= 0;
        // A gift is never set up as a car, even when isCar is true. A car gets half the current
        // speed, 5 at speed 10. The number after the speed is the gift's index for a gift and the
        // season for anything else.
        thing.Init(this, lane, _lanes, isCar && !isGift, isCar && !isGift ? CurrentSpeed / 2f : CurrentSpeed, isGift ? giftIndex : _currentRoadIndex, isGift);
        Obstacles.Add(thing);
        return true;
    }

    public bool TrySpawnBackgroundItem()
    {
        if (Obstacles.Count > MAX_THINGS_WITH_SCENERY || _backgroundItemPrefab is null || Make(_backgroundItemPrefab) is not { } thing)
        {
            return false;
        }

        // Roadside scenery takes no lane of the road; its lane number only names its side.
        thing.Init(this, EngineRandom.Range(0, 2), _backgroundLanes, false, CurrentSpeed, _currentRoadIndex, false);
        Obstacles.Add(thing);
        return true;
    }

    /// <summary>Back to the cover and a self-steering car (<paramref name="isAutoPlay"/>), or a race of the player's.</summary>
    public void RestartGame(bool isAutoPlay)
    {
        // Drops the delayed ResetGame and RestartGame of a crash, which would otherwise cut into
        // the game started here.
        Tweens.Cancel(this);
        if (isAutoPlay)
        {
            _gameInfo?.Show();
        }
        else
        {
            _gameInfo?.Hide();
        }

        // Comes before the flags are set, because ResetGame clears IsGameRunning and
        // _isAutoPlayRunning.
        ResetGame();
        IsGameRunning = !isAutoPlay;
        _isAutoPlayRunning = isAutoPlay;
        _isStepping = true;
        foreach (var scenery in _startingObsticles)
        {
            scenery.Init(this, _speeds[1]);
        }

        Array.Clear(_spawnedGifts);
    }

    /// <summary>
    /// Leaves _isStepping alone, so after a crash the emptied road stands still until RestartGame.
    /// </summary>
    public void ResetGame()
    {
        DestroyMovingThings();
        foreach (var scenery in _startingObsticles)
        {
            scenery.Hide();
        }

        foreach (var cloud in _clouds)
        {
            cloud.MoveCloud();
        }

        _gifts.Clear();
        _currentRoadIndex = _road?.ChangeRoadTexture(true) ?? 0;
        _playerCar?.SnapToMiddle();
        IsGameRunning = false;
        _isAutoPlayRunning = false;
        _timer = 0f;
        // With a strict comparison against the clock, zero lets the first obstacle and the first
        // scenery come on the first step that adds any time.
        _nextObstacleSpawnTime = 0f;
        _nextBackgroundItemSpawnTime = 0f;
        _nextAutoPlayMoveTime = 0f;
        _lastCarSpawnTime = 0f;
        _lanesOccupiedMask = 0;
        _speedIndex = 0;

        // A new race starts in the first season and changes it ten seconds in, whenever the last one ended.
        _nextRoadTextureSpawnTime = _ROADCHANGETIME;
    }

    /// <summary>The crash: a race's end (results, tickets, gifts) or the attract mode's; the cover comes back a second later.</summary>
    public void GameOver()
    {
        // Only a player's race pays out; a crash of the self-steering car goes straight to the
        // cover.
        if (IsGameRunning)
        {
            foreach (var button in _moveButtons)
            {
                button.ToggleCShapeEnable(false);
                button.ToggleOnOffSprite(false);
            }

            _playButton?.SetCharacterAnimation(LOST_ANIMATION, false);
            PlaySound(CRASH_SOUND_PREFIX + EngineRandom.Range(1, 5).ToString(CultureInfo.InvariantCulture));
            // Results are taken now, while _timer and _gifts still hold the race; ResetGame clears
            // both 0.6 s later.
            _scores = InsertBestTime(_scores, _timer);
            HandOutGifts();
            _gameInfo?.SetCores(_scores);
            // A race of 34.9 s is cut down to 3 tickets, one under 10 s to 0.
            PrintTickets(_timer);
            IsGameRunning = false;
        }

        _gameInfo?.Show();
        _isStepping = false;
        // The road empties at 0.6 s and the self-steering game starts at 1 s. Both calls belong to
        // this component, so Tweens.Cancel(this) can call them off if a countdown begins first.
        Tweens.Call(this, RESET_SECONDS, ResetGame);
        Tweens.Call(this, RESTART_SECONDS, () => RestartGame(true));
    }

    /// <summary>A ticket per full 10 seconds of race, 0.4 s apart.</summary>
    public void PrintTickets(float raceSeconds) =>
        LevelArcadeTicketPrinter.Print(this, _levelSpawnerTicket, _ticketSpawn, _ticketsSpawnPoint, (int)(raceSeconds / SECONDS_PER_TICKET), _soundPlayer);

    /// <summary>The countdown before a race: the camera comes to the cabinet, 3, 2, 1 and "Start", then the race.</summary>
    public IEnumerator CountdownToRace(Action onDone)
    {
        // A restart still waiting after a crash would start the self-steering game in the middle
        // of the countdown.
        Tweens.Cancel(this);
        PlaySound(COUNTDOWN_SOUND);
        GameCamera.Current?.GetComponent<CameraMovementClampper>()?.FocusOnXPosition(Transform.Position.X);
        DestroyMovingThings();
        _gameInfo?.Hide();
        // Holds the clock and the road still for the four seconds of the countdown; RestartGame
        // sets it again.
        _isStepping = false;
        _playerCar?.SnapToMiddle();
        var holder = _countToRaceText?.Transform.Parent?.SceneObject;
        holder?.SetActive(true);
        for (var count = 3; count >= 1; count--)
        {
            ShowCount(count.ToString(CultureInfo.InvariantCulture), shrink: true);
            yield return new WaitSeconds(1f);
        }

        ShowCount(StartText(), shrink: false);
        yield return new WaitSeconds(1f);
        _playButton?.SetCharacterAnimation(WHEEL_ANIMATION, true);
        foreach (var button in _moveButtons)
        {
            button.ToggleCShapeEnable(true);
            button.ToggleOnOffSprite(true);
        }

        holder?.SetActive(false);
        // The callback runs before RestartGame(false) resets the game and starts the race.
        onDone();
        PlaySound(RACE_MUSIC);
        RestartGame(false);
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnLevelPostInit;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnLevelPostInit;

    protected override void OnUpdate()
    {
        if (_isStepping)
        {
            Step(Time.DeltaTime);
        }
    }

    private static (Vector2 Near, Vector2 Far) ReadLane(Transform? near, Transform? far)
    {
        // Both points are read before their markers are destroyed, so the lane stays fixed from
        // here on; a missing marker gives (0, 0).
        var lane = (Local(near), Local(far));
        foreach (var marker in new[] { near, far })
        {
            if (marker is not null && marker.SceneObject.IsAlive())
            {
                Objects.Destroy(marker.SceneObject);
            }
        }

        return lane;
    }

    private static Vector2 Local(Transform? point) => point is null ? Vector2.Zero : new Vector2(point.LocalPosition.X, point.LocalPosition.Y);

    private void OnLevelPostInit()
    {
        Init();
        RestartGame(true);
    }

    /// <summary>
    /// The earliest gift goes first, one each from 60, 120 and 180 s. At 130 s with gift 0 not yet
    /// out, gift 0 still comes before gift 1; -1 means an ordinary thing.
    /// </summary>
    private int NextGiftIndex()
    {
        if (_timer >= 60f && !_spawnedGifts[0])
        {
            return 0;
        }

        if (_timer >= 120f && !_spawnedGifts[1])
        {
            return 1;
        }

        return _timer >= 180f && !_spawnedGifts[2] ? 2 : -1;
    }

    private LevelRacingGameObstacle? Make(LevelRacingGameObstacle template)
    {
        if (Objects.Instantiate(template.SceneObject, _gameplayParent ?? Transform) is not { } copy)
        {
            return null;
        }

        copy.SetActive(true);
        return copy.GetComponent<LevelRacingGameObstacle>();
    }

    private void DestroyMovingThings()
    {
        // Loops over a copy, because destroying a thing may lead to OnObstacleDestroy, which
        // changes Obstacles.
        foreach (var thing in Obstacles.ToList())
        {
            if (thing.IsAlive())
            {
                Objects.Destroy(thing.SceneObject);
            }
        }

        Obstacles.Clear();
        _lanesOccupiedMask = 0;
    }

    private void HandOutGifts()
    {
        // The filter keeps GiftIndex inside _givenGifts, whose length can come from a saved
        // record.
        foreach (var gift in _gifts.Where(g => g.GiftIndex >= 0 && g.GiftIndex < _givenGifts.Length))
        {
            // Gift 1 uses template 1 the first time and template 4 once its mark is set.
            var index = _givenGifts[gift.GiftIndex] ? gift.GiftIndex + 3 : gift.GiftIndex;
            if (index < _giftsPrefabs.Length && _giftsPrefabs[index].IsValid())
            {
                var at = _giftSpawnPoint is not null ? new Vector2(_giftSpawnPoint.Position.X, _giftSpawnPoint.Position.Y) : new Vector2(Transform.Position.X, Transform.Position.Y);
                var pack = _giftsPrefabs[index].Spawn(at);
                var item = pack?.GetComponent<LevelItem>() ?? pack?.Transform.Children.Select(c => c.SceneObject.GetComponent<LevelItem>()).FirstOrDefault(i => i is not null);
                item?.PerformBasicDrop(false, true);
            }

            _givenGifts[gift.GiftIndex] = true;
        }
    }

    // The arcade's one word for "go", as the rhythm cabinet says it.
    private static string StartText()
    {
        var sentence = LocalizationManager.instance?.GetLocalizedSentence(Arcade.RhythmGame.LevelRhythmGameManager.START_KEY).sentence;
        // An answer equal to the key means no translation was found, so the built-in word is shown
        // instead of the key.
        return string.IsNullOrEmpty(sentence) || sentence == Arcade.RhythmGame.LevelRhythmGameManager.START_KEY ? START_TEXT : sentence;
    }

    private void ShowCount(string text, bool shrink)
    {
        if (_countToRaceText is null)
        {
            return;
        }

        // The last number's shrink must end first, or it would go on scaling the new text; the
        // scale is then set back to one, as that number had shrunk toward zero.
        Tweens.Cancel(_tweenId);
        _countToRaceText.Text = text;
        _countToRaceText.Transform.LocalScale = Vector3.One;
        if (shrink)
        {
            _tweenId = Tweens.Scale(_countToRaceText.Transform, Vector3.Zero, 1f).Id;
        }
    }

    private void PlaySound(string soundName)
    {
        // The cabinet's own player comes first; SoundManager steps in only when it is missing.
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Play(soundName, false, 1f);
            return;
        }

        SoundManager.Instance?.Play(soundName, 1f);
    }
}
