using Engine;

namespace KelmCore;

/// <summary>Asks the player to rate the game, behind the parental gate when the view says so.</summary>
public sealed class AFCRateAppHandler : Component
{
    internal bool _parentalGate = true;

    public bool ParentalGate
    {
        get => _parentalGate;
        set => _parentalGate = value;
    }

    public SceneEvent OnSuccessEvent { get; } = new();

    public SceneEvent OnFailureEvent { get; } = new();

    public void RateApp() => Utils.RateApp(_parentalGate, ok =>
    {
        if (!this.IsAlive())
        {
            return;
        }

        (ok ? OnSuccessEvent : OnFailureEvent).Invoke();
    });
}
