/*
 * Builds two separate wall puzzles out of objects made by the Thing helper. For the pictures,
 * Build makes a manager holding the prize reference and then one tappable object per entry of
 * PictureXs; it hands the manager no list of them. For the penguins it gathers the flip components
 * in an array and passes that to a secret on an object of its own, whose solved event reveals the
 * star hidden earlier. The manager, each picture and the secret carry fixed scene guids, which a
 * second Build in the same scene would repeat.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Sound;
using Trov;
using Trov.LightSystem;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// The girls' room's top-left wall: three pictures hanging askew (a tap swings one, the next straightens it; the
/// third straightened drops a bouquet from behind them) and a shelf of three penguins that turn round on a tap
/// (all facing one way, a star shows over them).
/// </summary>
public static class GirlsRoomWallPuzzles
{
    public const string MANAGER_GUID = "6b3e9d12-4a7f-4c05-8e21-d9f0a5c3b784";
    public const string FACING_GUID = "f2c8a061-3d5e-4b97-9a14-7e0b6d2c5f38";
    /// <summary>
    /// Picture reads the guid, x and slant by one index, and the loop runs over PictureXs: a
    /// shorter guid or slant array throws, and surplus entries there go unused.
    /// </summary>
    public static readonly string[] PictureGuids = ["0e7a4c91-5b2d-4f83-a6e0-3c9d1b7f2e45", "a4d19b63-8c0e-4e72-b5f1-6a2d0c8e9b17", "5c0f7e28-1a9b-4d36-8e4c-b2f6a0d3c951"];
    public static readonly float[] PictureXs = [-10.3f, -8.9f, -7.5f];
    /// <summary>
    /// Degrees about z. None is 0, since a picture hung at 0 would be straight from the start.
    /// </summary>
    public static readonly float[] PictureSlants = [14f, -12f, 9f];
    /// <summary>
    /// Spaced 1.2 apart around SHELF_X. The 300 pixel shelf runs from -12.5 to -9.5 at 100 pixels
    /// per unit, and the outer penguins, 44 pixels wide, reach -12.42 and -9.58, so they just fit.
    /// </summary>
    public static readonly float[] PenguinXs = [-12.2f, -11f, -9.8f];

    /// <summary>Which way each penguin faces at first (1 as drawn, -1 turned round).</summary>
    public static readonly float[] PenguinFacings = [1f, -1f, 1f];

    public const float PICTURE_Y = Park.ParkScene.GROUND_TOP + 4.85f;
    public const float SHELF_Y = Park.ParkScene.GROUND_TOP + 3.45f;
    public const float SHELF_X = -11f;
    public const float PRIZE_Y = Park.ParkScene.GROUND_TOP + 3.2f;

    /// <summary>
    /// The pictures and the shelf take this order as it is; the penguins get -7 and the star -6, so
    /// each layer is drawn over the one before.
    /// </summary>
    private const int WALL_ORDER = -8;

    public static void Build()
    {
        var manager = new SceneObject("Wall Pictures");
        // Below the middle picture: x is -8.9, and PRIZE_Y lies 4.85 - 3.2 = 1.65 under the
        // pictures' centres.
        manager.Transform.Position = new Vector3(PictureXs[1], PRIZE_Y, 0f);
        manager.AddComponent<PDSceneObject>().SetSceneGuid(MANAGER_GUID);
        // The prize is only named by its guid here; Build itself spawns no bouquet.
        manager.AddComponent<LevelRotatingPicturesManager>()._spawn = new PDPrefabReference { prefabGuid = GirlsRoomBalloons.BOUQUET_GUID };
        for (var i = 0; i < PictureXs.Length; i++)
        {
            Picture(i);
        }

        var shelf = Thing("Penguin Shelf", new Vector2(SHELF_X, SHELF_Y), ShelfSprite(), WALL_ORDER);
        shelf.AddComponent<LitSpriteRenderer>();
        var star = Thing("Penguin Star", new Vector2(SHELF_X, SHELF_Y + 1.05f), StarSprite(), WALL_ORDER + 2).GetComponent<SpriteView>()!;
        // Stays hidden until the solved listener at the end of Build pops it; that listener
        // captures this SpriteView.
        star.SceneObject.SetActive(false);

        var penguins = new LevelFlipOnClick[PenguinXs.Length];
        for (var i = 0; i < penguins.Length; i++)
        {
            // The board reaches 0.08 above SHELF_Y, so feet at 0.05 overlap its upper edge and no
            // gap shows beneath them.
            var penguin = Thing($"Penguin {i + 1}", new Vector2(PenguinXs[i], SHELF_Y + 0.05f), PenguinSprite(), WALL_ORDER + 1);
            // An x scale of -1 mirrors the drawing, and the touch box is centred on x, so it fits
            // either way. The facings start mixed as 1, -1, 1: turning the middle penguin gives 1,
            // 1, 1, while equal values would leave nothing to solve.
            penguin.Transform.LocalScale = new Vector3(PenguinFacings[i], 1f, 1f);
            penguin.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.5f, height = 0.6f, offset = new Vector2(0f, 0.3f) };
            penguin.AddComponent<LitSpriteRenderer>();
            penguins[i] = penguin.AddComponent<LevelFlipOnClick>();
            penguins[i]._soundName = GameSounds.BUTTON_CLICK;
            penguins[i]._soundPlayer = penguin.AddComponent<GameSoundPlayer>();
        }

        // The penguins get no scene guid of their own in Build; FACING_GUID on this object stands
        // for their puzzle as a whole.
        var facing = new SceneObject("Penguins Facing");
        facing.AddComponent<PDSceneObject>().SetSceneGuid(FACING_GUID);
        var secret = facing.AddComponent<LevelAllItemsFaceTheSameDirectionSecret>();
        // Handed over after the loop has filled every slot, so the secret finds no null entries.
        secret._itemsList = penguins;
        secret._onSolvedAction.AddListener(() => SecretReveal.Pop(star));
    }

    private static void Picture(int index)
    {
        var picture = Thing($"Askew Picture {index + 1}", new Vector2(PictureXs[index], PICTURE_Y), PictureSprite(index), WALL_ORDER);
        picture.Transform.LocalEulerAngles = new Vector3(0f, 0f, PictureSlants[index]);
        // This sprite is centred on its object, unlike a standing penguin, so the box needs no
        // offset; 1.2 by 0.9 matches the frame's 120 by 90 pixels.
        picture.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.2f, height = 0.9f };
        picture.AddComponent<PDSceneObject>().SetSceneGuid(PictureGuids[index]);
        picture.AddComponent<LitSpriteRenderer>();
        picture.AddComponent<LevelRotatingPicture>()._soundName = GameSounds.BUTTON_CLICK;
    }

    /// <summary>
    /// Makes a bare object at z 0 with no parent, guid or touch box; callers add what their piece
    /// needs. Order alone decides what covers what.
    /// </summary>
    private static SceneObject Thing(string name, Vector2 position, Sprite? sprite, int order)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = sprite;
        obj.AddComponent<TrovSortingGroup>().SortingOrder = order;
        return obj;
    }

    // A frame hanging from its nail: a sun over hills, a flower, a little house.
    private static Sprite? PictureSprite(int index) => ContentArt.Sprite($"girlsroom/askew-picture-{index}", 120, 90, c =>
    {
        // The frame and the sky are common to all pictures; 120 by 90 against 100 by 70 leaves a
        // wooden rim of 10 pixels on each side.
        var shapes = new List<VectorShape>
        {
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(120f, 90f), ContentArt.Cocoa, 8f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(c, new Vector2(100f, 70f), ContentArt.Sky.Lighten(0.35f), 4f) with { OutlineWidth = 0f },
        };
        switch (index)
        {
            case 0:
                shapes.Add(VectorShape.Circle(c + new Vector2(22f, -14f), 12f, ContentArt.Lemon) with { OutlineWidth = 0f });
                shapes.Add(VectorShape.Ellipse(c + new Vector2(-10f, 28f), new Vector2(90f, 30f), ContentArt.Leaf) with { OutlineWidth = 0f });
                break;
            case 1:
                // The stem goes in before the flower's head, which reaches down to y 8 and so
                // covers the stem's upper end at 0.
                shapes.Add(VectorShape.Capsule(c + new Vector2(0f, 30f), c + new Vector2(0f, 0f), 3f, ContentArt.Leaf) with { OutlineWidth = 0f });
                shapes.Add(ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -6f), 14f, ContentArt.Berry)));
                shapes.Add(VectorShape.Circle(c + new Vector2(0f, -6f), 5f, ContentArt.Lemon) with { OutlineWidth = 0f });
                break;
            // Index 2 and any later one get the house. The roof is 60 wide over walls of 44, so it
            // juts out 8 on each side, and it is painted last to cover the top of the walls.
            default:
                shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 12f), new Vector2(44f, 34f), ContentArt.Cream, 2f)));
                shapes.Add(ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-30f, -4f), c + new Vector2(0f, -28f), c + new Vector2(30f, -4f)], ContentArt.Coral)));
                break;
        }

        return shapes;
    });

    /// <summary>
    /// The board is 16 high in a canvas of 20, which leaves 2 pixels above and below for its
    /// outline.
    /// </summary>
    private static Sprite? ShelfSprite() => ContentArt.Sprite("girlsroom/penguin-shelf", 300, 20, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(300f, 16f), ContentArt.Sand, 4f)),
    ]);

    // A penguin looking to its right; turned round it looks left.
    private static Sprite? PenguinSprite() => PlaceFurniture.StandingSprite("girlsroom/penguin", 44, 58, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 26f), new Vector2(40f, 52f), ContentArt.Ink)),
        VectorShape.Ellipse(new Vector2(c.X + 3f, bottom - 22f), new Vector2(24f, 36f), ContentArt.Cream) with { OutlineWidth = 0f },
        VectorShape.Circle(new Vector2(c.X + 7f, bottom - 42f), 3f, ContentArt.Cream) with { OutlineWidth = 0f },
        VectorShape.Polygon([new Vector2(c.X + 14f, bottom - 40f), new Vector2(c.X + 24f, bottom - 36f), new Vector2(c.X + 14f, bottom - 33f)], ContentArt.Lemon) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// An outer radius of 28 in a canvas of 60 leaves 2 pixels around the star.
    /// </summary>
    private static Sprite? StarSprite() => ContentArt.Sprite("girlsroom/penguin-star", 60, 60, c =>
    [
        ContentArt.Styled(VectorShape.Polygon(StarPoints(c, 28f, 12f), ContentArt.Lemon, 3f)) with { Shadow = true },
    ]);

    /// <summary>
    /// Yields the ten corners in order round the centre, outer and inner in turn, which gives five
    /// tips.
    /// </summary>
    private static IEnumerable<Vector2> StarPoints(Vector2 center, float outer, float inner)
    {
        for (var i = 0; i < 10; i++)
        {
            // Each step is 36 degrees, and the quarter turn taken off starts at the top because y
            // grows downward. For the penguin star, i = 0 gives (0, -28) and i = 1, at -54 degrees
            // with radius 12, about (7.1, -9.7).
            var angle = MathF.PI * i / 5f - MathF.PI / 2f;
            var radius = i % 2 == 0 ? outer : inner;
            yield return center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
    }
}
