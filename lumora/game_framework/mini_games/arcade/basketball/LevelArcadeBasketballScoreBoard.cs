/*
 * Keeps two numbers for one basketball stand, the best score and the current round's, and shows
 * each in its own text. Baskets arrive through a static event that OnCreate subscribes to and
 * OnDestroy leaves, and OnScore filters them by hoop. The counting and text work is passed on to
 * LevelScoreBoardBase, and both numbers are saved together as one array.
 */
using Engine;
using Engine.Text;
using Engine.Tweening;
using KelmCore;
using Trov.Level;
using Trov.Level.BasketballSystem;
using Trov.PersistentData;

namespace Game.Level.ArcadeBasketball;

/// <summary>The arcade stand's board: the best game's points and the baskets of the game going on, both saved.</summary>
public sealed class LevelArcadeBasketballScoreBoard : Component, IHasPersistentData, IRequirePDSceneObject
{
    public const string PD_KEY = "LevelArcadeBasketballScoreBoard";

    public TextView? _highScoreText;
    public TextView? _roundScoreText;
    public LevelBSHoop? _hoop;

    private int _highScore;
    private int _roundScore;

    public int HighScore => _highScore;

    public int RoundScore => _roundScore;

    public int GetHighScore() => _highScore;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        // Best score first, round score second; SetPersistentData reads them back by position.
        PDUtils.AddData(data, new IntArrayPD { values = [_highScore, _roundScore] }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // Only a record of exactly two values is accepted; anything else leaves both scores as
        // they are.
        if (PDUtils.TryGetData<IntArrayPD>(allData, out var record, logError: false, key: PD_KEY) && record?.values is { Length: 2 } scores)
        {
            SetScore(ref _highScore, scores[0], _highScoreText);
            SetScore(ref _roundScore, scores[1], _roundScoreText);
        }
    }

    /// <summary>A basket anywhere in the place: only this stand's hoop counts, and sounds.</summary>
    public void OnScore(LevelBSBasketballItemHandler ball, LevelBSHoop hoop)
    {
        // The event is shared by all balls, so a board without a hoop counts nothing.
        if (_hoop is null || hoop != _hoop)
        {
            return;
        }

        IncrementScore(ref _roundScore, _roundScoreText);
        // The sound follows the point after a delay, and the call is tied to this component.
        Tweens.Call(this, LevelScoreBoardBase<LevelBSHoop>.POINT_SOUND_DELAY, PlaySound);
    }

    public void SetHighScore(int score)
    {
        // Stores the score as given, even a lower one, so comparing it with GetHighScore is left
        // to the caller.
        SetScore(ref _highScore, score, _highScoreText);
        PlaySound();
    }

    public void ResetCurrentScore()
    {
        SetScore(ref _roundScore, 0, _roundScoreText);
        PlaySound();
    }

    public static void IncrementScore(ref int score, TextView? text) => LevelScoreBoardBase<LevelBSHoop>.IncrementScore(ref score, text);

    public static void SetScore(ref int score, int value, TextView? text) => LevelScoreBoardBase<LevelBSHoop>.SetScore(ref score, value, text);

    public static void SyncScoreText(int score, TextView? text) => LevelScoreBoardBase<LevelBSHoop>.SyncScoreText(score, text);

    public void PlaySound() => SoundManager.Instance?.Play(LevelScoreBoardBase<LevelBSHoop>.POINT_SOUND, 1f);

    protected override void OnCreate()
    {
        // Brings both texts in line with the fields, so they show numbers even when no save was
        // loaded.
        SyncScoreText(_highScore, _highScoreText);
        SyncScoreText(_roundScore, _roundScoreText);
        LevelBSBasketballItemHandler.OnScoreAction += OnScore;
    }

    protected override void OnDestroy() => LevelBSBasketballItemHandler.OnScoreAction -= OnScore;
}
