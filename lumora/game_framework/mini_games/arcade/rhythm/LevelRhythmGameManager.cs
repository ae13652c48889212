/*
 * Runs a rhythm session as steps through the _Stages array: taps lead from stage 0 to the song
 * menu and on to stage 2, where a countdown starts the game. Lanes, lives and tap buttons report
 * back through static events, which change the score or end the game while _isPlaying is set.
 * Ending stores a better score, shows a panel and returns to stage 0 after a delay. Best scores
 * are saved and loaded as one integer array.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Engine.Input;
using Engine.Routines;
using Engine.Text;
using Engine.Tweening;
using KelmCore;
using Trov;
using Trov.PersistentData;
using Trov.Shapes;

namespace Game.Level.Arcade.RhythmGame;

/// <summary>
/// The rhythm cabinet's screen: a start screen with the best score of each song, the song menu, a countdown and the
/// game. The game ends once, when every lane has played its part or the last life is lost, and the best score of the
/// song is kept.
/// </summary>
public sealed class LevelRhythmGameManager : Component, IPointerClickReceiver, IHasPersistentData, IRequirePDSceneObject
{
    /// <summary>
    /// Scores are written and looked up under this key, so changing it would leave existing saves
    /// unread.
    /// </summary>
    public const string PD_KEY = "LevelRhythmGameManager";
    public const float COUNTDOWN_TIME = 0.5f;
    public const float END_PANEL_SECONDS = 3f;
    public const int SONGS = 3;
    public const string HIGH_SCORE_KEY = "arcade_rhythm_high_score";
    public const string SONG_KEY = "arcade_rhythm_song";
    public const string START_KEY = "arcade_rhythm_start";
    public const string WON_KEY = "arcade_rhythm_won";
    public const string LOST_KEY = "arcade_rhythm_lost";
    public const string SCORE_KEY = "arcade_rhythm_score";

    private static readonly Dictionary<string, string> s_english = new(StringComparer.Ordinal)
    {
        [HIGH_SCORE_KEY] = "High Score:",
        [SONG_KEY] = "Song",
        [START_KEY] = "Start",
        [WON_KEY] = "Game Won",
        [LOST_KEY] = "Game Lost",
        [SCORE_KEY] = "Score: ",
    };

    public CShape? _screenCShape;
    public TextView? _countText;
    public TextView? _startGameHighScoreText;
    public TextView? _endGameScoreText;
    public SceneObject?[] _Stages = [];
    public SceneObject?[] _songs = [];
    public SceneObject? _highScoreText;
    public SceneObject? _GameWonGame;
    public string[] _soundNames = [];
    public GameSoundPlayer? _soundPlayer;
    public LevelLineRhythmGame?[] _lines = [];
    public TextView? _scoreText;
    public TextView? _wonText;

    private int[] _highScores = new int[SONGS];
    /// <summary>
    /// Index into _Stages of the stage being shown; ChangeStage raises it and ResetGame sets it
    /// back to 0.
    /// </summary>
    private int _currentStage;
    private int _currentScore;
    /// <summary>
    /// One zero-based index selects the menu choice, the music, the lanes' notes and the best
    /// score, so those arrays must keep the same order.
    /// </summary>
    private int _SongIndex;
    private int _lanesDone;
    /// <summary>
    /// Gate for scoring and ending: set in StartGame, cleared by the first ending, so reports
    /// arriving outside a game change nothing.
    /// </summary>
    private bool _isPlaying;

    public int CurrentStage => _currentStage;

    public int CurrentScore => _currentScore;

    public int SongIndex => _SongIndex;

    public bool IsPlaying => _isPlaying;

    public IReadOnlyList<int> HighScores => _highScores;

    /// <summary>How many times a game has ended; one song ends a game once.</summary>
    public int GamesEnded { get; private set; }

    public void OnPointerClick(PointerEvent e) => Tap(SceneObject);

    /// <summary>A tap on the screen, or on one of the song menu's choices.</summary>
    public void Tap(SceneObject? tapped)
    {
        if (_currentStage < 0 || _currentStage >= _Stages.Length)
        {
            return;
        }

        // The first tap switches the screen's own shape off for the rest of the session; the
        // delayed call in ResetGame switches it on again.
        if (_currentStage == 0 && _screenCShape is not null)
        {
            _screenCShape.Enabled = false;
        }

        if (_currentStage == 1)
        {
            if (tapped is null || Array.IndexOf(_songs, tapped) is var index && index < 0)
            {
                // The menu waits for a song; a tap beside the choices picks none.
                return;
            }

            // Choices past the third share the last song slot, so index 3 becomes 2 and stays
            // inside the score array.
            _SongIndex = Math.Min(index, SONGS - 1);
        }

        ChangeStage();
        // Checked after the stage has moved, so the tap that picks a song is also the one that
        // starts the countdown.
        if (_currentStage == 2)
        {
            StartRoutine(CountdownToGame());
        }
    }

    public void ChangeStage()
    {
        // The last stage is final here: with four stages, a call at stage 3 does nothing. Only
        // ResetGame leads back.
        if (_currentStage >= _Stages.Length - 1)
        {
            return;
        }

        _Stages[_currentStage]?.SetActive(false);
        _currentStage++;
        _Stages[_currentStage]?.SetActive(true);
    }

    public void StartGame()
    {
        ChangeStage();
        // The lane count and playing flag are set before the lanes start, so reports from this
        // game are counted from zero and not ignored.
        _lanesDone = 0;
        _isPlaying = true;
        // A song without a sound name is still played, only without music.
        if (_SongIndex < _soundNames.Length)
        {
            _soundPlayer?.Play(_soundNames[_SongIndex], loop: false, volume: 1f);
        }

        foreach (var line in _lines)
        {
            line?.StartGame(_SongIndex);
        }
    }

    /// <summary>The end of the game, once: every lane stops, the song's best score may rise, and the end panel shows.</summary>
    public void GameWon(bool isLost)
    {
        if (!_isPlaying)
        {
            return;
        }

        // Cleared before the lanes are stopped, so a further ending or score report is turned away
        // by the checks on this flag.
        _isPlaying = false;
        GamesEnded++;
        foreach (var line in _lines)
        {
            line?.OnGameOver(isLost);
        }

        SetText(_wonText, Localized(isLost ? LOST_KEY : WON_KEY));
        _soundPlayer?.Stop();
        // An equal score is no record: with a best of 12, another 12 changes nothing and leaves
        // the high score object as it was. This and the end text must come before ResetGame, which
        // zeroes the score.
        if (_SongIndex < _highScores.Length && _currentScore > _highScores[_SongIndex])
        {
            _highScores[_SongIndex] = _currentScore;
            _highScoreText?.SetActive(true);
        }

        SetText(_endGameScoreText, Localized(SCORE_KEY) + _currentScore.ToString(CultureInfo.InvariantCulture));
        ResetGame(_GameWonGame);
    }

    /// <summary>
    /// Swaps the current stage for the given panel at once, and brings back the start screen only
    /// after END_PANEL_SECONDS.
    /// </summary>
    public void ResetGame(SceneObject? panel)
    {
        // Refreshed while its stage is still hidden, so the start screen already lists a new
        // record when it returns.
        UpdateHighScoreText();
        _currentScore = 0;
        ShowScore();
        if (_currentStage < _Stages.Length)
        {
            _Stages[_currentStage]?.SetActive(false);
        }

        panel?.SetActive(true);
        _currentStage = 0;
        Tweens.Call(this, END_PANEL_SECONDS, () =>
        {
            _highScoreText?.SetActive(false);
            panel?.SetActive(false);
            if (_Stages.Length > 0)
            {
                _Stages[0]?.SetActive(true);
            }

            if (_screenCShape is not null)
            {
                _screenCShape.Enabled = true;
            }
        });
    }

    /// <summary>
    /// Bests of 12, 0 and 7 give the heading followed by the lines "Song 1: 12", "Song 2: 0" and
    /// "Song 3: 7"; the numbering starts at 1 although the array starts at 0.
    /// </summary>
    public void UpdateHighScoreText()
    {
        var song = Localized(SONG_KEY);
        SetText(_startGameHighScoreText, Localized(HIGH_SCORE_KEY) + string.Concat(_highScores.Select((best, i) => $"\n{song} {i + 1}: {best}")));
    }

    public void UpdateCurrentScore(LevelLineRhythmGame line)
    {
        // The tap event is static and reaches every listening manager, so a lane outside this
        // cabinet's own array scores nothing here.
        if (!_isPlaying || Array.IndexOf(_lines, line) < 0)
        {
            return;
        }

        _currentScore++;
        ShowScore();
    }

    public void DecreaseCurrentScore()
    {
        // The score stops at zero: a failed tap at 0 is ignored.
        if (!_isPlaying || _currentScore <= 0)
        {
            return;
        }

        _currentScore--;
        ShowScore();
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        // The scores are copied into a new array, so later games do not alter a record already
        // handed out.
        PDUtils.AddData(data, new IntArrayPD { values = [.. _highScores] }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<IntArrayPD>(allData, out var record, logError: false, key: PD_KEY) && record?.values is { } saved)
        {
            // Only the overlap is loaded, and negatives become 0: a save of 5 and -2 sets the
            // first two songs to 5 and 0 and leaves the third alone.
            for (var i = 0; i < _highScores.Length && i < saved.Length; i++)
            {
                _highScores[i] = Math.Max(0, saved[i]);
            }

            UpdateHighScoreText();
        }
    }

    protected override void OnCreate()
    {
        // These events are static and outlive the component, so each subscription needs its match
        // in OnDestroy; otherwise a destroyed manager would stay referenced and still be called.
        LevelLifesRhythmGame.OnGameLost += GameWon;
        LevelLineRhythmGame.OnGameWon += OnLaneDone;
        LevelTapButtonRhythmGame.OnButtonTap += UpdateCurrentScore;
        LevelTapButtonRhythmGame.OnButtonTapFail += DecreaseCurrentScore;
    }

    protected override void OnEnable() => UpdateHighScoreText();

    protected override void OnDestroy()
    {
        LevelLifesRhythmGame.OnGameLost -= GameWon;
        LevelLineRhythmGame.OnGameWon -= OnLaneDone;
        LevelTapButtonRhythmGame.OnButtonTap -= UpdateCurrentScore;
        LevelTapButtonRhythmGame.OnButtonTapFail -= DecreaseCurrentScore;
    }

    // The table's text, or the English one where no table holds the key (a place opened on its own, without the app's start).
    private static string Localized(string key)
    {
        var sentence = LocalizationManager.instance?.GetLocalizedSentence(key).sentence;
        // A sentence equal to its key counts as missing. A key absent from the English table too
        // is shown as it is.
        return string.IsNullOrEmpty(sentence) || sentence == key ? s_english.GetValueOrDefault(key, key) : sentence;
    }

    private static void SetText(TextView? text, string value)
    {
        // The null-forgiving access below relies on this check to reject null as well as destroyed
        // views.
        if (text.IsAlive())
        {
            text!.Text = value;
        }
    }

    // A lane that finished its part; the song is over when the last of the cabinet's lanes has.
    private void OnLaneDone(bool isLost)
    {
        if (!_isPlaying)
        {
            return;
        }

        _lanesDone++;
        // Empty slots in the array are not waited for. With two lanes set, the first report makes
        // the count 1 and the second makes it 2, which ends the game as won.
        if (_lanesDone >= _lines.Count(line => line is not null))
        {
            GameWon(false);
        }
    }

    private IEnumerator CountdownToGame()
    {
        // Four texts at half a second each put the start of the game two seconds after the song is
        // picked.
        foreach (var count in new[] { "3", "2", "1", Localized(START_KEY) })
        {
            SetText(_countText, count);
            yield return new WaitSeconds(COUNTDOWN_TIME);
        }

        StartGame();
    }

    /// <summary>
    /// Pads to at least two digits: 7 shows as 07, while 123 stays 123.
    /// </summary>
    private void ShowScore() => SetText(_scoreText, _currentScore.ToString("00", CultureInfo.InvariantCulture));
}
