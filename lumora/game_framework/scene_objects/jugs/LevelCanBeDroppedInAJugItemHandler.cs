using Engine;
using Engine.Tweening;

namespace Trov.Level;

/// <summary>A little thing that floats in a full jug: it bobs up and down while it lies in the drink.</summary>
public class LevelCanBeDroppedInAJugItemHandler : Component
{
    public const float BOB_HEIGHT = 0.05f;
    public const float BOB_SECONDS = 1f;

    private int _tweenID;

    public void OnDropped() => Animate(true);

    public void OnPickUp() => Animate(false);

    /// <summary>Bobs from where it lies, over and over; stopped, it stays where the bob left it.</summary>
    public void Animate(bool value)
    {
        Tweens.Cancel(_tweenID);
        _tweenID = 0;
        if (value)
        {
            _tweenID = Tweens.MoveLocalY(Transform, Transform.LocalPosition.Y + BOB_HEIGHT, BOB_SECONDS).WithEase(Ease.InOutSine).Repeat(-1, TweenLoop.PingPong).Id;
        }
    }

    protected override void OnDestroy() => Tweens.Cancel(_tweenID);
}
