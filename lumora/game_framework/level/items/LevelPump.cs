using Engine;
using Engine.Input;
using Engine.Tweening;

namespace Trov.Level;

/// <summary>
/// An air pump: a tap pushes its handle down and blows into the first pumpable, not yet pumped up, whose shape holds its
/// nozzle.
/// </summary>
public class LevelPump : LevelItem
{
    public const float STROKE_SECONDS = 0.15f;
    public const float STROKE_DEPTH = 0.15f;
    public const string PUMP_SOUND = "Pump_Air";

    [Saved]
    private SceneObject? _top;
    [Saved]
    private Transform? _actionPoint;

    private int _strokeTweenId;

    /// <summary>The handle that moves.</summary>
    public SceneObject? Top
    {
        get => _top;
        set => _top = value;
    }

    /// <summary>The nozzle.</summary>
    public Transform? ActionPoint
    {
        get => _actionPoint;
        set => _actionPoint = value;
    }

    /// <summary>One stroke: the pumpable it reached, or null.</summary>
    public LevelPumpableItemHandler? Pump()
    {
        if (_top.IsAlive() && !Tweens.IsRunning(_strokeTweenId))
        {
            var rest = _top!.Transform.LocalPosition;
            _strokeTweenId = Tweens.MoveLocalY(_top.Transform, rest.Y - STROKE_DEPTH, STROKE_SECONDS).Repeat(2, TweenLoop.PingPong).Id;
        }

        KelmCore.SoundManager.Instance?.Play(PUMP_SOUND);
        var nozzle = _actionPoint ?? Transform;
        var point = new System.Numerics.Vector2(nozzle.Position.X, nozzle.Position.Y);
        foreach (var pumpable in LevelPumpableItemHandler.PumpableItems.ToList())
        {
            if (pumpable.IsPumped || pumpable.MyCShape is not { } shape)
            {
                continue;
            }

            pumpable.UpdateShapeIfNeeded();
            if (shape.IsPointInsideShape(point))
            {
                pumpable.OnPumped();
                return pumpable;
            }
        }

        return null;
    }

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        base.OnPointerClickInternal(e);
        Pump();
    }
}
