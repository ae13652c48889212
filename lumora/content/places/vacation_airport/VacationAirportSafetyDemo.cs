using System.Numerics;
using Engine;
using Engine.Imaging;
using Game.Level.ContextualAnimation;
using Trov.Game.Level;
using Trov.Level;

namespace Lumora.Content.Places.VacationAirport;

/// <summary>
/// The lounge left of the hall: the flight attendant's safety table with a life jacket to blow up and an oxygen mask
/// to breathe through, and the tower office's big window, where a person looks down on the seaside town.
/// </summary>
public static class VacationAirportSafetyDemo
{
    public const float WIDTH = 9f;
    public const float END = -VacationAirportScene.HALF_WIDTH;
    public const float START = END - WIDTH;
    public const float TABLE_X = START + 2.2f;
    public const float TABLE_HEIGHT = 0.9f;
    public const float ATTENDANT_X = START + 4.6f;
    public const string ATTENDANT = "Ava";
    public const int ATTENDANT_ID = 266_413;
    public const string WINDOW = "Tower Office Window";

    /// <summary>How far apart the pieces on the table lie, enough for each to show its middle to a finger.</summary>
    public const float PIECE_SPACING = 1.3f;

    /// <summary>The pieces a person here puts on, each with its folded colour.</summary>
    public static readonly (string Skin, bool IsColorable, Color Cloth, PlaceClothes.PieceTemplate Template)[] Pieces =
    [
        (LevelCharacterSkinsCAData.LIFE_JACKET_SKIN, false, ContentArt.Coral, PlaceClothes.PieceTemplate.Plain),
        (LevelCharacterSkinsCAData.OXYGEN_MASK_SKIN, false, ContentArt.Sky, PlaceClothes.PieceTemplate.Plain),
    ];

    private static readonly string[] s_pieceGuids = ["a1e47b8d-0f92-4d3c-8e5a-7c6d9b0e1f27", "b2f58c9e-1a03-4e4d-9f6b-8d7e0c1f2a38"];

    public static readonly (string Name, string Guid, Color Color, bool Upright, Action<SceneObject> AddHandler)[] Spots =
    [
        new(WINDOW, "c3069daf-2b14-4f5e-a07c-9e8f1d2a3b49", ContentArt.Sky, true, s => s.AddComponent<LevelCACEOOfficeDropAreaHandler>()),
    ];

    public static float WindowX => PlaceSpotRow.SpotX(ATTENDANT_X, 0);

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        Table(new Vector2(TABLE_X, groundTop));
        for (var i = 0; i < Pieces.Length; i++)
        {
            var x = TABLE_X + ((i - ((Pieces.Length - 1) / 2f)) * PIECE_SPACING);
            PlaceClothes.PlaceOneLook(PlaceClothes.PLAIN_TEMPLATE_PATH, Pieces[i].Skin, s_pieceGuids[i], new Vector2(x, groundTop + TABLE_HEIGHT), null);
        }

        if (PlacePeople.Person(ATTENDANT, "d417aeb0-3c25-4a6f-b18d-0f9a2e3b4c5a", ATTENDANT_ID, new Vector2(ATTENDANT_X, groundTop))?.SceneObject.AddComponent<PlacePersonLook>() is { } look)
        {
            look.Shirt = ContentArt.Teal;
            look.Hair = ContentArt.Ink;
        }

        _ = PlaceSpotRow.Build("vacation-airport", ATTENDANT_X, groundTop, Spots);
    }

    // A table with a top that keeps what is put down on it.
    private static void Table(Vector2 position)
    {
        const int W = 300;
        var height = (int)(TABLE_HEIGHT * ContentArt.PIXELS_PER_UNIT);
        var sprite = PlaceFurniture.StandingSprite("vacation-airport/safety-table", W, height, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - W / 2f + 24f, bottom - height / 2f), new Vector2(14f, height), ContentArt.Slate), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + W / 2f - 24f, bottom - height / 2f), new Vector2(14f, height), ContentArt.Slate), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height + 8f), new Vector2(W, 16f), ContentArt.Cream, 5f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]);
        var table = PlaceFurniture.Furniture("Safety Table", position, sprite);
        PlaceFurniture.Area<LevelDropArea>("Safety Table Top", table, "e528bfc1-4d36-4b7a-829e-1a0b3f4c5d6b", new Vector2(0f, TABLE_HEIGHT - (PlaceFurniture.AREA_THICKNESS / 2f)), new Vector2(W / ContentArt.PIXELS_PER_UNIT, PlaceFurniture.AREA_THICKNESS));
    }
}
