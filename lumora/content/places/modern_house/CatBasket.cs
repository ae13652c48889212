using System.Numerics;
using Engine;
using Engine.Imaging;
using Trov.Avatars;
using Trov.Level;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// A cat basket between the stand and the elevator: the room's cat, laid in it, offers the basket's sleepy animations until it is taken out.
/// The cat keeps its animations in step with where it lies through its support handler.
/// </summary>
public static class CatBasket
{
    public const float BASKET_X = 21.05f;
    public const float BASKET_HEIGHT = 0.45f;
    public const string BASKET_GUID = "9c3e5a71-2b8d-4f16-a4c9-6e1d7b3f5a82";

    /// <summary>The basket on the ground at <paramref name="groundTop"/>, and the support handler on the room's cat.</summary>
    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        Basket(new Vector2(BASKET_X, groundTop));
        if (Objects.FindFirst<LevelCat>() is { } cat && cat.GetComponent<LevelSupportCAItemHandler>() is null)
        {
            cat.SceneObject.AddComponent<LevelSupportCAItemHandler>();
        }
    }

    private static void Basket(Vector2 position)
    {
        const int WIDTH = 100;
        var height = (int)(BASKET_HEIGHT * ContentArt.PIXELS_PER_UNIT);
        var wicker = ContentArt.Sand.Darken(0.15f);
        var sprite = PlaceFurniture.StandingSprite("room/cat_basket", WIDTH, height, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - height + 10f), new Vector2(WIDTH - 10f, 18f), ContentArt.Coral.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height / 2f + 6f), new Vector2(WIDTH, height - 12f), wicker), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height / 2f + 6f), new Vector2(WIDTH - 24f, 6f), wicker.Darken(0.2f), 3f) with { OutlineWidth = 0f },
        ]);
        var basket = PlaceFurniture.Furniture("Cat Basket", position, sprite);
        var bed = PlaceFurniture.Area<LevelCharactersAllowedDropArea>("Cat Basket Bed", basket, BASKET_GUID, new Vector2(0f, BASKET_HEIGHT - 0.15f), new Vector2(2f, PlaceFurniture.AREA_THICKNESS));
        bed.SceneObject.AddComponent<CatBasketAnimations>();
    }
}
