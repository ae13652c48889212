using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Mall;
using Trov.Level;

namespace Lumora.Content.Places.School;

/// <summary>
/// The principal's corner at the hallway's far end: a shelf of the principal's things (the trophy decorations, a
/// contract to read, books, the secret key, a sports card, a stencil, a stress ball and a gym band) and a welcome rug
/// that people wipe their shoes on, say hello on or faint on, and the principal beside it.
/// </summary>
public static class SchoolHallwayPrincipalCorner
{
    public const float WIDTH = 8.4f;
    public const float START = SchoolHallwayExercise.START + SchoolHallwayExercise.WIDTH;
    public const float SHELF_X = START + 2.2f;
    public const float RUG_X = START + 5.2f;
    public const float RUG_WIDTH = 2.2f;
    public const string RUG_GUID = "3f7b2c91-8d4e-4a6f-b0c3-9e2d5a7f1b84";
    public const float PRINCIPAL_X = START + 7.4f;
    public const int PRINCIPAL_ID = 250_741;
    public const string PRINCIPAL_GUID = "8e0a2c4f-6d1b-4f3a-9c5e-7a9d1f3b5c08";

    // The holder squeezes the first of the stress balls' pictures.
    private const int FIRST_SKIN = 1;

    public static readonly (string Name, Type Handler, Color Color, MallShelf.Look Look, string Guid)[] Things =
    [
        ("Principal's Trophy", typeof(LevelCAPrincipalDecorationsItemHandler), ContentArt.Lemon, MallShelf.Look.Disc, "a2c6e8f0-4b1d-4e3a-9c57-1d8f3b6a2e90"),
        ("Contract", typeof(LevelCAPromotionContractItemHandler), ContentArt.Cream, MallShelf.Look.Book, "5e9a1c3d-7f2b-4d80-a6e4-2b9c7d1f3a58"),
        ("Story Book", typeof(LevelCAReadingItemHandler), ContentArt.Sky, MallShelf.Look.Book, "c8d2f4a6-1e3b-4c5d-8f7a-9b0e2d4c6a13"),
        ("Secret Key", typeof(LevelCASecretKeyItemHandler), ContentArt.Lemon, MallShelf.Look.Bar, "7b3d5f1a-9c2e-4a8b-b6d0-3e5a7c9f1d26"),
        ("Sports Card", typeof(LevelCASportsCardItemHandler), ContentArt.Teal, MallShelf.Look.Book, "e1f3a5c7-2d4b-4f6e-8a9c-5b7d9f1e3a40"),
        ("Stencil", typeof(LevelCAStencilItemHandler), ContentArt.Lilac, MallShelf.Look.Sign, "4c6e8a0b-3f5d-4b7a-9e1c-7d9f1b3e5a62"),
        ("Stress Ball", typeof(LevelCAStressBallItemHandler), ContentArt.Coral, MallShelf.Look.Ball, "9a1c3e5f-6b8d-4e0a-a2c4-8f0b2d4e6a75"),
        ("Gym Band", typeof(LevelCAResistanceBandItemHandler), ContentArt.Leaf, MallShelf.Look.Bar, "2d4f6b8a-0c1e-4a3b-8d5f-6e8a0c2e4b97"),
    ];

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        foreach (var thing in MallShelf.Build("Principal's Shelf", new Vector2(SHELF_X, groundTop), "6a8c0e2f-5b7d-4f9a-b1c3-0d2f4a6c8e19", "b3d5f7a9-8c0e-4b2d-9f4a-1c3e5a7b9d31", Things))
        {
            if (thing.GetComponent<LevelCAStressBallItemHandler>() is { } ball)
            {
                ball._skinIndex = FIRST_SKIN;
            }
        }

        Rug(new Vector2(RUG_X, groundTop));
        if (PlacePeople.Person("Principal", PRINCIPAL_GUID, PRINCIPAL_ID, new Vector2(PRINCIPAL_X, groundTop))?.SceneObject.AddComponent<PlacePersonLook>() is { } look)
        {
            look.Hair = ContentArt.Slate;
            look.Shirt = ContentArt.Berry;
        }
    }

    // A rug lying flat on the floor: a person let go anywhere over its picture steps onto it.
    private static void Rug(Vector2 position)
    {
        var pixels = (int)(RUG_WIDTH * ContentArt.PIXELS_PER_UNIT);
        var sprite = PlaceFurniture.StandingSprite("school/welcome-rug", pixels, 40, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 8f), new Vector2(pixels, 16f), ContentArt.Berry, 8f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 8f), new Vector2(pixels - 30f, 6f), ContentArt.Lemon, 3f) with { OutlineWidth = 0f },
        ]);
        var rug = PlaceFurniture.Furniture("Welcome Rug", position, sprite);
        rug.GetComponent<Trov.Sorting.TrovSortingGroup>()!.SortingOrder = -15;
        var area = PlaceFurniture.Area<LevelCharactersOnlyDropArea>("Welcome Rug Top", rug, RUG_GUID, new Vector2(0f, 0.1f), new Vector2(RUG_WIDTH, PlaceFurniture.AREA_THICKNESS));
        area.LetGoShape = PlaceFurniture.PictureLetGoShape(rug, new Vector2(RUG_WIDTH, 1.6f));
        area.SceneObject.AddComponent<LevelCARugDropAreaHandler>();
    }
}
