using Engine;

namespace Trov.Level;

/// <summary>
/// An item a person uses with the whole body rather than holds in a hand; while in use it is the person's current
/// behaviour item. The person's side needs only whether it makes the person stand up.
/// </summary>
public abstract class LevelItemOnCharacterBase : LevelItem
{
    [Saved]
    private bool _requireStanding;

    /// <summary>The person leaves a seat or bed to use it, and keeps standing while it is in use.</summary>
    public bool RequireStanding
    {
        get => _requireStanding;
        set => _requireStanding = value;
    }
}
