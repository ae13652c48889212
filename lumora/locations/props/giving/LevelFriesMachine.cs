using Engine;
using Engine.Input;
using Engine.Tweening;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A fries machine: a press lights it, a tap makes it shake and serves a portion when the shake ends; taps during the
/// shake serve nothing more.
/// </summary>
public class LevelFriesMachine : LevelSimpleSpawner
{
    public const float SHAKE_REACH = 0.05f;
    public const float SHAKE_SECONDS = 0.15f;
    public const int SHAKE_LOOPS = 2;

    public SceneObject? _onState;

    private bool _isOn;

    public bool IsOn => _isOn;

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        _onState?.SetActive(true);
    }

    public override void OnPointerClick(PointerEvent e)
    {
        if (_isOn)
        {
            return;
        }

        _isOn = true;

        // The pointer event is reused by later frames: what the tap was is read now.
        var wasDrag = e.Dragging;
        var from = Transform.Position.X;
        Tweens.Value(SceneObject, from, from + SHAKE_REACH, x => Transform.Position = Transform.Position with { X = x }, SHAKE_SECONDS)
            .WithEase(Ease.Shake)
            .Repeat(SHAKE_LOOPS, TweenLoop.PingPong)
            .OnDone(() =>
            {
                if (!wasDrag && CanSpawn())
                {
                    SpawnOnClick();
                }

                _onState?.SetActive(false);
                _isOn = false;
            });
    }
}
