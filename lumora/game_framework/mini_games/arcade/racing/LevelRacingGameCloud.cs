using Engine;
using Engine.Tweening;

namespace Game.Level.RacingGame;

/// <summary>A cloud over the road that bobs gently up and down.</summary>
public sealed class LevelRacingGameCloud : Component
{
    public void MoveCloud()
    {
        Tweens.Cancel(SceneObject);
        var y = Transform.LocalPosition.Y + EngineRandom.Range(-0.1f, 0.1f);
        Tweens.MoveLocalY(Transform, y, EngineRandom.Range(1f, 1.5f)).Repeat(-1, TweenLoop.PingPong);
    }
}
