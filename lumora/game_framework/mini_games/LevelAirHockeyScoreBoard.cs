using System.Numerics;
using Engine;
using KelmCore;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Trov.Level;

/// <summary>
/// The air-hockey table's board: it counts the pucks into either goal, and a swipe of the arcade card starts a new game
/// with a fresh puck on the table.
/// </summary>
public sealed class LevelAirHockeyScoreBoard : LevelScoreBoardBase<LevelAirHockeyGoal>, IArcadePlayable
{
    public const string SCORE_SOUND = "Air_Hockey_Score_Up";
    public const float SCORE_SOUND_DELAY = 0.1f;

    public LevelAirHockeyGoal? _leftGoal;
    public LevelAirHockeyGoal? _rightGoal;
    public LevelSpawner? _levelSpawner;
    public PDPrefabReference? _levelSpawn;
    public LevelHockeyDropArea? _dropArea;
    public Transform?[] _spawnPoints = [];

    protected override LevelAirHockeyGoal? LeftTarget => _leftGoal;

    protected override LevelAirHockeyGoal? RightTarget => _rightGoal;

    public override void PlaySound() => SoundManager.Instance?.PlayDelayed(SCORE_SOUND, SCORE_SOUND_DELAY);

    /// <summary>A new game: the older puck makes way for one at a random start point, dropped onto the table, and the scores go back to 0.</summary>
    public void Play()
    {
        if (_levelSpawner is null || _dropArea is null || _spawnPoints.Length == 0 || !LevelSpawn.TryGetSpawn(_levelSpawn, out var template))
        {
            return;
        }

        var point = _spawnPoints[TrovUtils.GetRandomNumberInRange(0, _spawnPoints.Length)];
        var at = point is not null && point.SceneObject.IsAlive() ? point.Position : _dropArea.Transform.Position;
        var spot = new Vector2(at.X, at.Y);
        if (!_levelSpawner.TryInstantiate(template, spot, _dropArea.Transform, 1, true, out var puck) || puck?.GetComponent<LevelItem>() is not { } item)
        {
            return;
        }

        item.DropOnDropArea(_dropArea, true, null);
        ResetScore();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LevelHockeyPuckItemHandler.OnScoreAction += OnPuckScore;
    }

    protected override void OnDestroy() => LevelHockeyPuckItemHandler.OnScoreAction -= OnPuckScore;

    private void OnPuckScore(LevelHockeyPuckItemHandler puck, LevelAirHockeyGoal goal) => OnScore(goal);
}
