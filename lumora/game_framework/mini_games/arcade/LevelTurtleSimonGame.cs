/*
 * Runs a repeat-the-sequence game as a chain of routines that start one another. Play or
 * OnClickPlay stops the idle show and starts StartGamePlay, which leads into StartRound; each
 * press then goes through PressNextFrame to Unpress, which starts the next round or GameOver, and
 * GameOver returns to the idle show. The routines share _sequence, _currentRound and
 * _indexChecking, and the button locks decide when presses can come in. Gifts are spawned hidden
 * during play and handed out after the game ends. The best score and the highest gift given are
 * saved.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Routines;
using Engine.Text;
using Engine.Tweening;
using Game.Level;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// The turtle's memory game: it lights a growing sequence of its four buttons and the player repeats it; at 3, 6 and 10
/// repeated sequences it hands out a gift, each once in the saved game's life. While nobody plays it lights buttons at
/// random and now and then shows the best score.
/// </summary>
public sealed class LevelTurtleSimonGame : Component, IHasPersistentData, IArcadePlayable
{
    /// <summary>
    /// Saved records are found under this key, so changing its value leaves earlier scores and gift
    /// progress unread.
    /// </summary>
    public const string PD_KEY = "LevelTurtleSimonGame";
    /// <summary>
    /// StopRoutine finds the idle show by this name, so the show has to be started with it as well.
    /// </summary>
    public const string IDLE_ROUTINE = nameof(PlayIdleState);
    public const string START_SOUND = "Simon_Game_Start";
    public const string FAILURE_SOUND = "Simon_Game_Failure";
    public const string COUNTDOWN_SOUND = "Racing_Game_Countdown";
    public const float STEP_SECONDS = 0.3f;
    public const float PRESS_SECONDS = 0.3f;
    public const float FACE_ON_SECONDS = 1.5f;
    /// <summary>
    /// The order follows the button indexes, as NoteOf picks a sound by position.
    /// </summary>
    public static readonly string[] NoteSounds = ["Simon_Game_Note_Red", "Simon_Game_Note_Yellow", "Simon_Game_Note_Blue", "Simon_Game_Note_Green"];

    public LevelButton? _playButton;
    public LevelButton[] _simonGameButtons = [];
    /// <summary>
    /// Runs parallel to _simonGameButtons: entry i is the lit picture of button i. A button beyond
    /// the end of this array keeps its sprite when lit.
    /// </summary>
    public Sprite?[] _simonGameButtonOnSprites = [];
    public Sprite?[] _countdownSprites = [];
    public Sprite? _scoreSprite;
    public Sprite? _emptySprite;
    public SpriteView?[] _progressionLights = [];
    public Sprite? _progressionLightOn;
    public Sprite? _progressionLightOff;
    public PDPrefabReference[] _gifts = [];
    public Transform? _giftSpawnPoint;
    public SceneObject? _simonHead;
    public SceneObject[] _simonArms = [];
    public TextView? _score;
    public GameSoundPlayer? _soundPlayer;

    private static readonly Color s_redColor = new(1f, 0.4392157f, 0.2509804f, 1f);
    private static readonly Color s_yellowColor = new(1f, 0.9882353f, 0.5568628f, 1f);
    private static readonly Color s_purpleColor = new(0.90588236f, 0.77254903f, 0.9843137f, 1f);

    /// <summary>
    /// Runs parallel to _gifts: entry i is the number of completed rounds that earns gift i.
    /// </summary>
    private readonly int[] _giftsSequenceSuccessCheckpoints = [3, 6, 10];
    private readonly List<int> _sequence = new();
    private readonly int[] _gameStartTweenIds = new int[2];
    private int _sequenceSuccessCount;
    private int _currentRound = 1;
    private int _indexChecking;
    /// <summary>
    /// Index of the highest checkpoint whose gift was spawned, -1 before the first. With 1 here,
    /// the gifts at 3 and 6 rounds are no longer given and only the one at 10 is left.
    /// </summary>
    private int _givenTopGift = -1;
    private int _highestScore;
    /// <summary>
    /// The head's resting X, read once in OnCreate, so that a shake cut short by a newer one still
    /// ends in the right place.
    /// </summary>
    private float _simonHeadStartX;
    private bool _isPrassing;
    /// <summary>
    /// Set by a new press while an earlier one is still held down; Unpress reads it to stop
    /// waiting, then clears it.
    /// </summary>
    private bool _prassingInterapte;
    private int _giftTweenId;
    private int _gameOverTweenId;
    /// <summary>
    /// This generator only fills the field until OnCreate calls SeedWith.
    /// </summary>
    private Random _random = new(0);
    private int _seed;
    private bool _isPlaying;

    public int HighestScore => _highestScore;

    public int GivenTopGift => _givenTopGift;

    public int Score => _sequenceSuccessCount;

    public int CurrentRound => _currentRound;

    /// <summary>A game is under way (from the play tap until the gifts of its end are handed out).</summary>
    public bool IsPlaying => _isPlaying;

    /// <summary>The buttons of the sequence shown so far, in order.</summary>
    public IReadOnlyList<int> Sequence => _sequence;

    /// <summary>The seed the game's buttons are drawn from (the shared game's in shared play).</summary>
    public int Seed => _seed;

    /// <summary>The game waits for the player's presses.</summary>
    public bool IsWaitingForPlayer => _simonGameButtons.Length > 0 && _simonGameButtons[0].IsAlive() && !_simonGameButtons[0].IsLocked && _indexChecking < _sequence.Count;

    /// <summary>A card swiped over the turtle's reader starts a game, as the play button does, unless one runs.</summary>
    public void Play()
    {
        // A swipe does not pass through the play button's lock, so the running game is checked
        // here. A second start would clear _sequence under the routines that are reading it.
        if (!_isPlaying)
        {
            OnClickPlay();
        }
    }

    public void OnClickPlay()
    {
        // The idle show must end first, or it would go on lighting buttons and unlocking the play
        // button during the game. _currentRound is reset later, in StartGamePlay, just before the
        // first round.
        StopIdleState();
        _sequenceSuccessCount = 0;
        _sequence.Clear();
        _playButton?.SetUnlockedState(false);
        _isPlaying = true;
        StartRoutine(StartGamePlay());
    }

    public void OnClickSimonGameButton(int index)
    {
        // The earlier press still waits in Unpress. The flag cuts that wait short, and the
        // one-frame delay in PressNextFrame leaves it a frame in which to be judged.
        if (_isPrassing)
        {
            _prassingInterapte = true;
        }

        _isPrassing = true;
        StartRoutine(PressNextFrame(index));
    }

    /// <summary>The shared game's seed: every device draws the same buttons in the same order.</summary>
    public void Multiplayer_OnRandomGeneratorInit(int seed, string? guidPrefix) => SeedWith(seed);

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        // The order, best score and then top gift, is what SetPersistentData reads back by
        // position.
        PDUtils.AddData(data, new IntArrayPD { values = [_highestScore, _givenTopGift] }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // A missing record or one with fewer than two values changes nothing, which leaves a fresh
        // game at score 0 and gift -1.
        if (PDUtils.TryGetData<IntArrayPD>(allData, out var record, logError: false, key: PD_KEY) && record?.values is { Length: >= 2 } values)
        {
            _highestScore = values[0];
            _givenTopGift = values[1];
        }
    }

    protected override void OnCreate()
    {
        if (_simonHead.IsAlive())
        {
            _simonHeadStartX = _simonHead!.Transform.LocalPosition.X;
        }

        SetAllSimonGameButtonsState(false);
        _playButton?.SetUnlockedState(true);
        LevelManager.OnPostInitAction += OnLevelPostInit;
        if (MPManager.IsMultiplayerGame)
        {
            // The shared seed may have been announced before this object was created, so the last
            // one is taken now and the subscription catches later ones.
            SeedWith(MPDataGenerator.LastSeed ?? 0);
            MPDataGenerator.OnInitAction += Multiplayer_OnRandomGeneratorInit;
        }
        else
        {
            SeedWith(EngineRandom.Range(0, 1_000_000));
        }
    }

    private void SeedWith(int seed)
    {
        // A new seed restarts the draws but leaves the buttons already in _sequence alone.
        // OnClickPlay does not reseed, so a second game goes on from where the first stopped
        // drawing.
        _seed = seed;
        _random = new Random(seed);
    }

    protected override void OnDestroy()
    {
        // Both events outlive this object, so the handlers must come off here. Removing the
        // shared-play handler when it was never added does nothing.
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        MPDataGenerator.OnInitAction -= Multiplayer_OnRandomGeneratorInit;
    }

    private void OnLevelPostInit()
    {
        if (_giftSpawnPoint is not null)
        {
            // Gifts already under the spawn point are hidden first, so that AnimateGivingGifts can
            // reveal them one at a time. The copy keeps the loop independent of changes to the
            // child list.
            foreach (var child in _giftSpawnPoint.Children.ToArray())
            {
                child.SceneObject.SetActive(false);
            }
        }

        StartRoutine(AnimateGivingGifts());
        StartRoutine(PlayIdleState(), IDLE_ROUTINE);
    }

    // Only the sequence draws from the seeded generator: the idle lights and warm-up flashes take other numbers, so
    // devices sharing the seed show the same sequence however long each turtle idled before its game.
    private int NextButton() => _random.Next(0, _simonGameButtons.Length);

    /// <summary>
    /// One cycle takes 6 seconds for three lights, plus 1.5 seconds for the best score once it is
    /// above 0. It has no end of its own and runs until StopIdleState.
    /// </summary>
    private IEnumerator PlayIdleState()
    {
        while (true)
        {
            for (var i = 0; i < 3; i++)
            {
                if (_simonGameButtons.Length > 0)
                {
                    StartRoutine(LightButton(EngineRandom.Range(0, _simonGameButtons.Length), STEP_SECONDS, false));
                }

                yield return new WaitSeconds(2f);
            }

            if (_highestScore > 0)
            {
                // The button is locked while its face serves as the score display; a card swipe
                // through Play still starts a game in that time.
                _playButton?.SetUnlockedState(false);
                SetPlayFace(_scoreSprite);
                SetScoreText(_highestScore.ToString(CultureInfo.InvariantCulture));
                yield return new WaitSeconds(1.5f);
                _playButton?.SetOff();
                SetScoreText(string.Empty);
                _playButton?.SetUnlockedState(true);
            }
        }
    }

    private void StopIdleState()
    {
        StopRoutine(IDLE_ROUTINE);
        // The routine can be stopped at any of its waits, with a button lit or the best score on
        // show, so buttons, play face and text are all put back here.
        foreach (var button in _simonGameButtons)
        {
            button.SetOff();
        }

        _playButton?.SetOff();
        SetScoreText(string.Empty);
    }

    private IEnumerator StartGamePlay()
    {
        for (var j = 0; j < _giftsSequenceSuccessCheckpoints.Length; j++)
        {
            // Checkpoints 3, 6 and 10 sit on lights 2, 5 and 9. Red marks a gift still to be won
            // and yellow one already given: with _givenTopGift at 0, light 2 is yellow and the
            // other two are red.
            SetLight(_giftsSequenceSuccessCheckpoints[j] - 1, _progressionLightOn, _givenTopGift < j ? s_redColor : s_yellowColor);
        }

        PlaySound(START_SOUND);
        for (var i = 0; i < _simonArms.Length; i++)
        {
            var arm = _simonArms[i];
            if (i < _gameStartTweenIds.Length)
            {
                // Ends an arm movement left from an earlier start, so two tweens do not pull at
                // the same arm. Ids are kept for as many arms as _gameStartTweenIds has places.
                Tweens.Cancel(_gameStartTweenIds[i]);
            }

            var tween = Tweens.MoveLocalY(arm.Transform, 2.6f, 0.35f).WithEase(Ease.InOutSine).Repeat(4, TweenLoop.PingPong);
            if (i < _gameStartTweenIds.Length)
            {
                _gameStartTweenIds[i] = tween.Id;
            }
        }

        // Warm-up flashes: never the same button twice in a row.
        var candidates = new List<int> { 0, 1, 2, 3 };
        var previous = -1;
        for (var i = 0; i < 9; i++)
        {
            var pick = candidates[EngineRandom.Range(0, candidates.Count)];
            // The pick leaves the list and the one before it comes back, which leaves three
            // choices from the second flash on. Picking 2 and then 0 goes from {0,1,2,3} to
            // {0,1,3} to {1,3,2}, so 0 cannot follow itself.
            candidates.Remove(pick);
            if (previous >= 0)
            {
                candidates.Add(previous);
            }

            previous = pick;
            // The nine flashes take 2 seconds in all: eight waits of 0.2 and one of 0.4 after the
            // seventh. The last flash stays lit for 1 second and so reaches into the countdown.
            StartRoutine(LightButton(pick, i == 8 ? 1f : 0.1f, false));
            yield return new WaitSeconds(i == 6 ? 0.4f : 0.2f);
        }

        PlaySound(COUNTDOWN_SOUND);
        foreach (var sprite in _countdownSprites)
        {
            SetPlayFace(sprite);
            yield return new WaitSeconds(1f);
        }

        SetPlayFace(_emptySprite);
        if (_score.IsAlive())
        {
            // The score is raised for the length of the game; GameOver puts it back at 0.4.
            _score!.Transform.LocalPosition = new Vector3(0f, 0.575f, 0f);
        }

        UpdateScoreText();
        // Must be set before StartRound, which shows as many buttons as this number says.
        _currentRound = 1;
        StartRoutine(StartRound());
    }

    private IEnumerator StartRound()
    {
        yield return new WaitSeconds(1f);
        // Earlier buttons are replayed from _sequence and only the missing one is drawn. In round
        // 3, positions 0 and 1 are replayed and position 2 is new, and the showing takes 1 + 3 ×
        // 0.6 = 2.8 seconds.
        for (var p = 0; p < _currentRound; p++)
        {
            int button;
            if (p < _sequence.Count)
            {
                button = _sequence[p];
            }
            else
            {
                button = NextButton();
                _sequence.Add(button);
            }

            StartRoutine(LightButton(button, STEP_SECONDS, true));
            // Waits twice the lit time, so each light is followed by 0.3 seconds of dark and the
            // same button twice in a row shows as two flashes.
            yield return new WaitSeconds(STEP_SECONDS + STEP_SECONDS);
        }

        // Checking starts again at the first button before the buttons unlock, so the first press
        // is compared with position 0.
        _indexChecking = 0;
        SetAllSimonGameButtonsState(true);
    }

    private IEnumerator LightButton(int index, float seconds, bool withSound)
    {
        // The note plays before the index is checked, so a step without a matching button is still
        // heard.
        if (withSound)
        {
            PlaySound(NoteOf(index));
        }

        if (seconds <= 0f || index < 0 || index >= _simonGameButtons.Length)
        {
            yield break;
        }

        var button = _simonGameButtons[index];
        if (button._spriteRenderer.IsAlive() && index < _simonGameButtonOnSprites.Length)
        {
            button._spriteRenderer!.Sprite = _simonGameButtonOnSprites[index];
        }

        yield return new WaitSeconds(seconds);
        // The button may have been destroyed during the wait.
        if (button.IsAlive())
        {
            button.SetOff();
        }
    }

    private IEnumerator PressNextFrame(int index)
    {
        yield return null;
        // The round may have been completed since the tap, and such a press is dropped. No Unpress
        // will follow to clear _isPrassing, so it is cleared here.
        if (_indexChecking >= _sequence.Count || index < 0 || index >= _simonGameButtons.Length)
        {
            _isPrassing = false;
            yield break;
        }

        PlaySound(NoteOf(index));
        _simonGameButtons[index].SetPressedState(true);
        StartRoutine(Unpress(index));
    }

    private IEnumerator Unpress(int index)
    {
        // A quicker next press settles this one at once, so presses are judged in the order made.
        var waited = 0f;
        // Ends after 0.3 seconds, or sooner when another press has raised the flag.
        while (waited < PRESS_SECONDS && !_prassingInterapte)
        {
            yield return null;
            waited += Time.DeltaTime;
        }

        _isPrassing = false;
        _prassingInterapte = false;
        _simonGameButtons[index].SetPressedState(false);
        // Checked again because another press may have completed the round during the wait;
        // without this the lookup below would run past the end of _sequence.
        if (_indexChecking >= _sequence.Count)
        {
            yield break;
        }

        if (_sequence[_indexChecking] != index)
        {
            StartRoutine(GameOver(index));
            yield break;
        }

        _indexChecking++;
        if (_indexChecking < _sequence.Count)
        {
            yield break;
        }

        // The whole sequence was repeated, so input closes until StartRound has shown the next
        // one.
        SetAllSimonGameButtonsState(false);
        _sequenceSuccessCount++;
        UpdateScoreText();
        // Raised after each completed round, so the best score does not depend on the game
        // reaching its end.
        _highestScore = Math.Max(_highestScore, _sequenceSuccessCount);
        // Gives the gift's index, or -1 between checkpoints: 6 rounds give 1 and 4 rounds give -1.
        // With gift 0 already given, 6 rounds spawn gift 1; with gift 2 given, the light only
        // turns purple.
        var checkpoint = Array.IndexOf(_giftsSequenceSuccessCheckpoints, _sequenceSuccessCount);
        if (checkpoint >= 0 && checkpoint > _givenTopGift && checkpoint < _gifts.Length)
        {
            SetLight(_currentRound - 1, _progressionLightOn, s_yellowColor);
            TrySpawnGift(checkpoint);
        }
        else if (_progressionLights.Length >= _currentRound)
        {
            SetLight(_currentRound - 1, _progressionLightOn, s_purpleColor);
        }

        _currentRound++;
        StartRoutine(StartRound());
    }

    private void TrySpawnGift(int index)
    {
        // The caller has already checked that the index lies within _gifts.
        if (_givenTopGift >= index || _giftSpawnPoint is null)
        {
            return;
        }

        var at = new Vector2(_giftSpawnPoint.Position.X, _giftSpawnPoint.Position.Y);
        if (_gifts[index].Spawn(at, _giftSpawnPoint)?.GetComponent<LevelItem>() is { } gift)
        {
            // Moves up only once an item really exists, so a failed spawn does not count as given.
            // The gift waits hidden under the spawn point, where AnimateGivingGifts looks for it.
            _givenTopGift = index;
            gift.SceneObject.SetActive(false);
        }
    }

    private IEnumerator GameOver(int wrongIndex)
    {
        PlaySound(FAILURE_SOUND);
        SetAllSimonGameButtonsState(false);
        yield return null;
        if (_simonHead.IsAlive())
        {
            var head = _simonHead!.Transform;
            Tweens.Cancel(_gameOverTweenId);
            // The head swings 0.15 to each side of its stored resting X and finishes exactly on
            // it.
            _gameOverTweenId = Tweens.Chain(this)
                .Then(Tweens.MoveLocalX(head, _simonHeadStartX + 0.15f, 0.1f).WithEase(Ease.InSine))
                .Then(Tweens.MoveLocalX(head, _simonHeadStartX - 0.15f, 0.2f).WithEase(Ease.InOutSine).Repeat(3, TweenLoop.PingPong))
                .Then(Tweens.MoveLocalX(head, _simonHeadStartX, 0.1f).WithEase(Ease.OutSine))
                .Id;
        }

        // The light and the gifts run in turn, and only then do the play button and _isPlaying
        // open up, so no new game begins while gifts are still coming out.
        yield return LightButton(wrongIndex, FACE_ON_SECONDS, false);
        yield return AnimateGivingGifts();
        for (var i = 0; i < _progressionLights.Length; i++)
        {
            SetLight(i, _progressionLightOff, Color.White);
        }

        SetScoreText(string.Empty);
        if (_score.IsAlive())
        {
            _score!.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        }

        _playButton?.SetUnlockedState(true);
        _isPlaying = false;
        StartRoutine(PlayIdleState(), IDLE_ROUTINE);
    }

    // The head nods each gift out: shown at the top of the nod, dropped at its end.
    private IEnumerator AnimateGivingGifts()
    {
        if (_giftSpawnPoint is null)
        {
            yield break;
        }

        // Inactive items must be included, because gifts wait hidden. With none waiting, the
        // routine ends without a nod.
        var gifts = _giftSpawnPoint.SceneObject.GetComponentsInChildren<LevelItem>(includeInactive: true).ToList();
        foreach (var gift in gifts)
        {
            yield return null;
            var turns = 0;
            // Without a head there is no nod to time the gift by, so it is shown and dropped at
            // once.
            if (!_simonHead.IsAlive())
            {
                ShowAndDrop(gift);
                continue;
            }

            Tweens.Cancel(_giftTweenId);
            var head = _simonHead!.Transform;
            var startY = head.LocalPosition.Y;
            _giftTweenId = Tweens.Chain(this)
                .Then(Tweens.MoveLocalY(head, startY + 1.5f, 1f))
                .Do(() =>
                {
                    turns = 1;
                    if (gift.IsAlive())
                    {
                        gift.SceneObject.SetActive(true);
                    }
                })
                .Then(Tweens.MoveLocalY(head, startY, 1f))
                .Do(() =>
                {
                    turns = 2;
                    if (gift.IsAlive())
                    {
                        gift.PerformBasicDrop(includeBeginDrag: false, allowMultiplayerEvent: true);
                    }
                }).Id;
            // Also ends when the nod is gone before its last step, for example cancelled; turns is
            // then below 2 and the gift is dropped directly, so it does not stay hidden.
            yield return new WaitUntil(() => turns >= 2 || !Tweens.Exists(_giftTweenId));
            if (turns < 2)
            {
                ShowAndDrop(gift);
            }
        }
    }

    private static void ShowAndDrop(LevelItem gift)
    {
        if (gift.IsAlive())
        {
            gift.SceneObject.SetActive(true);
            gift.PerformBasicDrop(includeBeginDrag: false, allowMultiplayerEvent: true);
        }
    }

    private void SetAllSimonGameButtonsState(bool isEnabled)
    {
        foreach (var button in _simonGameButtons)
        {
            button.SetUnlockedState(isEnabled);
        }
    }

    private void UpdateScoreText() => SetScoreText(_sequenceSuccessCount.ToString(CultureInfo.InvariantCulture));

    private void SetScoreText(string text)
    {
        if (_score.IsAlive())
        {
            _score!.Text = text;
        }
    }

    private void SetPlayFace(Sprite? sprite)
    {
        if (_playButton?._spriteRenderer.IsAlive() == true)
        {
            _playButton._spriteRenderer!.Sprite = sprite;
        }
    }

    private void SetLight(int index, Sprite? sprite, Color tint)
    {
        // Callers pass round numbers and checkpoints without checking them, so an index with no
        // light behind it is ignored.
        if (index < 0 || index >= _progressionLights.Length || !_progressionLights[index].IsAlive())
        {
            return;
        }

        var light = _progressionLights[index]!;
        light.Sprite = sprite;
        WembSpriteUtils.SetWembSpriteColor(light, tint, WembSpriteColorType.Multiply, ensureShader: true);
    }

    private void PlaySound(string name)
    {
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Play(name);
        }
    }

    /// <summary>
    /// Indexes 0 to 2 take their own note and everything else, such as 3 or -1, takes the last, so
    /// the lookup cannot fail.
    /// </summary>
    private static string NoteOf(int index) => index is >= 0 and < 3 ? NoteSounds[index] : NoteSounds[3];
}
