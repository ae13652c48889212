using Engine;
using Engine.Rendering;
using Trov.Level;

namespace Game.Level;

/// <summary>The floor of the secret room: what is put there is drawn only inside the room's mask, so the wall hides it.</summary>
public class LevelSecretRoomDropArea : LevelDropArea
{
    public override void OnItemEndDrop(LevelItem levelItem)
    {
        base.OnItemEndDrop(levelItem);
        SetMask(levelItem, SpriteMaskMode.InsideMask);
    }

    public override void OnItemPickUp(LevelItem levelItem)
    {
        base.OnItemPickUp(levelItem);
        SetMask(levelItem, SpriteMaskMode.None);
    }

    // Only a plain sprite takes the mask; other drawings are left as they are.
    private static void SetMask(LevelItem levelItem, SpriteMaskMode mode)
    {
        if (levelItem.GetComponent<Drawable>() is SpriteView sprite && sprite.GetType() == typeof(SpriteView))
        {
            sprite.MaskMode = mode;
        }
    }
}
