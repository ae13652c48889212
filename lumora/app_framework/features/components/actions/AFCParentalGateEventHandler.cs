using Engine;

namespace KelmCore;

/// <summary>Hears both parents' gates close, while shown: a passed gate raises the success event, a failed or dismissed one the failure event.</summary>
public sealed class AFCParentalGateEventHandler : Component
{
    public SceneEvent OnSuccessEvent { get; } = new();

    public SceneEvent OnFailureEvent { get; } = new();

    protected override void OnCreate()
    {
        ParentalGateMath.OnCloseAction += OnGateClosed;
        ParentalGateDate.OnCloseAction += OnGateClosed;
    }

    protected override void OnDestroy()
    {
        ParentalGateMath.OnCloseAction -= OnGateClosed;
        ParentalGateDate.OnCloseAction -= OnGateClosed;
    }

    private void OnGateClosed(bool passed)
    {
        if (IsActiveAndEnabled)
        {
            (passed ? OnSuccessEvent : OnFailureEvent).Invoke();
        }
    }
}
