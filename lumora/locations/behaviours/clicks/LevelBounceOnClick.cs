using Engine;
using Engine.Input;
using Engine.Tweening;

namespace Game.Level;

/// <summary>A part that bounces in height on a tap; a tap during a bounce first brings it back to its rest height.</summary>
public class LevelBounceOnClick : Component, IPointerClickReceiver
{
    public float _time = 0.4f;
    public float _scaleTo = 1.2f;
    public int _repeat = 1;
    public SceneObject? _bounceObject;

    private int _currentTweenID;
    private float _startScale = 1f;

    public bool IsBouncing => Tweens.IsRunning(_currentTweenID);

    public void OnPointerClick(PointerEvent e)
    {
        if (!_bounceObject.IsAlive())
        {
            return;
        }

        Tweens.Cancel(_currentTweenID);
        var target = _bounceObject.Transform;
        if (MathF.Abs(target.LocalScale.Y - _startScale) > 0.0001f)
        {
            _currentTweenID = Tweens.ScaleY(target, _startScale, _time / 2f).OnDone(Bounce).Id;
            return;
        }

        Bounce();
    }

    protected override void OnStart()
    {
        if (_bounceObject.IsAlive())
        {
            _startScale = _bounceObject.Transform.LocalScale.Y;
        }
    }

    // One ping-pong turn is one leg there and one back, so the repeat count is the number of bounces.
    private void Bounce()
    {
        if (_bounceObject.IsAlive())
        {
            _currentTweenID = Tweens.ScaleY(_bounceObject.Transform, _scaleTo, _time / 2f).Repeat(Math.Max(1, _repeat), TweenLoop.PingPong).Id;
        }
    }
}
