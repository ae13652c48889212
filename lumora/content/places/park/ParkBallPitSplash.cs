/*
 * Listens to the LevelBallPitDropArea on its own object and, at each splash, shows Balls at the
 * item's x, tweens it up and down, then hides it.
 */
using Engine;
using Engine.Tweening;
using Trov.Level;

namespace Lumora.Content.Places.Park;

/// <summary>Balls that fly up out of the pit where someone plunges in, and fall back.</summary>
public sealed class ParkBallPitSplash : Component
{
    public const float SPLASH_SECONDS = 0.45f;
    public const float HEIGHT = 0.8f;

    public SceneObject? Balls;

    private LevelBallPitDropArea? _pit;

    protected override void OnStart()
    {
        _pit = GetComponent<LevelBallPitDropArea>();
        if (_pit is not null)
        {
            _pit.OnBallSplashAction += Splash;
        }
    }

    protected override void OnDestroy()
    {
        if (_pit is not null)
        {
            _pit.OnBallSplashAction -= Splash;
        }
    }

    private void Splash(LevelItem item)
    {
        if (!Balls.IsAlive())
        {
            return;
        }

        // An earlier splash may still be in the air, and two tweens would pull at one height.
        Tweens.Cancel(Balls);
        Balls.SetActive(true);
        var x = item.Transform.Position.X - Transform.Position.X;
        Balls.Transform.LocalPosition = new System.Numerics.Vector3(x, 0.2f, 0f);
        // Up from 0.2 to 0.8 in 0.225 seconds, slowing at the top, then down in the same time,
        // gaining speed.
        Tweens.MoveLocalY(Balls.Transform, HEIGHT, SPLASH_SECONDS / 2f).WithEase(Ease.OutQuad).OnDone(() =>
            Tweens.MoveLocalY(Balls.Transform, 0.2f, SPLASH_SECONDS / 2f).WithEase(Ease.InQuad).OnDone(() => Balls.SetActive(false)));
    }
}
