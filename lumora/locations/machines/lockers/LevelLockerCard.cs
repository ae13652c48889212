using Engine;

namespace Game.Level;

/// <summary>Marks a timed locker's key card and tells when the card is gone.</summary>
public class LevelLockerCard : Component
{
    public event Action? OnCardDestroyed;

    protected override void OnDestroy() => OnCardDestroyed?.Invoke();
}
