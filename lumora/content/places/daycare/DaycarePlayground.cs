/*
 * Sets out the daycare's play pieces along the floor with static methods that keep nothing between
 * calls but a ball palette. Build is the way in: it takes the floor's height, opens a build scope
 * and goes from left to right. The sand box, ball pit, fountain and mirror follow one pattern: the
 * visible piece is made first, then a drop area tied to it, then a handler on the area's own scene
 * object that decides what happens there. Bucket and Shovel differ only in drawing, size and
 * handler type, so both go through SandToy.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content.Places.Daycare;

/// <summary>
/// The daycare's playground side: a seesaw for two toddlers, a sand box with a bucket and a shovel, a ball pit whose
/// balls fly up where a toddler plunges in, a play fountain to splash in and a low mirror.
/// </summary>
public static class DaycarePlayground
{
    /// <summary>
    /// World X of the pieces, rising from left to right; Build pairs each with groundTop as Y.
    /// Areas are placed relative to their piece and follow it, and moving SAND_BOX_X also moves the
    /// bucket and shovel.
    /// </summary>
    public const float SEESAW_X = 31.6f;
    public const float SAND_BOX_X = 34.8f;
    public const float BALL_PIT_X = 38.4f;
    public const float FOUNTAIN_X = 41f;
    public const float MIRROR_X = 43.4f;
    public const float SEESAW_SEAT_HEIGHT = 0.5f;
    public const float SEESAW_SEAT_X = 1f;
    /// <summary>
    /// The guids are written out rather than generated, so an object keeps its identity from one
    /// build to the next. Each belongs to one object or area; a copied piece needs a fresh one.
    /// </summary>
    public const string LEFT_SEAT_GUID = "ad8c5973-0930-415c-b3fa-50b6f56eb3f1";
    public const string RIGHT_SEAT_GUID = "41a096c2-9f24-43f9-b543-e353f37b8bb9";
    public const string SAND_BOX_GUID = "30d0afc6-0f93-4ce4-8dfe-9aa326a7bd37";
    public const string BUCKET_GUID = "ae15217b-f15a-4eb9-b6a7-80358c58b7c4";
    public const string SHOVEL_GUID = "f1a962a2-8221-44ea-b834-3d91ea5eaa5f";
    public const string BALL_PIT_GUID = "52708ae4-d756-429c-865f-fe65d43ee4fc";
    public const string FOUNTAIN_GUID = "f2f2562f-4546-4955-90b6-6b9840cda2ca";
    public const string MIRROR_GUID = "ee322d27-1a91-445f-9440-0d62c0913f51";

    private const float THICKNESS = PlaceFurniture.AREA_THICKNESS;
    /// <summary>
    /// Needs at least five colours: the splash indexes it directly with 0 to 4, while the pit wraps
    /// round with a modulo.
    /// </summary>
    private static readonly Color[] s_ballColors = [ContentArt.Coral, ContentArt.Lemon, ContentArt.Sky, ContentArt.Leaf, ContentArt.Berry];

    // A little one's spade standing on its blade, its handle up, and a pail with its handle, each bigger than life and
    // of its own shape and colour, so the two are not taken for one another.
    private static void Shovel(Vector2 position) => SandToy<LevelCAShovelSmallToddlerItemHandler>("Small Shovel", SHOVEL_GUID, position, 42, 62, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 22f), new Vector2(c.X, bottom - 52f), 4f, ContentArt.Lemon)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 56f), new Vector2(30f, 10f), ContentArt.Lemon, 5f)),
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 20f, bottom - 26f), new(c.X + 20f, bottom - 26f), new(c.X + 18f, bottom - 8f), new(c.X, bottom), new(c.X - 18f, bottom - 8f)], ContentArt.Sky, 6f)) with { Shadow = true },
    ]);

    /// <summary>
    /// Drawing Y grows downwards, so "bottom - 42f" is 42 pixels above the floor. The handle's feet
    /// start at 40, below the rim at 42, and come earlier in the list so that body and rim cover
    /// them.
    /// </summary>
    private static void Bucket(Vector2 position) => SandToy<LevelCABucketToddlerItemHandler>("Bucket", BUCKET_GUID, position, 52, 60, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 22f, bottom - 40f), new Vector2(c.X, bottom - 58f), 2.5f, ContentArt.Slate)),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 22f, bottom - 40f), new Vector2(c.X, bottom - 58f), 2.5f, ContentArt.Slate)),
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 25f, bottom - 42f), new(c.X + 25f, bottom - 42f), new(c.X + 19f, bottom), new(c.X - 19f, bottom)], ContentArt.Berry, 6f)) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 42f), new Vector2(54f, 8f), ContentArt.Berry.Darken(0.15f), 4f)),
        VectorShape.Polygon(ContentArt.StarPoints(new Vector2(c.X, bottom - 20f), 10f, 4.5f), ContentArt.Lemon) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// Makes a loose item from a drawing and its pixel size. T is the handler that sets one toy
    /// apart from another; it goes on last, when the sprite, shape, guid and LevelItem are already
    /// on the object.
    /// </summary>
    private static void SandToy<T>(string name, string guid, Vector2 position, int width, int height, Func<Vector2, float, IEnumerable<VectorShape>> shapes)
        where T : Component, new()
    {
        var toy = new SceneObject(name);
        toy.Transform.Position = new Vector3(position, 0f);
        // The sprite's key comes from the name, so "Small Shovel" gives "daycare/small-shovel";
        // two toys with different drawings need different names.
        toy.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("daycare/" + name.ToLowerInvariant().Replace(' ', '-'), width, height, shapes);
        var size = new Vector2(width, height) / ContentArt.PIXELS_PER_UNIT;
        // The sprite stands on the object's position, so the box is raised by half its height to
        // cover the picture instead of sinking half into the floor.
        toy.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) };
        toy.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        toy.AddComponent<LevelItem>();
        toy.AddComponent<T>();
    }

    public static void Build(float groundTop)
    {
        // Stays open until the method returns, so all the pieces below are made within one build
        // scope.
        using var build = Objects.BeginBuild();
        Seesaw(new Vector2(SEESAW_X, groundTop));

        var sand = RoomPlayCorner.Place("Daycare Sand Box", new Vector2(SAND_BOX_X, groundTop), 180, 36, ContentArt.Sand, ContentArt.Cocoa.Lighten(0.2f));
        // Half the thickness is taken off so that the area's top edge, not its middle, lies 0.3
        // above the floor, at the sand's surface.
        PlaceFurniture.Area<LevelDropArea>("Daycare Sand", sand, SAND_BOX_GUID, new Vector2(0f, 0.3f - THICKNESS / 2f), new Vector2(1.6f, THICKNESS))
            .SceneObject.AddComponent<LevelCASandBoxToddlerDropAreaHandler>();
        // The sand area is 1.6 wide and ends at 34.8 + 0.8 = 35.6, so the toys at 36.0 and 36.55
        // start out beside the sand, not in it.
        Bucket(new Vector2(SAND_BOX_X + 1.2f, groundTop));
        Shovel(new Vector2(SAND_BOX_X + 1.75f, groundTop));

        BallPit(new Vector2(BALL_PIT_X, groundTop));

        var fountain = RoomPlayCorner.Place("Play Fountain", new Vector2(FOUNTAIN_X, groundTop), 170, 20, ContentArt.Teal.Lighten(0.3f), ContentArt.Slate.Lighten(0.3f));
        Jets(fountain);
        PlaceFurniture.Area<LevelDropArea>("Play Fountain Water", fountain, FOUNTAIN_GUID, new Vector2(0f, 0.16f - THICKNESS / 2f), new Vector2(1.5f, THICKNESS))
            .SceneObject.AddComponent<LevelCAPlayFountainToddlerDropAreaHandler>()._waterFountainType = LevelCAPlayFountainDropAreaHandler.WaterFountainType.Fountain;

        var mirror = RoomPlayCorner.Mirror(new Vector2(MIRROR_X, groundTop));
        // Here half the thickness is added, which rests the area on the floor. Both handlers below
        // share this one area, one for a sitting and one for a standing toddler.
        var spot = PlaceFurniture.Area<LevelToddlerDropArea>("Daycare Mirror Spot", mirror, MIRROR_GUID, new Vector2(0f, THICKNESS / 2f), new Vector2(1.2f, THICKNESS));
        spot.SceneObject.AddComponent<LevelCASittingToddlerMirrorDropAreaHandler>();
        spot.SceneObject.AddComponent<LevelCAStandingToddlerMirrorDropAreaHandler>();
    }

    // A low plank on a post, a seat with a handle at each end; it rocks while both seats are taken.
    private static void Seesaw(Vector2 position) =>
        PlaceSeesaw.Build<LevelCASeesawToddlerSitAreaHandler>("Seesaw", position, 260, SEESAW_SEAT_HEIGHT, SEESAW_SEAT_X, 0.7f, (LEFT_SEAT_GUID, RIGHT_SEAT_GUID), ContentArt.Lemon);

    private static void BallPit(Vector2 position)
    {
        // Two rows of seven balls: i % 7 is the column and i / 7 the row. Ball 9 is in column 2,
        // row 1, at X -80 + 54 = -26 and 54 above the bottom, in colour 9 % 5 = 4. Prepend puts
        // the tub first, so the balls are painted over it.
        var sprite = PlaceFurniture.StandingSprite("daycare/ball-pit", 200, 80, (c, bottom) =>
            Enumerable.Range(0, 14).Select(i => ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 80f + (i % 7) * 27f, bottom - 40f - (i / 7) * 14f), 12f, s_ballColors[i % s_ballColors.Length])))
                .Prepend(ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 22f), new Vector2(200f, 44f), ContentArt.Lilac, 10f), ContentArt.LARGE_OUTLINE)));
        var pit = PlaceFurniture.Furniture("Daycare Ball Pit", position, sprite);
        var balls = PlaceFurniture.Area<LevelBallPitDropArea>("Daycare Ball Pit Balls", pit, BALL_PIT_GUID, new Vector2(0f, 0.42f - THICKNESS / 2f), new Vector2(1.7f, THICKNESS));
        balls.SceneObject.AddComponent<LevelCAToddlerBallPitDropAreaHandler>()._dropArea = balls;
        // A child of the area, so the flying balls appear where the area is.
        var splash = new SceneObject("Ball Pit Splash", balls.Transform);
        var view = splash.AddComponent<SpriteView>()!;
        view.Sprite = ContentArt.Sprite("daycare/ball-pit-splash", 90, 60, c =>
            Enumerable.Range(0, 5).Select(i => ContentArt.Styled(VectorShape.Circle(c + new Vector2(-32f + i * 16f, (i % 2) * 14f - 6f), 10f, s_ballColors[i]))));
        view.SortingOrder = 35;
        // Hidden from the start; ParkBallPitSplash is given the object to show it when needed.
        splash.SetActive(false);
        balls.SceneObject.AddComponent<ParkBallPitSplash>().Balls = splash;
    }

    // Three little jets rising from the fountain's floor.
    private static void Jets(SceneObject fountain)
    {
        // A separate child, not part of the fountain's own sprite, so the jets can have their own
        // sorting order.
        var jets = new SceneObject("Play Fountain Jets", fountain.Transform);
        var view = jets.AddComponent<SpriteView>()!;
        view.Sprite = PlaceFurniture.StandingSprite("daycare/fountain-jets", 150, 80, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 50f, bottom - 4f), new Vector2(c.X - 60f, bottom - 60f), 4f, ContentArt.Sky.Lighten(0.4f))),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 4f), new Vector2(c.X, bottom - 76f), 4f, ContentArt.Sky.Lighten(0.4f))),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 50f, bottom - 4f), new Vector2(c.X + 60f, bottom - 60f), 4f, ContentArt.Sky.Lighten(0.4f))),
        ]);
        view.SortingOrder = -1;
    }
}
