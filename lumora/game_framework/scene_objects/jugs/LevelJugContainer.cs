using Engine;
using Engine.Input;
using Engine.Particles;
using Engine.Tweening;

namespace Trov.Level;

/// <summary>
/// A jug that is itself the carried item: it tilts and pours only while its spout is over a cup that is not full, not
/// when it is picked up, and only while it holds something; the third cup it fills empties it.
/// </summary>
public class LevelJugContainer : LevelContainerItemWithParticlesAndLiquid
{
    public const float EMPTYING_SECONDS = 0.5f;
    public const float STOP_AFTER_EMPTYING_SECONDS = 0.75f;

    public LevelDrinkableWithFillItemHandler? _drinkableWithFillItemHandler;

    private int _tweenID;

    public void OnIndicatorEnter() => Animate(true);

    public void OnIndicatorExit() => Animate(false);

    /// <summary>Content may call it when the jug has just been filled under its spout.</summary>
    public void OnFull() => Animate(true);

    /// <summary>The liquid sinks away, and the pouring stops a moment later.</summary>
    public void OnEmpty() => _tweenID = LevelJugs.Empty(this, _drinkableWithFillItemHandler, _tweenID, () => Animate(false));

    // Picked up, a jug waits for a cup under its spout.
    public override void OnBeginDragSpecific()
    {
    }

    public override void Animate(bool value)
    {
        if (value && _drinkableWithFillItemHandler?.IsFull() != true)
        {
            return;
        }

        if (PouringParticles is { } particles && _drinkableWithFillItemHandler is { } drink)
        {
            particles.Main.StartColor = new MinMaxColor(drink.GetLiquidColor());
        }

        base.Animate(value);
    }

    protected override void OnEndDragInternal(PointerEvent e)
    {
        Tweens.Cancel(_tweenID);
        _tweenID = 0;
        base.OnEndDragInternal(e);
    }
}
