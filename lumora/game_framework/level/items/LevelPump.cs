using Engine;
using Engine.Input;
using Engine.Tweening;

namespace Trov.Level;

/// <summary>
/// An air pump: a tap pulls its handle up and pushes it down, and at the end of the stroke the first pumpable, not yet
/// pumped up, whose shape holds its nozzle gets its air. With nothing to pump it hops like any thing. It takes no tap
/// during a stroke.
/// </summary>
public class LevelPump : LevelItem
{
    public const string PUMP_SOUND = "Air_Pump";

    /// <summary>How far the handle is pulled up above where it rests, and how long the pull and the push take.</summary>
    public const float PULL_HEIGHT = 0.7f;
    public const float PULL_SECONDS = 0.25f;
    public const float PUSH_SECONDS = 0.5f;

    [Saved]
    private SceneObject? _top;
    [Saved]
    private Transform? _actionPoint;

    private float _topRestY = float.NaN;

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

    /// <summary>The pumpable under the nozzle that can still take air, or null.</summary>
    public LevelPumpableItemHandler? FindPumpable()
    {
        var nozzle = _actionPoint ?? Transform;
        var point = new System.Numerics.Vector2(nozzle.Position.X, nozzle.Position.Y);
        foreach (var pumpable in LevelPumpableItemHandler.PumpableItems)
        {
            if (pumpable.IsPumped || pumpable.MyCShape is not { } shape)
            {
                continue;
            }

            pumpable.UpdateShapeIfNeeded();
            if (shape.IsPointInsideShape(point))
            {
                return pumpable;
            }
        }

        return null;
    }

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        var pumpable = FindPumpable();
        SetShouldJumpOnClick(pumpable is null);
        base.OnPointerClickInternal(e);
        if (pumpable is not null)
        {
            Stroke(pumpable);
        }
    }

    private void Stroke(LevelPumpableItemHandler pumpable)
    {
        Enabled = false;
        KelmCore.SoundManager.Instance?.Play(PUMP_SOUND, 1f, 1f);
        if (!_top.IsAlive())
        {
            Tweens.Call(this, PULL_SECONDS + PUSH_SECONDS, () => EndStroke(pumpable));
            return;
        }

        var handle = _top!.Transform;
        if (float.IsNaN(_topRestY))
        {
            _topRestY = handle.LocalPosition.Y;
        }

        Tweens.Chain(this)
            .Then(Tweens.MoveLocalY(handle, _topRestY + PULL_HEIGHT, PULL_SECONDS))
            .Then(Tweens.MoveLocalY(handle, _topRestY, PUSH_SECONDS))
            .OnDone(() => EndStroke(pumpable));
    }

    private void EndStroke(LevelPumpableItemHandler pumpable)
    {
        if (pumpable.IsAlive())
        {
            pumpable.OnPumped();
        }

        Enabled = true;
    }
}
