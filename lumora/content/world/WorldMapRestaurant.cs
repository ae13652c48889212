/*
 * Puts the Italian restaurant on the map: Add draws the front, has WorldMapScene.Building place it
 * at RESTAURANT_X, and then hangs a door on the building it gets back. The door and the building
 * lead to the same level. The building type also has an entry in WorldMapPictureSigns, so Building
 * gives this front a pizza sign.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Lumora.Content.Places;
using Trov;
using Trov.Game.World.Buildings;

namespace Lumora.Content.World;

/// <summary>The Italian restaurant on the map's left: a cream house under a striped awning with a round window and a green door.</summary>
public static class WorldMapRestaurant
{
    /// <summary>
    /// groundTop is the height the building stands on; the other measures here are relative to the
    /// building's centre.
    /// </summary>
    public static void Add(float groundTop)
    {
        // The white stripes are laid over one coral awning, so they must follow it. They repeat
        // every 72 pixels, leaving 36 of coral between the first three, and the last is only 30
        // wide so that it ends at 135, inside the awning's edge at 145.
        var sprite = ContentArt.Sprite("world/restaurant", 300, 300, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 30f), new Vector2(270f, 230f), ContentArt.Cream), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -100f), new Vector2(290f, 44f), ContentArt.Coral), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(c + new Vector2(-96f, -100f), new Vector2(36f, 44f), Color.White, 0f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(c + new Vector2(-24f, -100f), new Vector2(36f, 44f), Color.White, 0f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(c + new Vector2(48f, -100f), new Vector2(36f, 44f), Color.White, 0f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(c + new Vector2(120f, -100f), new Vector2(30f, 44f), Color.White, 0f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(-70f, 0f), 34f, ContentArt.Lemon.Lighten(0.4f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(75f, 0f), new Vector2(70f, 56f), ContentArt.Sky.Lighten(0.4f))),
        ]);
        // 300 pixels make 3 units, and 1.5 is half of that, which sets the front's lower edge on
        // groundTop.
        var building = WorldMapScene.Building("Restaurant", WorldBuildingType.FancyRestaurant_T1Z3, LevelType.ItalianRestaurant_L98,
            new Vector2(WorldMapScene.RESTAURANT_X, groundTop + 1.5f), sprite, new Vector2(3f, 3f));
        var door = ContentArt.Sprite("world/restaurant-door", 100, 110, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(100f, 110f), ContentArt.Leaf.Darken(0.1f)), ContentArt.LARGE_OUTLINE),
            VectorShape.Circle(c + new Vector2(30f, 5f), 6f, ContentArt.Lemon) with { OutlineWidth = 0f },
        ]);
        // The door's foot is at -0.95 - 0.55 = -1.5, level with the building's lower edge. If the
        // door's height changes, this offset has to change with it.
        WorldMapScene.Door(building, "Door", LevelType.ItalianRestaurant_L98, new Vector2(0f, -0.95f), door, new Vector2(1f, 1.1f));
    }
}
