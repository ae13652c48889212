using Engine;

namespace Trov.Behaviours;

/// <summary>
/// A pan or grill plate: it fries while it lies on a hob that is on. The least a hob needs of it: start and stop, with
/// an optional object shown while frying.
/// </summary>
public class LevelFryApplianceHandler : Component
{
    [Saved]
    private SceneObject? _fryingEffect;

    public bool IsFrying { get; private set; }

    /// <summary>Scene data: shown while frying (steam, sizzle).</summary>
    public SceneObject? FryingEffect
    {
        get => _fryingEffect;
        set => _fryingEffect = value;
    }

    public void TryFry() => SetFrying(true);

    public void StopFry() => SetFrying(false);

    private void SetFrying(bool value)
    {
        IsFrying = value;
        if (_fryingEffect.IsAlive())
        {
            _fryingEffect.SetActive(value);
        }
    }
}
