using System.Numerics;
using Trov.Level;

namespace Trov;

/// <summary>The level item's defaults that depend on what it looks like: its sounds and its grab offset.</summary>
public static class TrovGameLevelUtils
{
    public const string PICKUP_SMALL_ITEM = "Pickup_Small_Item";
    public const string PICKUP_MEDIUM_ITEM = "Pickup_Medium_Item";
    public const string PICKUP_STIFF_ITEM = "Pickup_Stiff_Item";
    public const string PICKUP_SOFT_ITEM = "Pickup_Soft_Item";
    public const string PICKUP_CONTAIN_ITEM = "Pickup_Contain_Item";

    private const float SHORT_SPRITE_HEIGHT = 2f;
    private const float SHORT_SPRITE_LIFT = 0.35f;
    private const float SMALL_AREA = 1f;
    private const float MEDIUM_AREA = 2f;

    /// <summary>No default sound.</summary>
    public static string GetLevelItemClickSoundName(LevelItem item) => string.Empty;

    /// <summary>No default sound.</summary>
    public static string GetLevelItemPointerDownSoundName(LevelItem item) => string.Empty;

    /// <summary>A short sprite is held a little above the finger, so the finger does not cover it.</summary>
    public static Vector2 GetLevelItemDragOffset(LevelItem item) =>
        item.MyRenderer is Engine.Rendering.SpriteView { Sprite: { } sprite } && sprite.WorldSize.Y < SHORT_SPRITE_HEIGHT ? new Vector2(0f, SHORT_SPRITE_LIFT) : Vector2.Zero;

    /// <summary>
    /// Clothes sound soft; otherwise by the size of the item's sprite: small up to 1 square unit, then a thing that holds
    /// others (a container among its areas) sounds full, else medium up to 2 and stiff above.
    /// </summary>
    public static string GetLevelItemPickUpSoundName(LevelItem item)
    {
        if (item is LevelClothingItem)
        {
            return PICKUP_SOFT_ITEM;
        }

        var size = item.GetSpriteLocalBounds().Size;
        var area = size.X * size.Y;
        if (area <= SMALL_AREA)
        {
            return PICKUP_SMALL_ITEM;
        }

        if (item.MyAreas.Count >= 2 && item.MyAreas.Any(a => a is LevelContainerArea))
        {
            return PICKUP_CONTAIN_ITEM;
        }

        return area > MEDIUM_AREA ? PICKUP_STIFF_ITEM : PICKUP_MEDIUM_ITEM;
    }
}
