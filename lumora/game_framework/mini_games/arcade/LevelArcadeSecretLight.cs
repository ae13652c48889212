using Engine.Input;
using Engine.Tweening;
using Trov.SceneObjects;

namespace Game.Level.Arcade;

/// <summary>A lamp of the arcade's secret pad, marked with a direction; each tap blinks it and tells the pad its direction.</summary>
public sealed class LevelArcadeSecretLight : LevelLight
{
    public const float BLINK_SECONDS = 0.5f;

    public LevelArcadeSecretLightsManager.Direction direction;

    private bool _isAnimated;

    /// <summary>Raised with the lamp's direction on every counted tap.</summary>
    public static event Action<LevelArcadeSecretLightsManager.Direction>? OnLightClick;

    public bool IsAnimated => _isAnimated;

    public override void OnPointerClick(PointerEvent e)
    {
        if (_isAnimated)
        {
            return;
        }

        _isAnimated = true;
        OnLightClick?.Invoke(direction);
        base.OnPointerClick(e);
        Tweens.Call(this, BLINK_SECONDS, () =>
        {
            SetState(true, true);
            _isAnimated = false;
        });
    }
}
