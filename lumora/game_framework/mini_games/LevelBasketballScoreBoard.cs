using Trov.Level.BasketballSystem;

namespace Trov.Level;

/// <summary>A basketball court's board: a basket in either hoop is a point for the other side.</summary>
public sealed class LevelBasketballScoreBoard : LevelScoreBoardBase<LevelBSHoop>
{
    public LevelBSHoop? _leftHoop;
    public LevelBSHoop? _rightHoop;

    protected override LevelBSHoop? LeftTarget => _leftHoop;

    protected override LevelBSHoop? RightTarget => _rightHoop;

    protected override void OnCreate()
    {
        base.OnCreate();
        LevelBSBasketballItemHandler.OnScoreAction += OnBasket;
    }

    protected override void OnDestroy() => LevelBSBasketballItemHandler.OnScoreAction -= OnBasket;

    private void OnBasket(LevelBSBasketballItemHandler ball, LevelBSHoop hoop) => OnScore(hoop);
}
