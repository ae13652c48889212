using Engine;
using Engine.Tweening;
using Trov.Level;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A shelf that holds only light things: what weighs as much as its target or more is refused, and its lamp blinks
/// for a second to say so.
/// </summary>
public class LevelMaxWeightDropArea : LevelDropArea
{
    public const float BLINK_SECONDS = 1f;

    public LevelWeightCalculater? _weightCalculater;
    public LevelLight? _levelLight;

    private int _blinkTweenId;

    public bool IsBlinking => Tweens.IsRunning(_blinkTweenId);

    public override bool CanConsumeItem(LevelItem levelItem)
    {
        if (!base.CanConsumeItem(levelItem))
        {
            return false;
        }

        if (!_weightCalculater.IsAlive() || _weightCalculater.IsWeightInRange(levelItem))
        {
            return true;
        }

        Blink();
        _weightCalculater.TryFireWeightTargetEvent(levelItem);
        return false;
    }

    // The drop query may ask again while the lamp is lit; one blink at a time.
    private void Blink()
    {
        if (!_levelLight.IsAlive() || IsBlinking)
        {
            return;
        }

        _levelLight.SetState(true, true);
        var light = _levelLight;
        _blinkTweenId = Tweens.Call(this, BLINK_SECONDS, () =>
        {
            if (light.IsAlive())
            {
                light.SetState(false, true);
            }
        }).Id;
    }
}
