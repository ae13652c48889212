using Engine;
using Engine.Rendering;

namespace Trov.Level;

/// <summary>A film roll: a row of photo slots, each a sprite view that shows a photo or nothing.</summary>
public class LevelCameraScreenFilmRoll : Component
{
    [Saved]
    private List<SpriteView> _slots = new();

    public List<SpriteView> Slots
    {
        get => _slots;
        set => _slots = value ?? new List<SpriteView>();
    }

    /// <summary>The slots that hold a photo, in slot order.</summary>
    public List<SpriteView> OccupiedSpriteRenderers => _slots.Where(s => s.IsAlive() && s.Sprite is not null).ToList();

    /// <summary>The free slots, in slot order.</summary>
    public List<SpriteView> AvailableSpriteRenderers => _slots.Where(s => s.IsAlive() && s.Sprite is null).ToList();
}
