/*
 * Lays out the beach wedding in one Build call, which stands the arch over the altar, hands
 * PlaceWedding the places, widths and ids of the aisle, the two sides and the back, and then adds
 * the people. The numbers kept as constants are x positions and widths along the beach, while the
 * height comes from the groundTop the caller passes in. Only the arch is drawn by this class; the
 * aisle and the altar's places are left to PlaceWedding.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Game.Level.ContextualAnimation;
using Trov.Level;

namespace Lumora.Content.Places.Beach;

/// <summary>
/// The beach's wedding: a sandy aisle that walks the bride and groom to its end, two places before the altar under an
/// arch of shells where the couple exchange the beach rings and kiss, the officiant's spot behind, and the guests.
/// </summary>
public static class BeachWedding
{
    public const float AISLE_X = -6f;
    public const float AISLE_WIDTH = 6f;
    /// <summary>
    /// The two sides lie 2.2 apart and SIDE_WIDTH is 2.1, so places centred on them keep a gap of
    /// 0.1; a width above 2.2 would make them overlap.
    /// </summary>
    public const float LEFT_SIDE_X = -1.6f;
    public const float RIGHT_SIDE_X = 0.6f;
    /// <summary>
    /// Halfway between the sides, (-1.6 + 0.6) / 2 = -0.5, but written by hand, while the arch
    /// works the same middle out itself; move a side and this has to follow.
    /// </summary>
    public const float BACK_X = -0.5f;
    public const float SIDE_WIDTH = 2.1f;
    public const float GUESTS_X = 5f;
    public const string AISLE_GUID = "0b6d2e84-5f13-4a97-8c21-7e3a9d5b1f60";
    public const string LEFT_SIDE_GUID = "c83f1a52-6e94-4d0b-a7f2-2b9e5d1c8a37";
    public const string RIGHT_SIDE_GUID = "5e9a7c13-2d48-4b6f-91e0-8f3c6a2d7b54";
    public const string BACK_GUID = "a47d2c90-8b15-4e63-b2f8-6d1e9a3c5f02";

    public static readonly (string Name, string Guid, int Id, float X, Color Hair, Color Shirt)[] People =
    [
        ("Ava", "e2c5a8f1-3b7d-4f90-86a2-1d4e7b9c3a58", 250_631, -8.2f, ContentArt.Cocoa, ContentArt.Cream),
        ("Leo", "7f1b3d95-4a26-4c8e-b0d3-9e2a5c7f1b46", 250_632, -6.8f, ContentArt.Ink, ContentArt.Slate),
        ("Nora", "3a8e6c21-9d47-4b5f-a1c3-6f2e8d4b9a70", 250_633, GUESTS_X, ContentArt.Lemon, ContentArt.Coral),
        ("Sam", "d94b2f7e-1c58-4a3d-8e06-b5a7c2f9d413", 250_634, GUESTS_X + 2.2f, ContentArt.Cocoa, ContentArt.Leaf),
        ("Iris", "8c3d5a1f-7e29-4b60-94fa-2e6b8d1c5a97", 250_635, GUESTS_X + 4.4f, ContentArt.Berry, ContentArt.Sky),
    ];

    public static void Build(float groundTop)
    {
        Arch(new Vector2((LEFT_SIDE_X + RIGHT_SIDE_X) / 2f, groundTop));
        PlaceWedding.Build(string.Empty, "beach", new PlaceWedding.Layout(AISLE_X, AISLE_WIDTH, LEFT_SIDE_X, RIGHT_SIDE_X, BACK_X, SIDE_WIDTH, AISLE_GUID, LEFT_SIDE_GUID, RIGHT_SIDE_GUID, BACK_GUID),
            groundTop, LevelCAAlterSideDropAreaHandler.WeddingTheme.Beach, (ContentArt.Cream, ContentArt.Peach, ContentArt.Sand, ContentArt.Coral));
        PlaceWedding.People(People, groundTop);
    }

    // The arch of shells over the altar.
    private static void Arch(Vector2 position)
    {
        // Picture y grows downward, so bottom - 300f is 300 pixels above the foot. The shells come
        // last, to lie over the beam: seven in steps of 50 from -150 to 150, even ones coral,
        // which makes four coral and three peach.
        var sprite = PlaceFurniture.StandingSprite("beach/arch", 360, 420, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 150f, bottom), new Vector2(c.X - 150f, bottom - 300f), 14f, ContentArt.Cream), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 150f, bottom), new Vector2(c.X + 150f, bottom - 300f), 14f, ContentArt.Cream), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 150f, bottom - 300f), new Vector2(c.X + 150f, bottom - 300f), 20f, ContentArt.Leaf), ContentArt.LARGE_OUTLINE),
            .. Enumerable.Range(0, 7).Select(i => ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 150f + i * 50f, bottom - 300f), 16f, i % 2 == 0 ? ContentArt.Coral : ContentArt.Peach))),
        ]);
        var arch = PlaceFurniture.Furniture("Shell Arch", position, sprite);
        arch.GetComponent<Trov.Sorting.TrovSortingGroup>()!.SortingOrder = -30;
    }
}
