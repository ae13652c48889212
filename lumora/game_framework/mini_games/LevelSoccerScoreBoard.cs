namespace Trov.Level;

/// <summary>A soccer pitch's board: a ball into either goal is a point for the other side.</summary>
public sealed class LevelSoccerScoreBoard : LevelScoreBoardBase<LevelSSGoal>
{
    public LevelSSGoal? _leftGoal;
    public LevelSSGoal? _rightGoal;

    protected override LevelSSGoal? LeftTarget => _leftGoal;

    protected override LevelSSGoal? RightTarget => _rightGoal;

    protected override void OnCreate()
    {
        base.OnCreate();
        LevelSSSoccerballItemHandler.OnScoreAction += OnGoal;
    }

    protected override void OnDestroy() => LevelSSSoccerballItemHandler.OnScoreAction -= OnGoal;

    private void OnGoal(LevelSSSoccerballItemHandler ball, LevelSSGoal goal) => OnScore(goal);
}
