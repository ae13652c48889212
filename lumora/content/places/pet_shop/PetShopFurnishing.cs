using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.PetShop;

/// <summary>
/// The pet shop as a pet shop along its whole length: green striped walls with a frieze of paws, bones and fish, bird
/// cages, a wall of fish tanks, shelves of food bags and pictures of a dog and a cat, and on the floor below them the
/// shop's counter, food sacks, carriers and a tank on its cabinet; a dotted wall in the hideaway.
/// Pictures only, behind the animals and the things; built once the things are, whose specks it draws bigger.
/// </summary>
public static class PetShopFurnishing
{
    private const float FRIEZE_Y = 3.7f;
    private const float WALL_Y = 1.7f;
    private const float SCALE = 1.3f;
    private const float SPACING = 4.6f;

    // The windows keep their wall clear round them.
    private static readonly float[] s_windowXs = [-5f, 5f];

    public static void Build(float leftX, float rightX, float groundTop)
    {
        var shopLeft = -PetShopScene.HALF_WIDTH;
        PlaceDecor.Wallpaper(leftX, shopLeft, groundTop, PlaceDecor.Pattern.Dots, ContentArt.Lemon.Lighten(0.55f));
        PlaceDecor.Wallpaper(shopLeft, rightX, groundTop, PlaceDecor.Pattern.Stripes, ContentArt.Leaf.Lighten(0.62f));
        PlaceDecor.Frieze(leftX, rightX, FRIEZE_Y, 1.8f, [PlaceDecorPieces.Paw(ContentArt.Cocoa.Lighten(0.3f)), PlaceDecorPieces.Bone(), PlaceDecorPieces.Fish(ContentArt.Coral), PlaceDecorPieces.Paw(ContentArt.Slate.Lighten(0.3f)), PlaceDecorPieces.Fish(ContentArt.Sky)]);

        (string Name, Sprite? Sprite)[] pieces = [("Bird Cage", BirdCage()), ("Fish Tanks", FishTanks()), ("Food Shelf", FoodShelf()), ("Dog Picture", PlaceDecorPieces.DogPicture(ContentArt.Sky.Darken(0.1f))), ("Cat Picture", PlaceDecorPieces.CatPicture(ContentArt.Berry.Lighten(0.2f)))];
        PlaceDecor.Gallery(leftX, rightX, WALL_Y, SPACING, SCALE, s_windowXs, 2f, pieces);
        PetShopFloorFurniture.Build(groundTop);
        PlaceSpecks.EnlargeAll();
    }

    // A round-topped cage of bars with a yellow bird on its swing.
    private static Sprite? BirdCage() => ContentArt.Sprite("decor/petshop/bird-cage", 150, 190, c =>
    [
        VectorShape.Capsule(c + new Vector2(0f, -94f), c + new Vector2(0f, -74f), 3f, ContentArt.Slate) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -74f), 8f, ContentArt.Lemon.Darken(0.1f))),
        VectorShape.RoundedRectangle(c + new Vector2(0f, 10f), new Vector2(130f, 150f), ContentArt.Sky.Lighten(0.55f), 60f) with { Outline = ContentArt.Slate, OutlineWidth = 4f },
        .. Enumerable.Range(0, 5).Select(b => VectorShape.Capsule(c + new Vector2(-44f + (b * 22f), -50f), c + new Vector2(-44f + (b * 22f), 80f), 1.5f, ContentArt.Slate.Lighten(0.2f)) with { OutlineWidth = 0f }),
        VectorShape.Capsule(c + new Vector2(-30f, 36f), c + new Vector2(30f, 36f), 3f, ContentArt.Cocoa) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, 14f), new Vector2(46f, 36f), ContentArt.Lemon)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-14f, -8f), 15f, ContentArt.Lemon)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-28f, -10f), c + new Vector2(-40f, -4f), c + new Vector2(-28f, -2f)], ContentArt.Coral, 2f)),
        VectorShape.Circle(c + new Vector2(-18f, -11f), 3f, ContentArt.Ink) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 86f), new Vector2(144f, 16f), ContentArt.Slate.Lighten(0.2f), 6f), ContentArt.LARGE_OUTLINE),
    ]);

    // Three tanks of water on a board, a fish of its own colour in each.
    private static Sprite? FishTanks() => ContentArt.Sprite("decor/petshop/fish-tanks", 300, 140, c =>
    [
        .. new[] { ContentArt.Coral, ContentArt.Lemon.Darken(0.05f), ContentArt.Lilac }.SelectMany((fish, t) => Tank(c + new Vector2(-96f + (t * 96f), -6f), fish)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 58f), new Vector2(300f, 16f), ContentArt.Cocoa.Lighten(0.3f), 6f), ContentArt.LARGE_OUTLINE),
    ]);

    private static IEnumerable<VectorShape> Tank(Vector2 at, Color fish)
    {
        yield return VectorShape.RoundedRectangle(at, new Vector2(86f, 100f), ContentArt.Sky.Lighten(0.3f), 12f) with { Outline = ContentArt.Sky.Darken(0.45f), OutlineWidth = ContentArt.LARGE_OUTLINE };
        yield return VectorShape.RoundedRectangle(at + new Vector2(0f, -40f), new Vector2(80f, 14f), ContentArt.Sky.Lighten(0.6f), 6f) with { OutlineWidth = 0f };
        yield return VectorShape.Ellipse(at + new Vector2(0f, 42f), new Vector2(76f, 14f), ContentArt.Sand) with { OutlineWidth = 0f };
        yield return ContentArt.Styled(VectorShape.Capsule(at + new Vector2(-26f, 40f), at + new Vector2(-30f, 10f), 4f, ContentArt.Leaf));
        yield return ContentArt.Styled(VectorShape.Polygon([at + new Vector2(14f, 4f), at + new Vector2(28f, -8f), at + new Vector2(28f, 16f)], fish.Darken(0.1f), 3f));
        yield return ContentArt.Styled(VectorShape.Ellipse(at + new Vector2(0f, 4f), new Vector2(36f, 24f), fish));
        yield return VectorShape.Circle(at + new Vector2(-9f, 1f), 3f, ContentArt.Ink) with { OutlineWidth = 0f };
    }

    // A board of food bags, each with the picture of the animal it is for.
    private static Sprite? FoodShelf() => ContentArt.Sprite("decor/petshop/food-shelf", 300, 150, c =>
    [
        .. new[] { ContentArt.Coral, ContentArt.Teal, ContentArt.Lemon.Darken(0.05f) }.SelectMany((bag, b) => FoodBag(c + new Vector2(-96f + (b * 96f), -8f), bag, b)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 62f), new Vector2(300f, 16f), ContentArt.Cocoa.Lighten(0.3f), 6f), ContentArt.LARGE_OUTLINE),
    ]);

    private static IEnumerable<VectorShape> FoodBag(Vector2 at, Color bag, int kind)
    {
        yield return ContentArt.Styled(VectorShape.Polygon([at + new Vector2(-30f, -52f), at + new Vector2(30f, -52f), at + new Vector2(38f, 62f), at + new Vector2(-38f, 62f)], bag, 10f), ContentArt.LARGE_OUTLINE);
        yield return VectorShape.RoundedRectangle(at + new Vector2(0f, -46f), new Vector2(60f, 10f), bag.Darken(0.2f), 4f) with { OutlineWidth = 0f };
        yield return VectorShape.Circle(at + new Vector2(0f, 12f), 24f, ContentArt.Cream) with { OutlineWidth = 0f };
        if (kind == 1)
        {
            yield return VectorShape.Ellipse(at + new Vector2(-2f, 12f), new Vector2(28f, 18f), ContentArt.Coral) with { OutlineWidth = 0f };
            yield return VectorShape.Polygon([at + new Vector2(10f, 12f), at + new Vector2(20f, 4f), at + new Vector2(20f, 20f)], ContentArt.Coral) with { OutlineWidth = 0f };
        }
        else
        {
            var pad = kind == 0 ? ContentArt.Cocoa : ContentArt.Slate;
            yield return VectorShape.Ellipse(at + new Vector2(0f, 18f), new Vector2(18f, 14f), pad) with { OutlineWidth = 0f };
            foreach (var toe in new[] { -10f, -3.5f, 3.5f, 10f })
            {
                yield return VectorShape.Circle(at + new Vector2(toe, MathF.Abs(toe) > 5f ? 8f : 3f), 4f, pad) with { OutlineWidth = 0f };
            }
        }
    }
}
