using Engine;

namespace Trov.LevelPhone;

/// <summary>A contact of the phone: the thumbnail of one of the player's characters, with a busy overlay.</summary>
public class ContactsThumb : Component
{
    [Saved]
    private SceneObject? _overlay;

    /// <summary>The character's identifier.</summary>
    public int ID { get; set; }

    public SceneObject? Overlay
    {
        get => _overlay;
        set => _overlay = value;
    }

    /// <summary>Shows or hides the busy overlay; the phone's fade comes with its apps, so it is immediate for now.</summary>
    public void OverlaySetActive(bool value, bool immediately)
    {
        if (_overlay.IsAlive())
        {
            _overlay.SetActive(value);
        }
    }
}
