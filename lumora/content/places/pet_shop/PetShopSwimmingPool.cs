/*
 * Builds a paddling pool and a sniffing mat in the right wing, using PetShopPlaces for the
 * furniture and the pet areas. The pool works through its handler type alone, while the mat's
 * general handler is given its animal type and its animations as data after it is added.
 */
using System.Numerics;
using Engine.Imaging;
using Game.Level.ContextualAnimation;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Lumora.Content.Places.PetShop;

/// <summary>
/// The shop's far end: a paddling pool where any pet let go in the water floats, dives or lies on its back, and a sniffing
/// mat only dogs take to, where they sniff about, howl and chill.
/// </summary>
public static class PetShopSwimmingPool
{
    /// <summary>
    /// Adds up the widths of stretches to its left, so widening the cat sign or the sky looks
    /// pushes this one along.
    /// </summary>
    public const float START = PetShopRightWing.START + 24f + PetShopCatSign.WIDTH + PetShopPlanetLooks.WIDTH;
    public const float POOL_X = START + 2.5f;
    /// <summary>
    /// Inside the stretch of 9, the pool's area spans START + 1.2 to 3.8 and the mat's START + 5.6
    /// to 7.4, so the two stay apart.
    /// </summary>
    public const float MAT_X = START + 6.5f;
    public const float WIDTH = 9f;
    public const string POOL_WATER_GUID = "63056b9e-520c-4313-9dc7-2bf600f7a0d3";
    public const string MAT_GUID = "9931a658-afb0-4fdd-a53d-6b2c5fc4aa96";

    public static void Build(float groundTop)
    {
        var pool = PetShopPlaces.Furniture("Paddling Pool", new Vector2(POOL_X, groundTop), 300, 60, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 28f), new Vector2(300f, 56f), ContentArt.Coral, 26f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.Ellipse(new Vector2(c.X, bottom - 48f), new Vector2(260f, 20f), ContentArt.Sky.Lighten(0.25f)) with { OutlineWidth = 2f },
        ]);
        PetShopPlaces.PetArea(pool, "Paddling Pool Water", POOL_WATER_GUID, new Vector2(0f, 0.45f), 2.6f, typeof(LevelCAWaterAreaAnimalHandler));

        // Six dots at -75, -45, -15, 15, 45 and 75 sit evenly about the middle of the 200 wide
        // mat.
        var mat = PetShopPlaces.Furniture("Sniffing Mat", new Vector2(MAT_X, groundTop), 200, 16, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 8f), new Vector2(200f, 14f), ContentArt.Leaf, 6f), ContentArt.LARGE_OUTLINE),
            .. Enumerable.Range(0, 6).Select(i => VectorShape.Circle(new Vector2(c.X - 75f + (i * 30f), bottom - 9f), 4f, ContentArt.Leaf.Darken(0.25f)) with { OutlineWidth = 0f }),
        ]);
        var area = PetShopPlaces.PetArea(mat, "Sniffing Mat Top", MAT_GUID, new Vector2(0f, PetShopPlaces.PET_AREA_HEIGHT), 1.8f, typeof(LevelCADropAreaForAnimalsHandlerWithData));
        // PetArea has just added this type, so the lookup finds it.
        var handler = area.SceneObject.GetComponent<LevelCADropAreaForAnimalsHandlerWithData>()!;
        // This list is what keeps the mat to dogs; the handler type itself isn't tied to one
        // animal.
        handler._allowedSpineTypes = [SpineType.Dog];
        handler._caData = new LevelCAItemHandlerData
        {
            Name = "SniffingMat",
            FolderName = "General",
            Configs = [new("Sniffing", 1), new("Howl", 1), new("Chilling", 0)],
        };
    }
}
