using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// The girls' living room as a home, corner by corner along its length: dotted wallpaper and pictures in the guest
/// corner, warm stripes, family pictures and a shelf of books in the living room, a tiled wall by the washing and the
/// television, soft stripes by the stage and the pantry, paws over the pet corner and bunting over the party. Pictures
/// only, behind the girls and their things; built once the things are, whose specks it draws bigger.
/// </summary>
public static class GirlsLivingRoomFurnishing
{
    private const float FRIEZE_Y = 4f;
    private const float PICTURE_Y = 2.6f;
    private const float SCALE = 1.35f;

    private const float LIVING_LEFT_X = -GirlsLivingRoomScene.HALF_WIDTH;
    private const float TILED_LEFT_X = GirlsLivingRoomScene.HALF_WIDTH;
    private const float STAGE_LEFT_X = 37.5f;
    private const float PET_LEFT_X = GirlsLivingRoomScene.HALF_WIDTH + GirlsLivingRoomScene.RIGHT_EXTENSION - GirlsLivingRoomWashUp.WIDTH - GirlsLivingRoomPartyCorner.WIDTH - GirlsLivingRoomPetCorner.WIDTH;
    private const float PARTY_LEFT_X = PET_LEFT_X + GirlsLivingRoomPetCorner.WIDTH;

    public static void Build(float leftX, float rightX, float groundTop)
    {
        PlaceDecor.Wallpaper(leftX, LIVING_LEFT_X, groundTop, PlaceDecor.Pattern.Dots, ContentArt.Lemon.Lighten(0.55f));
        PlaceDecor.Wallpaper(LIVING_LEFT_X, TILED_LEFT_X, groundTop, PlaceDecor.Pattern.Stripes, ContentArt.Coral.Lighten(0.66f));
        PlaceDecor.Wallpaper(TILED_LEFT_X, STAGE_LEFT_X, groundTop, PlaceDecor.Pattern.Tiles, ContentArt.Sky.Lighten(0.62f));
        PlaceDecor.Wallpaper(STAGE_LEFT_X, PET_LEFT_X, groundTop, PlaceDecor.Pattern.Stripes, ContentArt.Lilac.Lighten(0.62f));
        PlaceDecor.Wallpaper(PET_LEFT_X, rightX, groundTop, PlaceDecor.Pattern.Dots, ContentArt.Leaf.Lighten(0.6f));

        PlaceDecor.OnWall("Flower Picture", -33f, PICTURE_Y, PlaceDecorPieces.FlowerPicture(ContentArt.Berry.Lighten(0.2f), ContentArt.Coral), SCALE);
        PlaceDecor.OnWall("Family Picture", -28.5f, PICTURE_Y, PlaceDecorPieces.HillsPicture(ContentArt.Cocoa.Lighten(0.3f)), SCALE);
        PlaceDecor.OnWall("Flower Picture", -23.5f, PICTURE_Y, PlaceDecorPieces.FlowerPicture(ContentArt.Sky.Darken(0.1f), ContentArt.Lilac), SCALE);
        PlaceDecor.OnWall("Family Picture", -13.2f, PICTURE_Y, PlaceDecorPieces.HillsPicture(ContentArt.Teal), SCALE);
        PlaceDecor.OnWall("Flower Picture", -0.6f, PICTURE_Y, PlaceDecorPieces.FlowerPicture(ContentArt.Lemon.Darken(0.1f), ContentArt.Berry.Lighten(0.2f)), SCALE);
        PlaceDecor.OnWall("Book Shelf", 28.4f, PICTURE_Y - 0.3f, PlaceDecorPieces.BookShelf(260, [ContentArt.Coral, ContentArt.Teal, ContentArt.Lemon, ContentArt.Lilac, ContentArt.Sky]), SCALE);
        PlaceDecor.OnWall("Family Picture", 35.6f, PICTURE_Y, PlaceDecorPieces.HillsPicture(ContentArt.Coral), SCALE);
        PlaceDecor.OnWall("Flower Picture", 42.6f, PICTURE_Y, PlaceDecorPieces.FlowerPicture(ContentArt.Lilac, ContentArt.Lemon), SCALE);
        PlaceDecor.OnWall("Family Picture", 54f, PICTURE_Y, PlaceDecorPieces.HillsPicture(ContentArt.Lilac), SCALE);

        PlaceDecor.Frieze(leftX, PET_LEFT_X, FRIEZE_Y, 1.8f, [Star(ContentArt.Lemon), Star(ContentArt.Coral.Lighten(0.2f)), Star(ContentArt.Sky)]);
        PlaceDecor.Frieze(PET_LEFT_X, PARTY_LEFT_X, FRIEZE_Y, 1.5f, [PlaceDecorPieces.Paw(ContentArt.Cocoa.Lighten(0.35f)), PlaceDecorPieces.Bone(), PlaceDecorPieces.Fish(ContentArt.Sky), PlaceDecorPieces.Paw(ContentArt.Coral)]);
        PlaceDecor.OnWall("Dog Picture", PET_LEFT_X + 2.2f, PICTURE_Y, PlaceDecorPieces.DogPicture(ContentArt.Teal), SCALE);
        PlaceDecor.OnWall("Cat Picture", PET_LEFT_X + 6.6f, PICTURE_Y, PlaceDecorPieces.CatPicture(ContentArt.Coral), SCALE);
        PlaceDecor.Stand("Kennel", PET_LEFT_X + 4.4f, groundTop, Kennel());
        PlaceDecor.Stand("Party Table", rightX - 2.6f, groundTop, PartyTable());
        PlaceDecor.Frieze(PARTY_LEFT_X, rightX, FRIEZE_Y - 0.4f, 3.8f, [PlaceDecor.Bunting("girlshouse/party-bunting", 380, [ContentArt.Coral, ContentArt.Lemon, ContentArt.Sky, ContentArt.Lilac])]);
        // The case's shapes fit their slots, and the dough its pan, only at their own size (all drawn big).
        PlaceSpecks.EnlargeAll([.. GirlsLivingRoomCase.Labels.Select(label => $"Case {label}"), "Kitchen Dough"]);
    }

    // A wooden dog's house with a round door and a bone over it.
    private static Sprite? Kennel() => PlaceDecor.StandingSprite("girlshouse/kennel", 240, 210, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 70f), new Vector2(200f, 140f), ContentArt.Sand.Lighten(0.1f), 14f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 120f, bottom - 130f), new(c.X, bottom - 206f), new(c.X + 120f, bottom - 130f)], ContentArt.Coral, 10f), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 48f), new Vector2(84f, 96f), ContentArt.Cocoa.Darken(0.2f), 40f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 22f, bottom - 112f), new Vector2(c.X + 22f, bottom - 112f), 6f, ContentArt.Cream)),
    ]);

    // A round table with a cake on it and a pile of presents beside.
    private static Sprite? PartyTable() => PlaceDecor.StandingSprite("girlshouse/party-table", 260, 230, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 60f), new Vector2(26f, 120f), ContentArt.Lilac.Darken(0.1f), 8f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 126f), new Vector2(240f, 22f), ContentArt.Lilac, 10f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 162f), new Vector2(120f, 52f), ContentArt.Berry.Lighten(0.35f), 14f), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 180f), new Vector2(120f, 14f), ContentArt.Cream, 7f) with { OutlineWidth = 0f },
        .. new[] { -30f, 0f, 30f }.SelectMany(x => new[]
        {
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + x, bottom - 202f), new Vector2(8f, 26f), ContentArt.Sky, 3f)),
            VectorShape.Ellipse(new Vector2(c.X + x, bottom - 222f), new Vector2(10f, 16f), ContentArt.Lemon) with { OutlineWidth = 0f },
        }),
    ]);

    // A little star of the string hung along the top of the rooms.
    private static Sprite? Star(Color colour) => ContentArt.Sprite($"decor/girlshouse/star-{PlaceDecorPieces.Key(colour)}", 60, 60, c =>
    [
        VectorShape.Capsule(c + new Vector2(-30f, -18f), c + new Vector2(30f, -18f), 1.5f, ContentArt.Ink.Lighten(0.35f)) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(c + new Vector2(0f, 2f), 20f, 9f), colour, 2f)),
    ]);
}
