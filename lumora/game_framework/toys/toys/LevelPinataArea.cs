namespace Trov.Level.Toys;

/// <summary>A pinata's body, which a sword hits, or the space around it, where a sword starts aiming.</summary>
public sealed class LevelPinataArea : LevelConsumerAreaBase
{
    private bool _isAreaAroundPiniata;

    /// <summary>Raised when the body is hit.</summary>
    public event Action? OnHitAction;

    public bool IsAreaOfPiniata
    {
        get => _isAreaAroundPiniata;
        set => _isAreaAroundPiniata = value;
    }

    public void OnHit() => OnHitAction?.Invoke();
}
