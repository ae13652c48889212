/*
 * Replaces a basketball's own chance of scoring with a value set from outside. SetScore stores the
 * value, and the handler hooked to the ball in OnCreate writes it over the chance when the ball
 * asks; until SetScore is called that value is 0.
 */
using Engine;
using Trov.Level.BasketballSystem;

namespace Game.Level.ArcadeBasketball;

/// <summary>The arcade stand's ball: the stand decides whether its next shot goes in, 1 or 0, whatever the ball would draw.</summary>
public sealed class LevelArcadeBasketballItemHandler : Component
{
    public LevelBSBasketballItemHandler? _BSBasketballHandler;

    private float _scoreChance;

    public float ScoreChance => _scoreChance;

    public void SetScore(float chance) => _scoreChance = chance;

    protected override void OnCreate()
    {
        // A handler assigned beforehand is kept; otherwise the one on the same object is used.
        // With neither, nothing is hooked up.
        _BSBasketballHandler ??= GetComponent<LevelBSBasketballItemHandler>();
        if (_BSBasketballHandler is not null)
        {
            _BSBasketballHandler.OverrideAnimationShootScoreChanceAction += OverrideAnimationShootScoreChanceAction;
        }
    }

    protected override void OnDestroy()
    {
        if (_BSBasketballHandler.IsAlive())
        {
            _BSBasketballHandler!.OverrideAnimationShootScoreChanceAction -= OverrideAnimationShootScoreChanceAction;
        }
    }

    private bool OverrideAnimationShootScoreChanceAction(LevelBSBasketballItemHandler ball, ref float scoreChance)
    {
        // The value is not used up by a shot: it holds until the next SetScore.
        scoreChance = _scoreChance;
        return true;
    }
}
