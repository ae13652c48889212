/*
 * Builds the box as a piece of furniture and lays a single pet area in it, which carries both a
 * cat handler and a dog handler, so one spot serves either kind.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level.ContextualAnimation;

namespace Lumora.Content.Places.PetShop;

/// <summary>A big open delivery box past the puddle that a cat or a dog curls up in and naps.</summary>
public static class PetShopBigBox
{
    /// <summary>
    /// World x of the box's middle; the pet area is placed from the box and moves with it.
    /// </summary>
    public const float X = 67.4f;
    public const string INSIDE = "Big Box Inside";
    public const string INSIDE_GUID = "09bd3d44-9c90-4abd-a1b8-315a681bd866";

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        var box = PetShopPlaces.Furniture("Big Box", new Vector2(X, groundTop), 130, 100, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 38f), new Vector2(130f, 76f), ContentArt.Cocoa.Lighten(0.35f), 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 72f), new Vector2(120f, 8f), ContentArt.Cocoa, 3f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 38f), new Vector2(16f, 76f), ContentArt.Sand.Lighten(0.2f), 2f) with { OutlineWidth = 0f },
            VectorShape.Polygon([new Vector2(c.X - 64f, bottom - 76f), new Vector2(c.X - 82f, bottom - 96f), new Vector2(c.X - 30f, bottom - 76f)], ContentArt.Cocoa.Lighten(0.45f)) with { OutlineWidth = 2f },
        ]);
        // At 0.5 the area lies below the rim, drawn about 0.7 up, so the pet is inside the box;
        // its width of 1.3 matches the 130-pixel front. Neither handler has a field to fill, so
        // the result is dropped.
        PetShopPlaces.PetArea(box, INSIDE, INSIDE_GUID, new Vector2(0f, 0.5f), 1.3f, typeof(LevelCACatInABoxDropAreaHandler), typeof(LevelCADogInABoxDropAreaHandler));
    }
}
