/*
 * Lays out the last stretch of the park from left to right: a hamster, a seesaw, an aisle, the
 * altar spots under an arch, and guests. Every position is an offset from START, which is itself
 * counted back from the park's half width, so the whole row shifts together when either width
 * changes. Build hands these numbers, the identifiers and the colours to shared builders for the
 * pet, the seesaw and the wedding, and draws only the arch itself. The People table feeds the last
 * of those calls.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.PetShop;
using Trov.Avatars;

namespace Lumora.Content.Places.Park;

/// <summary>
/// The park's far right end, past the gardener's corner: a hamster, a seesaw for two people that rocks while both
/// seats are taken, and a wedding under an arch of flowers: an aisle with petals that walks the couple to the altar,
/// the two places before it where they exchange rings and kiss, the officiant's spot, and guests who applaud.
/// </summary>
public static class ParkWeddingAndSeesaw
{
    public const float WIDTH = 26f;
    /// <summary>
    /// The row fills the final 26 units up to the park's edge, so offsets below must stay between 0
    /// and 26.
    /// </summary>
    public const float START = ParkScene.HALF_WIDTH - WIDTH;
    public const float HAMSTER_X = START + 1.6f;
    public const float SEESAW_X = START + 4.6f;
    public const float SEESAW_SEAT_X = 1.5f;
    public const float SEESAW_PIVOT_HEIGHT = 0.6f;
    public const float AISLE_X = START + 10.5f;
    public const float AISLE_WIDTH = 6f;
    public const float LEFT_SIDE_X = START + 15.6f;
    public const float RIGHT_SIDE_X = START + 17.8f;
    /// <summary>
    /// Midway between the two sides, (15.6 + 17.8) / 2 = 16.7; the arch stands here too, so move it
    /// along with them.
    /// </summary>
    public const float BACK_X = START + 16.7f;
    /// <summary>
    /// The sides are 2.2 apart, so a width of 2.1 keeps neighbouring spots from overlapping.
    /// </summary>
    public const float SIDE_WIDTH = 2.1f;
    public const float GUESTS_X = START + 20.6f;
    public const string PREFIX = "Park ";

    private const string HAMSTER_GUID = "8da15776-a3d2-48a1-bd5a-542bfc4edc28";
    private const string LEFT_SEAT_GUID = "637709ff-142a-4130-b967-8c716ce8019e";
    private const string RIGHT_SEAT_GUID = "3bb8b7ca-a3ea-47b1-837b-9e941457b355";
    private const string AISLE_GUID = "3c5f4f9f-a446-42c9-8dcf-bfef16ccc79a";
    private const string LEFT_SIDE_GUID = "55ddc404-9b89-4566-b853-a0b02e65b9bc";
    private const string RIGHT_SIDE_GUID = "04fc0555-2891-49ae-b2cc-f01b6b2b1597";
    private const string BACK_GUID = "dc11dcd8-daa4-4daf-a31e-d50be2a25abe";

    /// <summary>
    /// Two people start by the aisle, at START + 8.3 and START + 9.7, and three among the guests.
    /// The last stands at 20.6 + 4.4 = 25 from START, one unit before the edge. Each entry needs
    /// its own identifier and number.
    /// </summary>
    public static readonly (string Name, string Guid, int Id, float X, Color Hair, Color Shirt)[] People =
    [
        ("Mina", "1461c380-bc82-4f4a-a761-951e46f88b89", 250_581, AISLE_X - 2.2f, ContentArt.Lemon, ContentArt.Cream),
        ("Tariq", "3d73b6e7-dde7-4bf1-9a11-e5112e462091", 250_582, AISLE_X - 0.8f, ContentArt.Ink, ContentArt.Sky),
        ("Gus", "6e2514a6-b841-4b34-8414-60926b5eb640", 250_583, GUESTS_X, ContentArt.Cocoa, ContentArt.Berry),
        ("Lina", "fc451056-8ac0-42db-8bcd-f7a56f5ea326", 250_584, GUESTS_X + 2.2f, ContentArt.Coral, ContentArt.Leaf),
        ("Omar", "382d0367-b0e6-4c54-a6dd-cb322ca8ba83", 250_585, GUESTS_X + 4.4f, ContentArt.Ink, ContentArt.Lilac),
    ];

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        // If no hamster is made, null goes on to the registration call and the rest of the row is
        // still built.
        PetMenuPictures.RegisterFor(PetShopAnimals.Animal(SpineType.Hamster, new Vector2(HAMSTER_X, groundTop), HAMSTER_GUID)?.SceneObject);
        PlaceSeesaw.Build<LevelCASeesawCharacterSitAreaHandler>(PREFIX + "Seesaw", new Vector2(SEESAW_X, groundTop), 420, SEESAW_PIVOT_HEIGHT, SEESAW_SEAT_X, 1.2f, (LEFT_SEAT_GUID, RIGHT_SEAT_GUID), ContentArt.Sky);
        Arch(new Vector2(BACK_X, groundTop));
        PlaceWedding.Build(PREFIX, "park", new PlaceWedding.Layout(AISLE_X, AISLE_WIDTH, LEFT_SIDE_X, RIGHT_SIDE_X, BACK_X, SIDE_WIDTH, AISLE_GUID, LEFT_SIDE_GUID, RIGHT_SIDE_GUID, BACK_GUID),
            groundTop, LevelCAAlterSideDropAreaHandler.WeddingTheme.Wedding, (ContentArt.Berry.Lighten(0.35f), ContentArt.Cream, ContentArt.Leaf.Lighten(0.3f), ContentArt.Berry.Lighten(0.2f)));
        PlaceWedding.People(People, groundTop);
    }

    // An arch of leaves and roses over the altar.
    private static void Arch(Vector2 position)
    {
        // Two posts rise 300 pixels, 150 either side of the centre, and the leaf ellipse at 310
        // caps them. Nine flowers run from -140 to +140 in steps of 35; odd ones sit 22 pixels
        // higher, and numbers 0, 3 and 6 are cream.
        var sprite = PlaceFurniture.StandingSprite("park/wedding-arch", 360, 420, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 150f, bottom), new Vector2(c.X - 150f, bottom - 300f), 12f, ContentArt.Cream), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 150f, bottom), new Vector2(c.X + 150f, bottom - 300f), 12f, ContentArt.Cream), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 310f), new Vector2(340f, 90f), ContentArt.Leaf), ContentArt.LARGE_OUTLINE),
            .. Enumerable.Range(0, 9).Select(i => ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 140f + i * 35f, bottom - 310f - (i % 2) * 22f), 14f, i % 3 == 0 ? ContentArt.Cream : ContentArt.Berry.Lighten(0.2f)))),
        ]);
        var arch = PlaceFurniture.Furniture("Flower Arch", position, sprite);
        // The low order draws the arch behind things sorted higher. The line relies on Furniture
        // having added a sorting group, and would throw without one.
        arch.GetComponent<Trov.Sorting.TrovSortingGroup>()!.SortingOrder = -30;
    }
}
