/*
 * Guards the order with a one-shot flag: a valid tap clears it, plays the squeeze and then raises
 * the event, and the products page sets it again each time it opens.
 */
using Engine;
using Engine.Input;
using Engine.Tweening;

namespace Trov.LevelPhone.DeliveryApp;

/// <summary>The order button: with at least one product chosen, a squeeze and the order goes out.</summary>
public sealed class DeliveryOrderNowButton : Component, IPointerClickReceiver
{
    public const float PRESS_SECONDS = 0.15f;

    private bool _isInteractable;

    public static event Action? OnOrderNowButtonClickAction;

    public bool IsInteractable => _isInteractable;

    public void SetInteractable() => _isInteractable = true;

    public void OnPointerClick(PointerEvent e)
    {
        if (!_isInteractable || DeliveryContent.Instance is not { } content || content.IsPoductsListEmpty())
        {
            return;
        }

        // Cleared before the 0.3 seconds of squeeze, so a second tap in that time cannot send the
        // order twice.
        _isInteractable = false;
        Tweens.Cancel(SceneObject);
        Tweens.Chain(SceneObject)
            .Then(Tweens.Scale(Transform, 0.9f, PRESS_SECONDS))
            .Then(Tweens.Scale(Transform, 1f, PRESS_SECONDS))
            .Do(() => OnOrderNowButtonClickAction?.Invoke());
    }
}
