using System.Globalization;
using Engine;
using Engine.Text;
using Engine.Tweening;
using KelmCore;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// A two-sided score board of a sports place: a ball or puck into the left target is a point for the right side, and
/// the other way round. Scores stay within 0 and 99, show with two digits and are saved; every board keeps its record
/// under the one key the basketball board began with.
/// </summary>
public abstract class LevelScoreBoardBase<TTarget> : Component, IHasPersistentData, IRequirePDSceneObject
    where TTarget : class
{
    public const string PD_KEY = "LevelBasketballScoreBoard";
    public const string POINT_SOUND = "Scoreboard_Point";
    public const string SCORE_FORMAT = "00";
    public const int MAX_SCORE = 99;
    public const float POINT_SOUND_DELAY = 0.5f;

    public TextView? _leftScoreText;
    public TextView? _rightScoreText;

    protected int _leftScore;
    protected int _rightScore;

    public int LeftScore => _leftScore;

    public int RightScore => _rightScore;

    protected abstract TTarget? LeftTarget { get; }

    protected abstract TTarget? RightTarget { get; }

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntArrayPD { values = [_leftScore, _rightScore] }, PD_KEY);
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<IntArrayPD>(allData, out var record, logError: false, key: PD_KEY) && record?.values is { Length: 2 } scores)
        {
            SetScore(ref _leftScore, scores[0], _leftScoreText);
            SetScore(ref _rightScore, scores[1], _rightScoreText);
        }
    }

    /// <summary>
    /// A score at <paramref name="target"/>: the other side gains a point. Only this board's own targets count and sound;
    /// a goal at another pitch of the place leaves this board quiet.
    /// </summary>
    public void OnScore(TTarget? target)
    {
        if (target is null)
        {
            return;
        }

        if (ReferenceEquals(target, LeftTarget))
        {
            IncrementScore(ref _rightScore, _rightScoreText);
        }
        else if (ReferenceEquals(target, RightTarget))
        {
            IncrementScore(ref _leftScore, _leftScoreText);
        }
        else
        {
            return;
        }

        Tweens.Call(this, POINT_SOUND_DELAY, PlaySound);
    }

    public void ResetScore()
    {
        SetScore(ref _leftScore, 0, _leftScoreText);
        SetScore(ref _rightScore, 0, _rightScoreText);
        PlaySound();
    }

    public static void IncrementScore(ref int score, TextView? text) => SetScore(ref score, score + 1, text);

    public static void SetScore(ref int score, int value, TextView? text)
    {
        score = Math.Clamp(value, 0, MAX_SCORE);
        SyncScoreText(score, text);
    }

    public static void SyncScoreText(int score, TextView? text)
    {
        if (text.IsAlive())
        {
            text!.Text = score.ToString(SCORE_FORMAT, CultureInfo.InvariantCulture);
        }
    }

    public virtual void PlaySound() => SoundManager.Instance?.Play(POINT_SOUND, 1f);

    protected override void OnCreate()
    {
        SyncScoreText(_leftScore, _leftScoreText);
        SyncScoreText(_rightScore, _rightScoreText);
    }
}
