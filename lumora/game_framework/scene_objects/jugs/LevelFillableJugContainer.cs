using Engine.Input;
using Engine.Particles;
using Engine.Tweening;

namespace Trov.Level;

/// <summary>
/// A jug carried by an ordinary item: a full one tilts and pours the moment it is picked up and over a cup that is not
/// full; its filler counts the cups, so the third one empties it.
/// </summary>
public class LevelFillableJugContainer : LevelPouringItemHandler
{
    private int _tweenID;

    protected override bool CountsItsFillings => false;

    public void OnIndicatorEnter() => TryAnimate(true);

    public void OnIndicatorExit() => TryAnimate(false);

    public void OnFull() => TryAnimate(true);

    public void OnEmpty() => _tweenID = LevelJugs.Empty(this, OwnFillable, _tweenID, () => TryAnimate(false));

    public override bool TryAnimate(bool on)
    {
        var fillable = OwnFillable;
        if (on && fillable?.IsFull() != true)
        {
            return false;
        }

        if (PouringParticles is { } particles && fillable is not null)
        {
            particles.Main.StartColor = new MinMaxColor(fillable.GetLiquidColor());
        }

        return base.TryAnimate(on);
    }

    protected override void OnEndDrag(DragDropItemBase item, PointerEvent eventData)
    {
        Tweens.Cancel(_tweenID);
        _tweenID = 0;
        base.OnEndDrag(item, eventData);
    }
}
